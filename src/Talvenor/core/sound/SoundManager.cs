namespace Talvenor;

/// <summary>Plays every sound of the game, by the player's settings.</summary>
public static class SoundManager
{
    static readonly Saved<bool> m_musicOn = new("music-setting");
    static readonly Saved<bool> m_soundOn = new("sound-setting");
    static readonly Saved<bool> m_vibrateOn = new("vibration-setting");
    static readonly Dictionary<SoundClip, double> m_lastStarts = [];
    static AudioHelper? m_music;
    static bool m_musicSilenced;

    static bool isMusicMuted => m_musicSilenced || !IsMusicOn();

    /// <summary>A name that no clip bears plays nothing.</summary>
    public static AudioHelper? PlaySound(string clipName, bool loop = false, bool battleSound = false, bool music = false) =>
        SoundClip.Find(clipName) is { } clip ? PlaySound(clip, loop, battleSound, music) : null;

    /// <summary>Returns the player, which an effect keeps only until it ends, or null for a repeat that came too soon.</summary>
    public static AudioHelper? PlaySound(SoundClip clip, bool loop = false, bool battleSound = false, bool music = false)
    {
        if (music)
        {
            StopMusic();
            m_music = World.Host.Add(new AudioHelper());
            m_music.Play(clip, loop, battleSound, isMusicMuted);
            return m_music;
        }

        if (!loop && m_lastStarts.TryGetValue(clip, out double last)
            && Time.Seconds - last < RepeatInterval(clip) - Time.Delta / 2)
            return null;
        m_lastStarts[clip] = Time.Seconds;
        var player = World.Host.Add(PoolManager.SpawnAudio());
        player.Play(clip, loop, battleSound, !IsSoundOn());
        return player;
    }

    /// <summary>A sound of the field, which popups turn down. Content may leave it out.</summary>
    public static void PlayInBattle(SoundClip? clip)
    {
        if (clip is not null) PlaySound(clip, battleSound: true);
    }

    public static void PlayClick() => PlaySound(GameConstant.AUDIO_CLICK);
    public static void PlayRefusal() => PlaySound(GameConstant.AUDIO_CLICK_DISABLE);

    /// <summary>Sounds a click as taken or as refused, and passes the verdict on.</summary>
    public static bool Accept(bool accepted)
    {
        if (accepted) PlayClick();
        else PlayRefusal();
        return accepted;
    }

    public static void StopMusic()
    {
        m_music?.Destroy();
        m_music = null;
    }

    public static AudioHelper? GetSource() => m_music;
    public static float GetCurrentMusicVolume() => m_music?.GetVolume() ?? 1;

    public static void AdjustVolumeMusic(float targetVolume)
    {
        if (!isMusicMuted) m_music?.SetVolume(targetVolume);
    }

    public static bool IsMusicOn() => m_musicOn.Value;
    public static bool IsSoundOn() => m_soundOn.Value;
    public static bool IsVibrateOn() => m_vibrateOn.Value;

    public static void MuteMusic(bool mute)
    {
        m_musicOn.Value = !mute;
        m_music?.Mute(isMusicMuted);
    }

    /// <summary>Keeps the music quiet for a while, whatever starts meanwhile, and leaves the player's setting alone.</summary>
    public static void SilenceMusic(bool silence)
    {
        m_musicSilenced = silence;
        m_music?.Mute(isMusicMuted);
    }

    public static void MuteSound(bool mute)
    {
        m_soundOn.Value = !mute;
        foreach (var player in PoolManager.activeAudio) player.Mute(mute);
    }

    public static void MuteVibrate(bool mute) => m_vibrateOn.Value = !mute;

    // The configuration is not there yet while the loading scene shows. One effect started twice in a step would only
    // sound twice as loud, so a step is the least interval.
    static float RepeatInterval(SoundClip clip) =>
        Math.Max(Time.Delta, ConfigLoader.gameConfig?.soundRepeatIntervals.GetValueOrDefault(clip.Name) ?? 0);
}
