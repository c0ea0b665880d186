/*
 * Takes the bomb through three stages: the landing clip, a looping danger clip while the fuse
 * burns, and the blast. The end of the landing clip lights the fuse, and a timed wait then sets
 * off the blast. While the bomb is shown, its timeline and ticking sound follow the battle speed.
 */
namespace Talvenor;

/// <summary>The bomb: it drops in, swells with its fuse alight and goes off.</summary>
public sealed class BigBangSkillEffect(BigBangTemplate template, SkillObject skill) : SkillEffect
{
    static readonly Clip m_hit = new("hit", 0.5f,
        ("bomb.y", "0:520 25:380 50:0 72:50 100:0"), ("bomb.stretch", "0:.2 45:.25 55:-.3 75:.1 100:0"),
        ("bomb.alpha", "0:0 15:1 100:1"));

    static readonly Clip m_danger = new("danger", 0.3f, ("bomb.scale", "0:1 50:1.18"), ("bomb.turn", "0:0 25:7 75:-7"));

    readonly Timeline m_timeline = new();
    AudioHelper? m_soundTick;

    protected override void OnBuild() => Add(new SpriteNode(template.bomb) { Name = "bomb", Pivot = new(0.5f, 0.1f) });

    protected override void OnShown()
    {
        Attach(m_timeline).Play(m_hit);
        m_soundTick = SoundManager.PlaySound(template.audioTick, loop: true, battleSound: true);
        FollowSpeed(MainModel.battleSpeed);
        WhileShown(GameController.updateBattleSpeedEvent, FollowSpeed);
        // The name is checked so that no clip but the landing can light the fuse.
        WhileShown(m_timeline.Completed, clip =>
        {
            if (clip == m_hit.Name) LightFuse();
        });
    }

    protected override void OnHidden() => m_soundTick?.Stop();

    void FollowSpeed(float speed)
    {
        m_timeline.Speed = speed;
        m_soundTick?.Mute(speed == 0 || !SoundManager.IsSoundOn());
    }

    void LightFuse()
    {
        SoundManager.PlaySound(template.audioFuse);
        Add(new Particles(template.fuse));
        m_timeline.Play(m_danger, loop: true);
        // Scales the wait by the speed at lighting: a tickDuration of 3 at speed 2 waits 1.5
        // seconds.
        After(Wait.Seconds(template.tickDuration / m_timeline.Speed), Explode);
    }

    void Explode()
    {
        // Read before Destroy, because the impact and the hits need the place after the node is
        // gone.
        var spot = WorldPosition;
        Destroy();
        template.impact.Play(spot);
        skill.HitEach(template.area, spot);
    }
}
