namespace Talvenor;

public sealed class StrikeLightningTemplate : SkillTemplate
{
    public required SkillImpact impact;
    public required float delay, range;

    /// <summary>Half the width of the cloud over each strike, which hangs inside the field's box.</summary>
    public float cloudReach;

    /// <summary>It strikes random enemies, not the spots of its seed.</summary>
    public bool isTarget;

    public int seed;

    public override PlayerSkill Create() => new StrikeLightning(this);
}

public sealed class StrikeLightning(StrikeLightningTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill()
    {
        var spots = template.isTarget ? null : battle.GetRandomPosition(template.seed, GetNumberOfChild());
        // One cast, drawn as one among the others over the lane. Its clouds stand in the sky, not on the ground that
        // slides away under them while the hero walks on.
        var cast = new object();
        var box = battle.box;
        float inset = Math.Min(template.cloudReach, box.Width / 2);
        Volley(template.delay, i =>
        {
            if (i >= spots?.Count) return;
            var hit = GetTotalDamage();
            var spot = spots is null ? GameLogic.instance.GetRandomPositionEnemy() : UnderTheSky(spots[i]);
            template.impact.Play(spot, battle.underlay, cast);
            GameController.AOESkillImpact(hit.damage, hit.isCrit, spot, template.range);
        });

        // The seed's spots spread over the box drawn in, so that no cloud hangs past its edges behind the columns.
        Vector2 UnderTheSky(Vector2 spot) =>
            spot with { X = box.Left + inset + (spot.X - box.Left) / box.Width * (box.Width - 2 * inset) };
    }
}
