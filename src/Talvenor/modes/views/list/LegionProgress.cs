namespace Talvenor;

/// <summary>The legion's heroes, the fallen ones grey, over a mark for each wave.</summary>
sealed class LegionProgress : Widget
{
    readonly Row m_heroes = new Row(6).Named("heroes"), m_waves = new Row(10).Named("waves");

    public LegionProgress() : base("legion-progress") => Add(new Column(18, m_heroes, m_waves).AlignChildren(Anchor.Center));

    protected override void OnShown()
    {
        WhileShown(GameController.changeBattleFieldEvent, UpdateLegionUI);
        WhileShown(ModeController.updateLegionCharacterEvent, UpdateLegionUI);
        UpdateLegionUI();
    }

    void UpdateLegionUI()
    {
        m_heroes.DestroyChildren();
        // The round faces: the avatars' own widths differ, and a strip of them read as uneven gaps.
        foreach (var (index, id) in ModeModel.currentCharacterSelectLegion.Index())
            if (CharacterModel.characterConfig.GetCharacter(id) is { } hero)
                m_heroes.Add(Kit.Icon(hero.GetIconCircle(), 92)).Grey = index < ModeModel.currentCharacterLegion;

        m_waves.DestroyChildren();
        int current = GameLogic.instance.currentMode?.currentWave ?? 0;
        for (int wave = 0; wave < ModeModel.config.GetModeConfig(PlayMode.Legion)!.maxWave; wave++)
            m_waves.Add(wave < current ? Kit.Icon("icon_tick", 46) : Kit.Icon("icon_boss", wave == current ? 68 : 46)).Grey =
                wave > current;
    }
}
