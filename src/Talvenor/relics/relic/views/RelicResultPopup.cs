namespace Talvenor;

/// <summary>A relic's moment, shown for the selected relic with its sound, cut short when it is put away.</summary>
public abstract class RelicResultPopup : ResultPopup
{
    AudioHelper? m_sound;

    protected override void OnShown() => UpdateUI(RelicModel.currentSelect);

    protected override void OnHidden()
    {
        m_sound?.Stop();
        m_sound = null;
    }

    protected abstract void UpdateUI(string relicId);

    protected void PlaySound(string name) => m_sound = SoundManager.PlaySound(name);
}
