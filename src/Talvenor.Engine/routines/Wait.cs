namespace Talvenor.Engine;

/// <summary>What a routine yields. Every wait but <see cref="EndOfFrame"/> and a nested routine lasts at least a step.</summary>
public readonly struct Wait
{
    internal enum Kinds { Frames, RealSeconds, EndOfFrame, Condition, Nested }

    Wait(Kinds kind, double amount = 0, object? subject = null) => (Kind, Amount, Subject) = (kind, amount, subject);

    internal Kinds Kind { get; }
    internal double Amount { get; }
    internal object? Subject { get; }

    public static Wait NextFrame => Frames(1);
    public static Wait EndOfFrame => new(Kinds.EndOfFrame);

    public static Wait Frames(int count) => new(Kinds.Frames, count);

    // The slack keeps 0.05f, which is a hair over three steps, from lasting four.
    public static Wait Seconds(float seconds) => new(Kinds.Frames, Math.Ceiling((double)seconds * Time.StepsPerSecond - 0.001));

    /// <summary>Also counts the time for which the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds - 0.0001);

    public static Wait Until(Func<bool> condition) => new(Kinds.Condition, subject: condition);
    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(Kinds.Nested, subject: steps);

}
