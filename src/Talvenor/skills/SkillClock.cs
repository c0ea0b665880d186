namespace Talvenor;

/// <summary>How a flight answers to the battle speed.</summary>
public enum SkillClock
{
    /// <summary>Follows it, and freezes in a pause.</summary>
    Battle,

    /// <summary>Ignores it.</summary>
    Plain,

    /// <summary>Starts at normal pace and follows it from its next change.</summary>
    FromNextChange,

    /// <summary>Keeps the speed of its launch. Launched in a pause, it starts when the battle resumes.</summary>
    Launch,
}

public static class SkillClocks
{
    public static Tween On(this Tween tween, SkillClock clock)
    {
        if (clock is SkillClock.Battle or SkillClock.Launch) tween.Speed = MainModel.battleSpeed;
        if (clock is SkillClock.Battle or SkillClock.FromNextChange || tween.Speed == 0)
            tween.Target.WhileAlive(GameController.updateBattleSpeedEvent, speed =>
            {
                if (clock != SkillClock.Launch || tween.Speed == 0) tween.Speed = speed;
            });
        return tween;
    }
}
