namespace Talvenor.Tools;

/// <summary>
/// Records what a player hears in a session: battle under its music, then every screen of the gallery that the save can
/// reach, opened and closed in one running game. The mix is written as a WAV file and measured before and after the
/// limiter, so a sound that is too loud shows as the limiter's work rather than hiding behind it.
/// </summary>
sealed class ListenVerb : Verb
{
    // Below this the limiter's work is heard as a dip.
    const float AudibleGain = 0.8f;
    const int FramesPerStep = (Mixer.SampleRate + Time.StepsPerSecond - 1) / Time.StepsPerSecond;

    public override string Usage => "listen OUT.wav [--minutes N] [--save Fresh|MidGame|LateGame]";

    public override string Summary => "records a session's sound offline and fails where the mix needed the limiter";

    public override Verdict Run(string[] arguments)
    {
        string output = arguments.First(word => !word.StartsWith("--"));
        int minutes = Option(arguments, "--minutes", 2);
        var save = Option(arguments, "--save") is { } name ? Enum.Parse<Saves>(name, true) : Saves.MidGame;

        var mixer = Mixer.Output = new Mixer();
        var recording = new Recording(mixer);
        List<string> problems = [];
        int screens = 0, refused = 0;
        try
        {
            using var game = TestGame.Start(save);
            game.Stepped += recording.Step;
            game.Wait(60f * minutes);
            foreach (var list in ShotList.All)
                foreach (var shot in list.Shots.Where(shot => shot.Save == save))
                {
                    recording.Moment = $"{list.Feature}/{shot.Name}";
                    try
                    {
                        shot.Open(game);
                        game.Wait(shot.Settle + 2);
                        screens++;
                    }
                    catch (Exception failure) when (failure is HarnessException or NullReferenceException)
                    {
                        // A shot is written for a game of its own; one that an earlier screen used up, or whose staging
                        // needs a fresh game, is skipped.
                        refused++;
                    }
                    for (int i = 0; i < 4; i++) game.Back().Wait(0.3f);
                    game.Wait(1);
                }
        }
        finally
        {
            Mixer.Output = null;
        }

        recording.Write(output);
        foreach (var (moment, peak, gain, heard) in recording.Loud)
            problems.Add($"{moment}: the voices summed to {peak:0.00} of full scale and the limiter cut to {gain:0.00} ({heard})");
        return new Verdict(
            $"{recording.Seconds / 60:0.0} min over {screens} screens ({refused} out of reach); {recording.Summary}", problems);
    }

    sealed class Recording(Mixer mixer)
    {
        readonly MemoryStream m_samples = new();
        readonly short[] m_step = new short[FramesPerStep * Mixer.ChannelCount];
        readonly Dictionary<string, (float Peak, float Gain, string Heard)> m_loud = [];
        float m_peakBefore, m_peakAfter, m_leastGain = 1;
        long m_frames, m_steps, m_limited;

        public string Moment { get; set; } = "battle";

        public double Seconds => (double)m_frames / Mixer.SampleRate;

        public IEnumerable<(string, float, float, string)> Loud =>
            m_loud.Select(each => (each.Key, each.Value.Peak, each.Value.Gain, each.Value.Heard));

        public string Summary =>
            $"peak before the limiter {Decibels(m_peakBefore):0.0} dBFS, after {Decibels(m_peakAfter):0.0} dBFS, "
            + $"least limiter gain {Decibels(m_leastGain):0.0} dB, limited {100.0 * m_limited / Math.Max(1, m_steps):0.0}% of frames";

        public void Step()
        {
            // A clip is synthesised on another thread; a listener would hear it a moment late, a recording waits.
            for (int tries = 0; mixer.IsWaiting && tries < 2000; tries++) Thread.Sleep(1);
            // 32000 frames a second do not divide into 60 steps; the steps take turns at the odd frame.
            int frames = (int)((m_steps + 1) * Mixer.SampleRate / Time.StepsPerSecond - m_steps * Mixer.SampleRate / Time.StepsPerSecond);
            var step = m_step.AsSpan(0, frames * Mixer.ChannelCount);
            mixer.Read(step);
            var (before, gain) = mixer.TakeMeter();
            m_peakBefore = Math.Max(m_peakBefore, before);
            m_leastGain = Math.Min(m_leastGain, gain);
            foreach (short sample in step) m_peakAfter = Math.Max(m_peakAfter, Math.Abs(sample / (float)short.MaxValue));
            if (gain < 0.99f) m_limited++;
            if (gain < AudibleGain)
            {
                var worst = m_loud.GetValueOrDefault(Moment, (0, 1, ""));
                if (gain < worst.Gain) m_loud[Moment] = (Math.Max(worst.Peak, before), gain, string.Join(", ", mixer.Heard()));
            }
            m_samples.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(step));
            m_frames += frames;
            m_steps++;
        }

        public void Write(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var file = new BinaryWriter(File.Create(path));
            int bytes = (int)m_samples.Length;
            file.Write("RIFF"u8);
            file.Write(36 + bytes);
            file.Write("WAVEfmt "u8);
            file.Write(16);
            file.Write((short)1);
            file.Write((short)Mixer.ChannelCount);
            file.Write(Mixer.SampleRate);
            file.Write(Mixer.SampleRate * Mixer.ChannelCount * sizeof(short));
            file.Write((short)(Mixer.ChannelCount * sizeof(short)));
            file.Write((short)16);
            file.Write("data"u8);
            file.Write(bytes);
            m_samples.Position = 0;
            m_samples.CopyTo(file.BaseStream);
        }

        static double Decibels(float share) => 20 * Math.Log10(Math.Max(share, 1e-6f));
    }
}
