using System.Runtime.InteropServices;

namespace Talvenor.Desktop;

/// <summary>
/// Plays the engine's mixer through the OpenAL that comes with the drawing library. It is fed by a thread of its own, so a slow
/// frame never breaks the music.
/// </summary>
sealed unsafe partial class AudioOutput : IDisposable
{
    const string Library = "openal";
    const int BufferCount = 5, BufferMilliseconds = 20;
    const int Stereo16 = 0x1103, SourceState = 0x1010, Playing = 0x1012, BuffersProcessed = 0x1016;

    readonly Mixer m_mixer = new();
    readonly short[] m_samples = new short[Mixer.SampleRate * BufferMilliseconds / 1000 * Mixer.ChannelCount];
    readonly ManualResetEventSlim m_running = new(initialState: true);
    readonly nint m_device, m_context;
    readonly Thread m_feeder;
    volatile bool m_closing;

    AudioOutput(nint device, nint context)
    {
        (m_device, m_context) = (device, context);
        alcMakeContextCurrent(context);
        Mixer.Output = m_mixer;
        m_feeder = new Thread(() => Log.Guard(Feed)) { Name = "Audio", IsBackground = true };
        m_feeder.Start();
    }

    /// <summary>Null when there is no audio device.</summary>
    public static AudioOutput? Open()
    {
        QuietCardSearch(true);
        nint device = alcOpenDevice(0);
        QuietCardSearch(false);
        nint context = device == 0 ? 0 : alcCreateContext(device, 0);
        if (context != 0) return new AudioOutput(device, context);
        if (device != 0) alcCloseDevice(device);
        // In place of the sound library's lines, one that a player at the terminal can read.
        const string Silence = "There is no audio device: playing in silence.";
        Log.Info(Silence);
        Console.Error.WriteLine(Silence);
        return null;
    }

    /// <summary>
    /// Without a sound card, the system's sound library writes a line to the terminal for every place where it looks for one;
    /// the game says once that it plays in silence.
    /// </summary>
    static void QuietCardSearch(bool quiet)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler)) return;
        delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> ignore = &IgnoreError;
        // No handler brings back the library's own.
        ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)(quiet ? (nint)ignore : 0);
    }

    // The library's handler also takes the message's arguments, which this one never reads.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void IgnoreError(nint file, int line, nint function, int error, nint format) { }

    public void Pause()
    {
        m_running.Reset();
        alcDevicePauseSOFT(m_device);
    }

    public void Resume()
    {
        alcDeviceResumeSOFT(m_device);
        m_running.Set();
    }

    public void Dispose()
    {
        Mixer.Output = null;
        m_closing = true;
        m_running.Set();
        m_feeder.Join();
        alcMakeContextCurrent(0);
        alcDestroyContext(m_context);
        alcCloseDevice(m_device);
    }

    void Feed()
    {
        uint source;
        uint* buffers = stackalloc uint[BufferCount];
        alGenSources(1, &source);
        alGenBuffers(BufferCount, buffers);
        for (int i = 0; i < BufferCount; i++) Queue(source, buffers[i]);
        while (!m_closing)
        {
            alGetSourcei(source, BuffersProcessed, out int played);
            for (; played > 0; played--)
            {
                alSourceUnqueueBuffers(source, 1, out uint buffer);
                Queue(source, buffer);
            }
            // A source that has run dry stops by itself.
            alGetSourcei(source, SourceState, out int state);
            if (state != Playing) alSourcePlay(source);
            Thread.Sleep(BufferMilliseconds);
            m_running.Wait();
        }
        alDeleteSources(1, &source);
        alDeleteBuffers(BufferCount, buffers);
    }

    void Queue(uint source, uint buffer)
    {
        m_mixer.Read(m_samples);
        alBufferData(buffer, Stereo16, m_samples, m_samples.Length * sizeof(short), Mixer.SampleRate);
        alSourceQueueBuffers(source, 1, &buffer);
    }

    [LibraryImport(Library)] private static partial nint alcOpenDevice(nint name);
    [LibraryImport(Library)] private static partial byte alcCloseDevice(nint device);
    [LibraryImport(Library)] private static partial void alcDevicePauseSOFT(nint device);
    [LibraryImport(Library)] private static partial void alcDeviceResumeSOFT(nint device);
    [LibraryImport(Library)] private static partial nint alcCreateContext(nint device, nint attributes);
    [LibraryImport(Library)] private static partial byte alcMakeContextCurrent(nint context);
    [LibraryImport(Library)] private static partial void alcDestroyContext(nint context);
    [LibraryImport(Library)] private static partial void alGenSources(int count, uint* sources);
    [LibraryImport(Library)] private static partial void alDeleteSources(int count, uint* sources);
    [LibraryImport(Library)] private static partial void alGenBuffers(int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alDeleteBuffers(int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alBufferData(uint buffer, int format, short[] data, int size, int rate);
    [LibraryImport(Library)] private static partial void alSourceQueueBuffers(uint source, int count, uint* buffers);
    [LibraryImport(Library)] private static partial void alSourceUnqueueBuffers(uint source, int count, out uint buffer);
    [LibraryImport(Library)] private static partial void alGetSourcei(uint source, int property, out int value);
    [LibraryImport(Library)] private static partial void alSourcePlay(uint source);
}
