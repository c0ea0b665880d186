/*
 * Wraps one Voice as a pooled node. Play settles the kind of sound and its volume before it starts
 * the voice, and the first update that finds the voice no longer playing hands the node to
 * PoolManager.
 */
namespace Talvenor;

/// <summary>One sound player. A battle sound follows the battle volume; an effect returns to its pool at its end.</summary>
public sealed class AudioHelper : Node
{
    const float GlideSeconds = 0.5f;

    readonly Voice m_source = new();
    bool m_isBattleSound;
    bool m_muted;

    public SoundClip? clip => m_source.Clip;

    public void Play(SoundClip? clip, bool loop, bool isBattleSound, bool muted = false)
    {
        // Set before Mute, which reads it to choose between the battle volume and 1.
        m_isBattleSound = isBattleSound;
        Mute(muted);
        m_source.Play(clip, loop);
    }

    public void Stop() => m_source.Stop();
    public float GetVolume() => m_source.Volume;

    public void SetVolume(float volume)
    {
        // Ends a glide still under way, which would otherwise go on writing its own volume over
        // this one.
        this.KillTweens();
        m_source.Volume = volume;
    }

    /// <summary>A muted player plays on unheard.</summary>
    public void Mute(bool muted)
    {
        m_muted = muted;
        SetVolume(muted ? 0 : m_isBattleSound ? MainModel.battleVolume : 1);
    }

    protected override void OnCreated() => WhileAlive(GameController.adjustBattleVolumeEvent, OnAdjustBattleVolume);

    protected override void OnUpdate()
    {
        if (!m_source.IsPlaying) PoolManager.ReleaseAudio(this);
    }

    protected override void OnHidden() => Stop();

    void OnAdjustBattleVolume()
    {
        // A glide would make a muted player audible; Mute reads the current battle volume when it
        // is unmuted.
        if (!IsShown || !m_isBattleSound || m_muted) return;
        this.KillTweens();
        Tween.To(this, GetVolume, volume => m_source.Volume = volume, MainModel.battleVolume, GlideSeconds);
    }
}
