/*
 * Tests sound from recipe to mixer. Clips and small parsed recipes are rendered to samples and
 * measured for peak, clicks, length and pitch; bad patterns must fail with their place and
 * problem. Voices are played first with no mixer, where stepping the world ends them, and then
 * through a real Mixer whose output is read as samples.
 */
namespace Talvenor.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    /// <summary>
    /// Mixer.Output is shared beyond a single test, so the mixer set by the crowd test is taken
    /// away again.
    /// </summary>
    public override void Dispose()
    {
        Mixer.Output = null;
        base.Dispose();
    }

    [Fact]
    public void Every_sound_is_audible_and_free_of_clipping_and_clicks()
    {
        Assert.NotEmpty(SoundClip.All);
        Parallel.ForEach(SoundClip.All, clip =>
        {
            short[] samples = clip.Recipe.Render();
            Assert.True(Peak(samples) is > 0.03 and < 0.75, $"{clip} peaks at {Peak(samples)}");

            // The end meets either silence or the start of the next round.
            int jump = Math.Abs(samples[^2] - samples[0]);
            // Samples alternate between left and right, so [^2] and [0] are the last and first of
            // the same channel.
            Assert.True(jump < 500, $"{clip} jumps by {jump} at its end");

            if (!clip.Name.StartsWith("music_")) return;
            Assert.True(clip is { Length: > 60, Recipe.Loop: true }, $"{clip} loops after {clip.Length} s");
            foreach (var second in samples.Chunk(Mixer.SampleRate * Mixer.ChannelCount))
                Assert.True(Peak(second) > 0.01, $"{clip} falls silent");
        });
    }

    [Fact]
    public void Notes_have_their_pitch_and_a_pattern_its_length()
    {
        var recipe = Recipe("$a*2", """, "phrases": { "a": "A4 -" }""");

        short[] left = [.. recipe.Render().Where((_, i) => i % 2 == 0)];

        // The phrase has two steps of 0.25 s and is played twice: 4 x 0.25 = 1 second. A4 is 440
        // Hz, so the left channel rises through zero about 440 times.
        Assert.InRange(left.Length, Mixer.SampleRate - 1, Mixer.SampleRate);
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is ( <= 0, > 0)), 436, 444);
    }

    [Theory]
    [InlineData("H4", "", "\"H4\" is not a note")]
    [InlineData("$tune", "", "no phrase")]
    [InlineData("$a", """, "phrases": { "a": "C4 $a" }""", "calls itself")]
    [InlineData(". .", "", "at least one note")]
    public void A_bad_pattern_is_refused_with_its_place(string notes, string more, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Recipe(notes, more));

        Assert.StartsWith("recipe:1", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Without_a_device_a_voice_plays_for_the_length_of_its_clip()
    {
        var clip = SoundClip.Get("claim");
        Voice once = new(), looping = new();
        once.Play(clip);
        looping.Play(clip, loop: true);

        while (once.IsPlaying) Step();

        Assert.InRange(Time.Seconds, clip.Length, clip.Length + Time.Delta);
        Assert.True(looping.IsPlaying);
        looping.Stop();
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void A_crowd_of_sounds_does_not_clip_and_falls_silent_when_muted_or_stopped()
    {
        var mixer = Mixer.Output = new Mixer();
        var voices = Enumerable.Range(0, 40).Select(_ => new Voice()).ToList();
        voices.ForEach(voice => voice.Play(SoundClip.Get("boss_warning"), loop: true));

        Assert.True(SpinWait.SpinUntil(() => Listen() > 0, TimeSpan.FromMinutes(1)));
        Assert.InRange(Listen(), 0.5, 0.86);

        voices[..20].ForEach(voice => voice.Stop());
        voices[20..].ForEach(voice => voice.Volume = 0);
        // This read is thrown away, as it may still carry the end of the sound; the one after it
        // must be silent.
        Listen();
        Assert.Equal(0, Listen());

        voices[^1].Volume = 1;
        Assert.True(Listen() > 0);

        double Listen()
        {
            var samples = new short[Mixer.SampleRate];
            mixer.Read(samples);
            return Peak(samples);
        }
    }

    /// <summary>
    /// The cast to int matters: Math.Abs of the short -32768 would overflow, whereas here it gives
    /// 32768 / 32768 = 1.
    /// </summary>
    static double Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample)) / 32768.0;

    /// <summary>
    /// The text in more goes right behind the layers array, so it must be empty or start with a
    /// comma.
    /// </summary>
    static SoundRecipe Recipe(string notes, string more) => Content.Parse<SoundRecipe>(
        $$"""{ "step": 0.25, "layers": [{ "wave": "Sine", "notes": "{{notes}}", "length": 0.25, "decay": 0 }]{{more}} }""",
        "recipe");
}
