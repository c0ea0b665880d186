namespace Talvenor.Tools;

/// <summary>Spends the day's observations, and puts whoever can go on a star on the first star that takes them.</summary>
sealed class AstrologyChore : Chore
{
    protected override float RestSeconds => 1800;

    protected override bool IsDue => AstrologyModel.unlocked
        && (AstrologyModel.totalObservations >= 1 || AstrologyModel.HasStarAvailableToEquip());

    protected override void Do()
    {
        Tap("bar/castle", "castle-selection/astrology");
        while (AstrologyModel.totalObservations >= 1)
        {
            Tap(AstrologyModel.totalObservations >= AstrologyModel.config.multipleObserveValues[0]
                ? "astrology/observe-many" : "astrology/observe");
            Await(() => Game.CanClick("astrology/close-result"));
            Tap("astrology/close-result");
        }
        Place();
    }

    void Place()
    {
        var views = Game.FindAll<ConstellationView>().ToList();
        foreach (var (index, view) in views.Index())
        {
            var star = view.stars.FirstOrDefault(each => AstrologyModel.StarAvailableToEquip(each.star.starID));
            if (star is null) continue;
            Tap($"astrology/constellation[{index}]/open");
            Tap(star);
            var pick = Game.FindAll<StarEquipmentSelecter>().First(each => each.canEquip && !AstrologyModel.IsItemEquippedOnStar(
                AstrologyModel.IdOf(each.equipment)));
            Tap(pick);
            Tap("astrology/equip", "astrology/zoom-out", "astrology/zoom-out");
            return;
        }
    }
}
