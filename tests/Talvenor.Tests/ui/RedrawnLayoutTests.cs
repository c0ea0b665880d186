namespace Talvenor.Tests;

/// <summary>Screens whose pieces were enlarged or given pictures: nothing spills out of its frame or onto a text.</summary>
public class RedrawnLayoutTests
{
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
            Assert.Equal(TreasureModel.config.treasureGroups.Count, slots.Count);
            foreach (var slot in slots)
            {
                Assert.True(well.WorldRect.Contains(slot.WorldRect), $"{slot.Name} in locale {locale}");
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
            Assert.Equal(EventLOOffers.Packs.Length, cards.Count);
            Assert.Equal(cards.Count, cards.Select(card => card.Descendants().OfType<Image>().Single(image => image.Name == "picture").Sprite)
                .Distinct().Count());
            foreach (var card in cards)
            {
                var picture = card.Descendants().OfType<Image>().Single(image => image.Name == "picture");
                Assert.True(card.WorldRect.Contains(picture.WorldRect), $"locale {locale}");
                foreach (var label in card.Descendants().OfType<Label>().Where(label => label.IsShown))
                {
                    Assert.False(Overlap(picture, label), $"{label.Text} in locale {locale}");
                    Assert.False(label.Overflows, $"{label.Text} in locale {locale}");
                }
            }
        }
    }
}
