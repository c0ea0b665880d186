/*
 * Places one tornado per frame until the row is full, then plays them in the same order with a
 * delay between them. Each takes its damage roll when placed, and later deals it and removes
 * itself.
 */
namespace Talvenor;

public sealed class TornadoTemplate : SkillTemplate
{
    public required string effect;
    public required HitArea area;
    public required float spacing, delay;

    /// <summary>From a tornado's rising to its one hit.</summary>
    public required float hitDelay;

    public override PlayerSkill Create() => new Tornado(this);
}

/// <summary>Lays out a row of tornadoes before the hero, then sets them off one after another.</summary>
public sealed class Tornado(TornadoTemplate template) : PlayerSkill(template)
{
    /// <summary>
    /// Placed but not yet played. Cancel destroys only these; a tornado already playing finishes by
    /// itself.
    /// </summary>
    readonly List<TornadoSkillEffect> m_unplayed = [];

    public override void Cancel()
    {
        base.Cancel();
        foreach (var tornado in m_unplayed) tornado.Destroy();
        m_unplayed.Clear();
    }

    protected override void OnDestroyed() => Cancel();

    protected override void StartSkill() => Run(Parade());

    IEnumerable<Wait> Parade()
    {
        List<TornadoSkillEffect> row = [];
        while (row.Count < GetNumberOfChild())
        {
            var tornado = new TornadoSkillEffect(template, GetTotalDamage());
            row.Add(tornado);
            m_unplayed.Add(tornado);
            // The tornado is already in the row, so the count starts at 1: a spacing of 100 gives
            // 100, 200, 300.
            tornado.Place(battle.lastBattleField, player.WorldPosition + new Vector2(template.spacing * row.Count, 0));
            yield return Wait.NextFrame;
        }

        foreach (var tornado in row)
        {
            m_unplayed.Remove(tornado);
            // A tornado may have gone while it waited; its turn still takes the delay.
            if (!tornado.IsGone) tornado.Play();
            yield return Wait.Seconds(template.delay);
        }
    }
}
