namespace Talvenor.Engine;

/// <summary>A member of a configuration that names an entry of the string tables.</summary>
public sealed class TextKeyAttribute : ContentCheckAttribute
{
    public override void Check(ContentNode value, ContentIds ids)
    {
        if (!Strings.Table(0).ContainsKey(value.Text)) throw value.Error($"there is no text \"{value.Text}\"");
    }
}
