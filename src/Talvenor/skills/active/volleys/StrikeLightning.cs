namespace Talvenor;

public sealed class StrikeLightningTemplate : SkillTemplate
{
    public required SkillImpact impact;
    public required float delay, range;

    /// <summary>Half the width of the cloud over each strike, which hangs inside the field's box.</summary>
    public float cloudReach;

    /// <summary>The bolt, from the strike up to its cloud's middle, and the cloud.</summary>
    public required string bolt, cloud;

    /// <summary>How high the cloud's middle hangs over its strike where the sky leaves room, and how far it reaches above it.</summary>
    public required float cloudHeight, cloudTop;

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
        // One cast, drawn as one among the others over the lane.
        var cast = new object();
        Volley(template.delay, i =>
        {
            if (i >= spots?.Count) return;
            var hit = GetTotalDamage();
            var spot = spots?[i] ?? GameLogic.instance.GetRandomPositionEnemy();
            template.impact.Play(spot, cast: cast);
            PlaySky(spot, cast);
            GameController.AOESkillImpact(hit.damage, hit.isCrit, spot, template.range);
        });
    }

    // The cloud alone is drawn in from the box's edges, so that none hangs behind the columns, and its bolt leans to it
    // from the strike. Over the back of the road the cloud comes down until its top meets the ceiling, and its bolt is the
    // shorter: hung as high as elsewhere, all but its foot would be gone in the fade, a grey smudge under the wave bar.
    void PlaySky(Vector2 spot, object cast)
    {
        var box = battle.box;
        float inset = Math.Min(template.cloudReach, box.Width / 2);
        float height = Math.Clamp(BattleFieldController.ceiling - template.cloudTop - spot.Y, 0, template.cloudHeight);
        var cloud = new Vector2(box.Left + inset + (spot.X - box.Left) / box.Width * (box.Width - 2 * inset), spot.Y + height);
        var bolt = cloud - spot;
        PoolManager.PlayParticle(template.bolt, spot, cast: cast, heightScale: bolt.Length() / template.cloudHeight,
            turn: float.RadiansToDegrees(MathF.Atan2(-bolt.X, bolt.Y)));
        PoolManager.PlayParticle(template.cloud, cloud, cast: cast);
    }
}
