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

    void Tap(Widget widget, string then)
    {
        Tap(widget);
        Tap(then);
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
            // Whoever could go here may sit on another star already; a player would not move them.
            var pick = Game.FindAll<StarEquipmentSelecter>().FirstOrDefault(each => each.canEquip
                && !AstrologyModel.IsItemEquippedOnStar(AstrologyModel.IdOf(each.equipment)));
            if (pick is not null) Tap(pick, "astrology/equip");
            Tap("astrology/zoom-out", "astrology/zoom-out");
            return;
        }
    }
}
