namespace Talvenor;

/// <summary>Particles that keep to an effect's place, but lie under the fighters so that they hide nobody.</summary>
public sealed class GroundParticles : Node
{
    readonly Node m_anchor;

    public GroundParticles(Node anchor, string effect)
    {
        m_anchor = anchor;
        particles = Add(new Particles(effect));
        BattleFieldController.instance.underlay.Add(this);
    }

    public Particles particles { get; }

    public override Vector2 Position { get => m_anchor.WorldPosition; set { } }
}
