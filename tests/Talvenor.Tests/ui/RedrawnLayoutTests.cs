/*
 * Opens real screens in locales 0 and 1 and compares the world rectangles of their widgets once
 * the layout has settled. Each pass starts its own game, sets the locale before the screen under
 * test opens, waits, finds the pieces by type or name, and checks containment, overlap and text
 * overflow. Pieces are looked up with Single or counted against their configuration in several
 * tests, so a missing or doubled one fails instead of being passed over. Failure messages carry
 * the locale, since one test covers both.
 */
namespace Talvenor.Tests;

/// <summary>Screens whose pieces were enlarged or given pictures: nothing spills out of its frame or onto a text.</summary>
public class RedrawnLayoutTests
{
    /// <summary>
    /// Works in world rectangles, so widgets under different parents can be compared directly.
    /// </summary>
    static bool Overlap(Widget a, Widget b) => a.WorldRect.Overlaps(b.WorldRect);

    [Fact]
    public void The_treasure_groups_fill_their_well_apart_from_one_another_with_whole_names_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
            game.Wait(0.5f);
            var well = game.Find<Widget>("treasure/group-well");
            var slots = game.FindAll<TreasureGroupSlot>().ToList();
            // The count is tied to the configuration, so adding a treasure group puts it under
            // these checks without touching the test.
            Assert.Equal(TreasureModel.config.treasureGroups.Count, slots.Count);
            foreach (var slot in slots)
            {
                Assert.True(well.WorldRect.Contains(slot.WorldRect), $"{slot.Name} in locale {locale}");
                // Each slot is compared with all the others and must be left out itself, as it
                // would overlap its own rectangle.
                Assert.DoesNotContain(slots, other => other != slot && Overlap(other, slot));
                var name = slot.Descendants().OfType<Label>().Single(label => label.Name == "group-name");
                Assert.False(name.Overflows, $"{name.Text} in locale {locale}");
            }
            // The slots take most of the well's width, not a corner of it.
            float used = slots.Max(slot => slot.WorldRect.Right) - slots.Min(slot => slot.WorldRect.Left);
            Assert.True(used > well.WorldRect.Width * 0.7f, $"{used} of {well.WorldRect.Width}");
        }
    }

    [Fact]
    public void Each_season_pack_shows_its_own_picture_clear_of_its_name_amounts_and_price_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = SeasonGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            Assert.True(SeasonCalendar.Start("FrostCrown"));
            ModeEventModel.lastTimeOpenSuggestStartEvent = Clock.UtcNow;
            ModeEventController.EnterSeason("FrostCrown");
            game.Wait(1.4f);
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Shop, false);
            game.Wait(1);
            var cards = game.FindAll<IAPProductEventUI>().Where(card => card.IsShown).ToList();
            // One shown card for each pack on offer; a pack whose card is hidden or missing fails
            // here, before the pictures are compared.
            Assert.Equal(EventLOOffers.Packs.Count, cards.Count);
            // Two cards sharing a sprite make the distinct count smaller than the card count, for
            // example 3 against 4.
            Assert.Equal(cards.Count, cards.Select(card => card.Descendants().OfType<Image>().Single(image => image.Name == "picture").Sprite)
                .Distinct().Count());
            foreach (var card in cards)
            {
                var picture = card.Descendants().OfType<Image>().Single(image => image.Name == "picture");
                Assert.True(card.WorldRect.Contains(picture.WorldRect), $"locale {locale}");
                // Takes in every shown text of the card, so a label added later is held clear of
                // the picture as well.
                foreach (var label in card.Descendants().OfType<Label>().Where(label => label.IsShown))
                {
                    Assert.False(Overlap(picture, label), $"{label.Text} in locale {locale}");
                    Assert.False(label.Overflows, $"{label.Text} in locale {locale}");
                }
            }
        }
    }

    [Fact]
    public void The_premium_pass_offer_keeps_each_note_above_its_price_and_beside_its_picture_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            game.Wait(1).Click("main/pass-season-1").Wait(1).Click("battle-pass/buy-premium").Wait(1.5f);
            // Each row is paired with its own buy button, because the two buttons have different
            // names.
            foreach (var (rowName, buttonName) in new[] { ("premium-row", "premium"), ("plus-row", "premium-plus") })
            {
                var row = game.FindAll<Widget>().Single(widget => widget.Name == rowName && widget.IsShown);
                var button = row.Descendants().OfType<KitButton>().Single(each => each.Name == buttonName);
                var picture = row.Descendants().OfType<Widget>().Single(widget => widget.Name == "picture");
                // Texts inside the button or the picture belong to them and overlap them by
                // design, so only the row's remaining labels count as notes.
                foreach (var note in row.Descendants().OfType<Label>().Where(label => label.IsShown && !button.Descendants().Contains(label) && !picture.Descendants().Contains(label)))
                {
                    Assert.False(Overlap(note, button), $"{note.Text} in locale {locale}");
                    Assert.False(Overlap(note, picture), $"{note.Text} in locale {locale}");
                    Assert.False(note.Overflows, $"{note.Text} in locale {locale}");
                    // World Y grows upward, so a note stands above the button when its bottom edge
                    // is at or over the button's top: 120 against 100 passes, 90 fails.
                    Assert.True(note.WorldRect.Bottom >= button.WorldRect.Top, $"{note.Text} above its price, locale {locale}");
                }
            }
        }
    }

    [Fact]
    public void Each_row_of_keys_for_advertisements_names_its_key_between_the_picture_and_the_button_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.MidGame);
            Strings.Locale = locale;
            // The test brings its own two rewards, so the rows do not depend on the default
            // configuration, and it does so before the popup opens and builds them.
            RemoteConfig.watchAdsGetKey = new(3600, 86400)
            {
                rewards = [new((int)ResourceType.BossRushTicket, 1, 3), new((int)ResourceType.SecretUndeadRoomTicket, 1, 3)],
            };
            WatchAdsGetKeyModel.startTime = Clock.UtcNow;
            GameController.OpenSecondZonePopup(SecondZonePopupType.WatchAdsGetKey);
            game.Wait(1);
            foreach (var row in game.FindAll<WatchAdsGetKeyItem>())
            {
                var name = row.Descendants().OfType<Label>().Single(label => label.Name == "name");
                var reward = row.Descendants().OfType<Widget>().Single(widget => widget.Name == "reward");
                // Single also demands that a row has exactly one button.
                var button = row.Descendants().OfType<KitButton>().Single();
                // An empty name would neither overlap nor overflow and so pass the checks below
                // without being seen.
                Assert.NotEqual("", name.Text);
                Assert.False(Overlap(name, reward) || Overlap(name, button), $"{name.Text} in locale {locale}");
                Assert.False(name.Overflows, $"{name.Text} in locale {locale}");
            }
        }
    }

    [Theory]
    [InlineData("FrostCrown")]
    [InlineData("EmberTide")]
    public void A_new_seasons_name_stands_inside_its_banner_in_both_languages(string season)
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = SeasonGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            SeasonCalendar.Ship();
            // The season's id travels as the popup's data and decides whose name the banner shows.
            GameController.OpenSecondZonePopup(SecondZonePopupType.EventLiveOpsStartSeason, true, season);
            game.WaitFor("event-live-ops-start-season").Wait(0.5f);
            var banner = game.Find<Image>("event-live-ops-start-season/banner");
            var name = game.Find<Label>("event-live-ops-start-season/banner/name");
            // The banner's box is its picture, not a taller box that the picture floats in.
            var art = banner.Sprite!.Size;
            // The two proportions are compared to two decimals: a 600 by 200 picture needs a box
            // of ratio 3.00, at whatever scale it is drawn.
            Assert.Equal(art.X / art.Y, banner.WorldRect.Width / banner.WorldRect.Height, 2);
            Assert.True(banner.WorldRect.Contains(name.WorldRect), $"{name.Text} in locale {locale}");
            Assert.False(name.Overflows, $"{name.Text} in locale {locale}");
            // On one line: a name broken in two grows the banner's text past its open part.
            Assert.False(name.Wrap, $"{name.Text} in locale {locale}");
        }
    }
}
