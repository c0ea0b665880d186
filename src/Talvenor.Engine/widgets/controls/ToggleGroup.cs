namespace Talvenor.Engine;

/// <summary>Toggles of which at most one is on. The one that goes off tells of it before the one that goes on.</summary>
/// <param name="allowsNone">Whether a click can switch off the one that is on. Code always can.</param>
public sealed class ToggleGroup(bool allowsNone = false)
{
    readonly List<Toggle> m_toggles = [];

    public bool AllowsNone { get; set; } = allowsNone;

    internal void Add(Toggle toggle)
    {
        m_toggles.RemoveAll(static old => old.IsGone);
        m_toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => m_toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle kept, bool notify)
    {
        for (int i = 0; i < m_toggles.Count && kept.IsOn; i++)
        {
            var toggle = m_toggles[i];
            if (toggle == kept || toggle.IsGone) continue;
            if (notify) toggle.IsOn = false;
            else toggle.SetSilently(false);
        }
    }
}
