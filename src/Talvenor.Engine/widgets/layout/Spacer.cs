namespace Talvenor.Engine;

/// <summary>Empty room in a row or column.</summary>
public sealed class Spacer : Widget
{
    /// <summary>Takes all spare room, pushing its neighbours apart.</summary>
    public Spacer() => Grow = 1;

    public Spacer(float length) => Length = length;

    float Length { get; }

    protected override float MeasureWidth() => Parent is Row ? Length : 0;
    protected override float MeasureHeight(float width) => Parent is Row ? 0 : Length;
}
