namespace Talvenor;

/// <summary>Marks a panel set under the header (<see cref="Kit.UnderHeader"/>), so the main screen's columns can step out.</summary>
public sealed class UnderHeaderPanel : Component
{
    static readonly List<Node> m_shown = [];

    /// <summary>Whether a panel under the header shows now.</summary>
    public static bool AnyShown
    {
        get
        {
            // Counted through: asked by both columns in every frame.
            for (int i = 0; i < m_shown.Count; i++)
                if (m_shown[i].IsShown) return true;
            return false;
        }
    }

    protected override void OnShown() => m_shown.Add(Node);

    protected override void OnHidden() => m_shown.Remove(Node);
}
