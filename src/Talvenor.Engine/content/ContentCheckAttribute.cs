namespace Talvenor.Engine;

/// <summary>Checks a member's value at load; on a list or a map, each of its values. Empty texts are not checked.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public abstract class ContentCheckAttribute : Attribute
{
    /// <summary>Throws <see cref="ContentNode.Error"/> if the value is wrong.</summary>
    public abstract void Check(ContentNode value, ContentIds ids);
}

/// <summary>An id that must be unique among all of its kind, in every file.</summary>
public sealed class ContentIdAttribute(string kind) : ContentCheckAttribute
{
    public override void Check(ContentNode value, ContentIds ids) => ids.Declare(kind, value);
}

/// <summary>Names a <see cref="ContentIdAttribute"/> of that kind, which may be loaded later.</summary>
public sealed class RefersToAttribute(string kind) : ContentCheckAttribute
{
    public override void Check(ContentNode value, ContentIds ids) => ids.Refer(kind, value);
}
