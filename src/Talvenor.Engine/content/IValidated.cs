namespace Talvenor.Engine;

/// <summary>Content with rules that its types cannot express. Checked as soon as the object is read, children first.</summary>
public interface IValidated
{
    /// <summary>Refuses bad data with <see cref="Content.Require"/>. Also the place to build look-up tables.</summary>
    void Validate();
}
