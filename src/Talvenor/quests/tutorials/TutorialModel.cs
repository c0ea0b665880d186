namespace Talvenor;

// TODO(tutorials): the rest of the model
public static partial class TutorialModel
{
    /// <summary>A guided tutorial is running.</summary>
    public static bool hasTutorial { get; set; }
}
