namespace Talvenor;

/// <summary>The panels that the hero list opens. They lie in a higher layer than the list, to cover the bottom bar too.</summary>
public sealed record HeroCelebrations(
    PanelActiveBonusEffect effectUnlocked, PanelActiveSkillEffect skillUnlocked, PanelPromoteComplete promoted);
