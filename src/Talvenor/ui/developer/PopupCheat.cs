/*
 * Carries out what the developers' panel offers. Handlers read their inputs through TryRead and
 * Chosen, then change the game through its models and controllers. Main game and season have
 * separate handlers, and OnShown decides which set can be reached each time the panel shows.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>
/// The developers' panel. A button whose fields do not hold numbers does nothing. In a season it edits the season's
/// resources, stage and quests instead.
/// </summary>
public sealed partial class PopupCheat : InnerPanel
{
    const float SlowestSpeed = 1, FastestSpeed = 3;

    /// <summary>Above 0, how many copies a summon gives of everything that it draws.</summary>
    public static int cheatSummonAmount;

    enum Gacha { Char, Skill, Companion }

    void OkOnClick()
    {
        // Both fields are read before anything is applied, so a bad speed also holds back the
        // resource. A speed of 10 is then clamped to 3, and 0 to 1.
        if (!TryRead(m_fieldResource, out double amount) || !TryRead(m_fieldGameSpeed, out float speed)) return;
        CouponController.Grant(Chosen<ResourceType>(m_resourceSelecter), amount);
        GameController.UpdateBattleSpeed(Math.Clamp(speed, SlowestSpeed, FastestSpeed));
    }

    void StatsOnClick()
    {
        if (!TryRead(m_fieldStats, out float value)) return;
        var stat = Chosen<PlayerStats>(m_statsSelecter);
        // The chosen source is the one left alone; the stat is set for all the others.
        foreach (var source in Enum.GetValues<StatsSource>().Except([Chosen<StatsSource>(m_statsIgnoreSelecter)]))
        {
            // The stored bonus is cleared before the update is called. The source's numeric value
            // is its index here, so the enum's order matters.
            MainModel.allBonusStats[(int)source][stat] = 0;
            GameController.UpdateBonusStats(source, stat, value);
        }
    }

    void CheatStageQuest()
    {
        // Zero is accepted, negatives are not, and one bad field leaves both stage and quest
        // unchanged.
        if (!TryRead(m_fieldStage, out int stage) || !TryRead(m_fieldQuest, out int quest) || stage < 0 || quest < 0) return;
        MainModel.currentStage = stage;
        QuestModel.SetQuestCompleted(quest);
    }

    public PopupCheat() => Add(m_featureInputs);

    protected override void OnShown()
    {
        bool season = !MainModel.isMainPlayed;
        (m_panelNormal.Active, m_panelEventLO.Active) = (!season, season);
    }

    void EventResourceCheat()
    {
        if (!TryRead(m_fieldEventResource, out double amount)) return;
        var type = Chosen<EventResourceType>(m_eventResourceSelecter);
        if (type == EventResourceType.Coin) ModeEventController.UpdateTotalCoin(amount);
        else ModeEventController.UpdateResource(type, amount, true);
    }

    void EventStageCheat()
    {
        if (!TryRead(m_fieldEventStage, out int stage) || !TryRead(m_fieldEventQuest, out int quest) || stage < 0 || quest < 0)
            return;
        // Highest follows current, so entering a lower stage lowers the record as well.
        ModeEventModel.currentStage = stage;
        ModeEventModel.highestStage = stage;
        SetSeasonQuestsCompleted(quest);
    }

    /// <summary>The season quests' file sets the count of quests done.</summary>
    static partial void SetSeasonQuestsCompleted(int quest);

    void CheatSummonAmount()
    {
        // The field is static, so the amount outlives the panel; entering 0 ends the effect.
        if (TryRead(m_fieldSummon, out int amount)) cheatSummonAmount = amount;
    }

    void CheatGacha()
    {
        switch (Chosen<Gacha>(m_gacha))
        {
            case Gacha.Char:
                foreach (var hero in CharacterModel.characterConfig.characters) CharacterModel.CollectCharacter(hero.characterID);
                break;
            case Gacha.Skill:
                CollectOneOfEach(ConfigLoader.skillConfig.GetAllSkills(), SummonType.Skill);
                break;
            case Gacha.Companion:
                CollectOneOfEach(CompanionModel.config.GetAllCompanions(), SummonType.Companion);
                break;
        }
    }

    static void CollectOneOfEach(IReadOnlyList<EquippableItem> items, SummonType type)
    {
        // One copy of each item is granted, then the same number is reported as collected for that
        // summon type.
        GameController.GrantItems([.. items.Select(item => (item, 1))]);
        ModuleBridge.CollectSummonItem(type, items.Count);
    }

    // The new scene's timers notice the new day and run the daily reset.
    static void NextDayOnclick()
    {
        GameController.CheatNextDay();
        World.ReloadScene();
    }

    /// <summary>
    /// Parse throws on a name that T lacks, so T must be the enum the list was filled from.
    /// </summary>
    static T Chosen<T>(Dropdown list) where T : struct, Enum => Enum.Parse<T>(list.Selected);

    /// <summary>
    /// Parsing ignores the device's language, so 1.5 is written with a point everywhere. The finite
    /// test turns away NaN and infinity, which parse as valid floats and doubles.
    /// </summary>
    static bool TryRead<T>(TextField field, out T value) where T : struct, INumber<T> =>
        T.TryParse(field.Text, CultureInfo.InvariantCulture, out value) && T.IsFinite(value);
}
