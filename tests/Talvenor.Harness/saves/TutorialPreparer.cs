namespace Talvenor.Harness;

/// <summary>The mid game has been through every tutorial.</summary>
sealed class TutorialPreparer : SavePreparer
{
    public override void MidGame(TestGame game) => Tutorials.CompleteAll(game);
}

public static class Tutorials
{
    /// <summary>For a test of something else that starts from a fresh game, where the first tutorial would pause the battle.</summary>
    public static void CompleteAll(TestGame game)
    {
        foreach (var data in TutorialModel.config.tutorialDatas) TutorialModel.UpdateTutorialCompleted(data.keyTutorialId, (true, true));
        foreach (var data in TutorialModel.config.subTutorialDatas)
            TutorialModel.UpdateSubTutorialCompleted(data.subTutorialId, (true, true));
    }

    /// <summary>Takes back the record of the tutorials of one kind, as if they had never been given.</summary>
    public static void Forget(QuestTutorialType kind)
    {
        var id = TutorialModel.config.tutorialTypes.Single(type => type.questType == kind).id;
        TutorialModel.tutorials = TutorialModel.tutorials.Where(pair => !pair.Key.StartsWith(id, StringComparison.Ordinal))
            .ToDictionary();
    }
}
