/*
 * Plays reward moments and checks, over many frames, that their effects don't cover the words.
 * Start brings a game to one of the celebrations by clicks, and the first test then compares
 * drawing order within the area an effect can reach. The spark test is stricter: it draws effect
 * and label into a list and compares the shapes themselves. Both look again after short waits,
 * since particles move, and both fail when no effect was seen, so that a moment which stops
 * playing can't pass unnoticed.
 */
namespace Talvenor.Tests;

/// <summary>Confetti and sparks of a reward moment fall behind its words, never over them.</summary>
public class CelebrationLayoutTests
{
    // How far each effect reaches from where it starts, by its speeds and lives.
    static readonly Dictionary<string, Vector2> Reach = new() { ["confetti"] = new(900, 1400), ["sparkle"] = new(320, 320) };

    /// <summary>
    /// The names must match the cases in Start. An unknown name would fall to its default and run
    /// the summon reveal instead.
    /// </summary>
    public static TheoryData<string> Moments => ["trait", "toy-fuse", "summon-level", "summon-reveal"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_celebration_is_drawn_before_every_word_of_the_panel_that_it_plays_on(string moment)
    {
        using var game = Start(moment);
        int seen = 0;
        // Thirty looks, 0.1 s apart, cover three seconds, so effects that begin late are caught as
        // well.
        for (int frame = 0; frame < 30; frame++)
        {
            // Drawing follows the tree's order, so a word listed after the effect is drawn over it.
            var order = World.Root.Descendants();
            foreach (var effect in order.OfType<Particles>().Where(node => Reach.ContainsKey(node.Name)))
            {
                seen++;
                // The area comes from the table and not from the particles now alive, so a word is
                // checked even if no particle happens to be near it in this frame.
                var area = Rect.Around(effect.WorldPosition, Reach[effect.Name]);
                // Climbs from the effect to the nearest node that has a shown label below it. That
                // node is the panel whose words count, and labels elsewhere on the screen are left
                // out.
                var host = effect.Parent;
                while (host is not null && !host.Descendants().OfType<Label>().Any(label => label.IsShown)) host = host.Parent;
                var words = host!.Descendants().OfType<Label>()
                    .Where(label => label.IsShown && label.Text.Length > 0 && label.WorldRect.Overlaps(area));
                Assert.All(words, label => Assert.True(order.IndexOf(label) > order.IndexOf(effect),
                    $"{effect.Name} over \"{label.Text}\" in {host.Path}"));
            }
            game.Wait(0.1f);
        }
        Assert.True(seen > 0, "no celebration played");
    }

    // A reward band's sparks rise above its icon and the power banner's fly out at its ends: none, at any moment, lies
    // over the glyphs of the amount, the name or the ribbon's words of the band or banner it plays in.
    [Theory]
    [InlineData("invite-reward")]
    [InlineData("observed-many")]
    [InlineData("enhance")]
    public void No_spark_of_a_reward_band_or_the_power_banner_lies_over_its_words(string moment)
    {
        using var game = moment switch
        {
            "invite-reward" => TestGame.Start(Saves.LateGame).Click("main/invite").Click("entry-2"),
            "enhance" => TestGame.Start(Saves.MidGame).Click("upgrades/atk/enhance"),
            _ => TestGame.Start(Saves.LateGame).Click("bar/castle").Click("castle-selection/astrology").Wait(0.6f)
                .Click("astrology/observe-many").WaitFor("astrology/close-result", 60),
        };
        var spark = Sprite.Get("fx_spark");
        int sparks = 0;
        // One list serves for every drawing. It is cleared before each use, and the bounds are
        // copied out first, so the sparks are still known when the glyphs overwrite them.
        var list = new DrawList();
        // Stops after 200 frames of 0.05 s, which is ten seconds, or as soon as 40 sparks have
        // been compared. Fewer than 40 fails the test at the end.
        for (int frame = 0; frame < 200 && sparks < 40; frame++, game.Wait(0.05f))
            foreach (var effect in World.Root.Descendants().OfType<Particles>().Where(node => node is { Name: "rays_high" or "power_up_sparks", IsPlaying: true, IsShown: true }))
            {
                list.Clear();
                effect.Draw(list);
                var drawn = list.Quads.ToArray().Where(quad => quad.Picture == spark && quad.Paint.Color.A > 0)
                    .Select(quad => quad.Corners.Bounds).Where(bounds => !bounds.IsEmpty).ToList();
                sparks += drawn.Count;
                // The sparks belong either to a reward band or to the power banner, and the one
                // found above the effect decides whose labels are compared.
                Node host = (Node?)effect.FindAbove<SingleRewardDisplay>() ?? effect.FindAbove<AttackChangeEffect>()!;
                foreach (var label in host.Descendants().OfType<Label>().Where(ClearPlace.Seen))
                {
                    list.Clear();
                    label.Draw(list);
                    // Taking the single glyphs and not the label's rectangle allows a spark in the
                    // empty part of a wide label.
                    var glyphs = list.Quads.ToArray().Select(quad => quad.Corners.Bounds).ToList();
                    Assert.False(drawn.Exists(bounds => glyphs.Exists(glyph => glyph.Overlaps(bounds))),
                        $"a spark of {effect.Path} over \"{label.Text}\" at {frame * 0.05f:0.00} s");
                }
            }
        Assert.True(sparks >= 40, $"{sparks} sparks seen");
    }

    // Behind the words is not enough on a paper card: streamers crossing it still cut the toy's name and rows.
    [Fact]
    public void A_fused_toys_confetti_is_cut_at_the_top_of_its_card()
    {
        using var game = Start("toy-fuse");
        var sky = game.Find<Widget>("confetti-sky");
        var summary = sky.Parent!.Descendants().OfType<ToyFuseSummary>().Single();
        // Both halves are needed: clipping cuts the streamers at the edge of the sky, and the
        // comparison places that edge against the top of the card.
        Assert.True(sky.Clips && sky.WorldRect.Bottom >= summary.WorldRect.Top, $"{sky.WorldRect} over {summary.WorldRect}");
    }

    static TestGame Start(string moment)
    {
        switch (moment)
        {
            case "trait":
                return TestGame.Start(Saves.LateGame).Click("bar/hero").Click("hub/tabs/trait").Click("trait-tab/auto")
                    .Click("confirm/ok").WaitUntilGone("stop");
            case "toy-fuse":
                {
                    var game = TestGame.Start(Saves.LateGame).Click("bar/hero").Click("slot-toy").Wait(0.4f)
                        .Click("toys/cell[3]").Click("toys/fuse").Wait(0.3f);
                    foreach (int cell in (int[])[6, 9]) game.Click($"fusing/cell[{cell}]").Click("candidate/select").Wait(0.3f);
                    return game.Click("fusing/fuse");
                }
            case "summon-level":
                {
                    var game = TestGame.Start(Saves.MidGame);
                    var (done, needed) = SummonController.GetProgress(SummonType.Gear);
                    // Credits just what the level still lacks, for example 70 when 30 of 100 are
                    // done, so the level celebration is due when the summon below has run.
                    MainModel.CollectSummonItem(SummonType.Gear, needed - done);
                    return game.Click("bar/summon").Click("gear/small").Back().Wait(1.2f);
                }
            default:
                {
                    var game = TestGame.Start(Saves.MidGame);
                    foreach (var type in Enum.GetValues<SummonType>()) MainModel.UpdateSummonLevel(type, 14);
                    return game.Click("bar/summon").Click("gear/big").WaitFor("result/new");
                }
        }
    }
}
