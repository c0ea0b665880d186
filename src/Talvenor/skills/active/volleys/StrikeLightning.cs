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
            PlaySky(spot, cast);
            GameController.AOESkillImpact(hit.damage, hit.isCrit, spot, template.range);
        });

        // The seed's spots spread over the box drawn in, so that no cloud hangs past its edges behind the columns.
        Vector2 UnderTheSky(Vector2 spot) =>
            spot with { X = box.Left + inset + (spot.X - box.Left) / box.Width * (box.Width - 2 * inset) };
    }

    // Over the back of the road the cloud comes down until its top meets the ceiling, and its bolt is the shorter: hung as
    // high as elsewhere, all but its foot would be gone in the fade, a grey smudge under the wave bar.
    void PlaySky(Vector2 spot, object cast)
    {
        float height = Math.Clamp(BattleFieldController.ceiling - template.cloudTop - spot.Y, 0, template.cloudHeight);
        PoolManager.PlayParticle(template.bolt, spot, parent: battle.underlay, cast: cast, heightScale: height / template.cloudHeight);
        PoolManager.PlayParticle(template.cloud, spot + new Vector2(0, height), parent: battle.underlay, cast: cast);
    }
}
