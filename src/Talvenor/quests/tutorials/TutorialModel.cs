namespace Talvenor;

// TODO(tutorials): the rest of the model
public static partial class TutorialModel
{
    /// <summary>A guided tutorial is running.</summary>
    public static bool hasTutorial { get; set; }

    // TODO(tutorials): read the saved progress under the id followed by the quest number
    /// <summary>Nothing is left to be taught unless a tutorial is running.</summary>
    public static bool IsTutorialCompleted(string tutorialID, int questID) => !hasTutorial;
}
