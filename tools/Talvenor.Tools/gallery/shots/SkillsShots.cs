namespace Talvenor.Tools;

/// <summary>The bar, and every skill at the second when it shows best.</summary>
sealed class SkillsShots : ShotList
{
    static readonly (string Skill, float Second)[] m_active =
    [
        ("arrow_storm", 0.7f), ("fire_meteor", 0.72f), ("eddy", 0.72f), ("fulmination", 0.1f), ("big_bang", 0.9f),
        ("frozen", 1.3f), ("tornado", 0.95f), ("comet_conjurer", 0.66f), ("summon_ghost", 1.5f), ("strike_lightning", 0.7f),
        ("piglin_beast", 0.5f), ("big_meteorite", 0.82f), ("blizzard", 1.4f), ("laser", 0.6f), ("meteor_swarm", 1.15f),
        ("thunder_ball", 2.6f), ("suncatcher", 0.7f), ("cosmic_invoker", 0.52f), ("arrow_storm_high", 0.9f),
        ("fulmination_high", 0.28f), ("meteor_swarm_high", 1.3f),
    ];

    static readonly (string Hero, float Second)[] m_unique =
    [
        ("wendel", 2.35f), ("briala", 0.9f), ("tobbin", 1.05f), ("mirabeth", 1.25f), ("corvash", 1.03f), ("suzuvi", 0.7f),
        ("fizwick", 1.25f), ("yrsolde", 1.05f), ("brannoch", 0.7f), ("faelwyn", 1.8f), ("zahrim", 1.1f), ("koggle", 2.6f),
        ("aurelith", 1.05f), ("noxara", 1.6f), ("character-limited-1", 0.88f), ("thalumi", 2.6f),
    ];

    public override Shot[] Shots =>
    [
        new("bar", Saves.MidGame, game => game.Click("skills/slot[1]"), Settle: 2),
        // Auto-cast turned on over a wave that stands up to it, as a late wave does for a while: this save's hero clears
        // its own at once, and would show the casts over an empty field.
        new("bar-auto", Saves.LateGame, game =>
        {
            var enemies = GameLogic.instance.enemies;
            game.WaitUntil(() =>
            {
                foreach (var enemy in enemies) enemy.Immortal = true;
                return GameLogic.instance.player.IsAttack && enemies.Count(enemy => enemy.WorldPosition.X < 430) >= 3;
            }, 30);
            game.Click("skills/auto");
        }),
        new("bar-locked", Saves.Fresh, game => game.Click("skills/slot[1]")),
        .. m_active.Select(shot => OnRange($"active-{shot.Skill}", shot.Second, game => FromBar(game, shot.Skill))),
        OnRange("active-big-bang-blast", 1.62f, game => FromBar(game, "big_bang")),
        .. m_unique.Select(shot => OnRange($"unique-{shot.Hero}", shot.Second, _ => Provoke(shot.Hero), shot.Hero == "zahrim")),
    ];

    // On a save whose bar holds skills, as a player's does by the time a skill is cast; a boss comes on its own wave.
    static Shot OnRange(string name, float second, Action<TestGame> cast, bool boss = false) =>
        new(name.Replace('_', '-'), Saves.MidGame, game =>
        {
            if (boss)
            {
                MainModel.currentWave = ModeNormal.BossWave;
                game.Restart().WaitFor("stage/boss-time");
            }
            game.ClearField();
            // Enough attack for the weakest hit to show a number; the wait lets its banner go.
            GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.ATK, 4900);
            game.Wait(3);
            SkillRange.AddDummy(20, 200);
            SkillRange.AddDummy(170, 270, "enemy_dewlop");
            SkillRange.AddDummy(310, 180, "enemy_snagrit");
            cast(game);
        }, second);

    // Its slot lit and its cool-down running, as when the player taps it.
    static void FromBar(TestGame game, string name)
    {
        var skill = SkillRange.SkillNamed(name);
        if (skill.level == 0) GameController.UpdateSkillLevel(skill.itemID, 1);
        int slot = Math.Max(0, MainModel.currentSkills.IndexOf(skill.itemID));
        GameController.EquipSkill(skill.itemID, slot, toEquip: true);
        game.Wait(0.1f).Click($"skills/slot[{slot}]");
    }

    static void Provoke(string hero)
    {
        switch (SkillRange.PlayHero(hero))
        {
            case BurstSkill:
                for (int hit = 0; hit < 100; hit++) GameController.PlayerTakeDamage(0);
                break;
            case UnitSkillHeroD:
                // A boss comes alone.
                GameLogic.instance.ClearAllEnemies();
                SkillRange.AddDummy(170, id: "boss_old_barkum").Move(200);
                break;
        }
    }
}
