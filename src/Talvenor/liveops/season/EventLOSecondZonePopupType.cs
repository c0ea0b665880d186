namespace Talvenor;

/// <summary>The season's secondary popups, which its second zone opens one at a time.</summary>
public enum EventLOSecondZonePopupType
{
    Shop = 0,
    SuggestStart = 1,
    SuggestLose = 2,
    WelcomeBack = 3,
    LearnNewItemUnlocked = 4,
    LearnHeroSelection = 5,
    LearnFeatureInfor = 6,
    BonusHeroSelection = 7,
    TreeFeatureInfor = 8,
    CardBonus = 9,
    CardComboInfor = 10,
    Setting = 11,
    Leaderboard = 12,
}
