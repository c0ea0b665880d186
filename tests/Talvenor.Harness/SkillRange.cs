namespace Talvenor.Harness;

/// <summary>A practice range for skills: the field with no wave on it, only dummies that outlast any cast.</summary>
public static class SkillRange
{
    const double DummyHealth = 1e13;

    /// <summary>Leaves the hero standing idle, so that whatever hurts a dummy is a skill.</summary>
    public static TestGame ClearField(this TestGame game)
    {
        game.Wait(0.5f);
        GameLogic.instance.ClearAllEnemies();
        GameController.UpdateRunWave(false);
        BattleFieldController.instance.player.Get<Collider>()!.Detects = 0;
        GameController.JoinBattleField(false);
        return game;
    }

    public static EnemyBase AddDummy(float x, float y = 220, string id = "enemy_grumcap", double health = DummyHealth)
    {
        var enemy = PoolManager.SpawnEnemyBase(ConfigLoader.battleConfig.GetEnemy(id));
        enemy.Position = new(x, y);
        BattleFieldController.instance.fighters.Add(enemy).Init(new EnemyModel(0, health));
        GameLogic.instance.enemies.Add(enemy);
        return enemy;
    }

    /// <param name="name">As in its icon's name: "big_bang".</param>
    public static Skill SkillNamed(string name) =>
        ConfigLoader.skillConfig.GetAllSkills().First(skill => skill.GetIcon().Name == $"skill_{name}");

    /// <summary>Casts without the bar, as a relic would.</summary>
    public static PlayerSkill Cast(string name)
    {
        var caster = SkillNamed(name).CreateCaster(GameLogic.instance.player, castCompleted: false)!;
        caster.Cast(caster.id);
        return caster;
    }

    /// <summary>Puts a hero in play at the level that opens its unique skill, which is cast at once.</summary>
    public static UnitPlayerSkill PlayHero(string id)
    {
        var hero = CharacterModel.characterConfig.GetCharacter(id)!;
        if (hero.level == 0) CharacterModel.CollectCharacter(id);
        CharacterModel.IncreaseCharacterLevel(id, Math.Max(0, hero.unitSkill!.levelUnlock - hero.level));
        CharacterController.ChangeCharacter(id);
        return GameLogic.instance.player.Find<UnitPlayerSkill>()!;
    }
}
