namespace Talvenor;

/// <summary>The designer's values of an active skill, which make its object.</summary>
public abstract class SkillTemplate
{
    public SoundClip? audioCast;

    public abstract PlayerSkill Create();
}

/// <summary>An active skill on the field. The base knows what a hit is worth; a member decides where it lands.</summary>
public abstract class PlayerSkill(SkillTemplate template) : SkillObject
{
    int m_dataSet;

    public Skill skill { get; private set; } = null!;

    /// <param name="castCompleted">It answers the cast event, as a bar's skills do. Otherwise its owner calls Cast.</param>
    public virtual void Init(string id, Node player, bool castCompleted)
    {
        (this.id, this.player, m_dataSet) = (id, player, MainModel.playedDataSet);
        skill = ConfigLoader.skillConfig.GetSkill(id) ?? throw new ArgumentException($"There is no skill \"{id}\".");
        if (!castCompleted) return;
        // A skill worn in both games' bars fires only in the one being played.
        WhileAlive(GameController.castSkillEvent, id =>
        {
            if (MainModel.IsPlayed(m_dataSet)) Cast(id);
        });
        WhileAlive(GameController.activateNormalBattleFieldEvent, OnActivateNormalBattleField);
    }

    /// <summary>For a bar made before its data set is played: it answers the cast event only while that one is.</summary>
    public void BindTo(int dataSet) => m_dataSet = dataSet;

    public void Cast(string id)
    {
        if (id != this.id) return;
        MasteryController.RecoveryHPPlayer();
        SoundManager.PlayInBattle(template.audioCast);
        StartSkill();
    }

    /// <summary>Stops what is still to be spawned. What is already out goes on.</summary>
    public virtual void Cancel() => StopRoutines();

    public override SkillHit GetTotalDamage() => SkillHit.Roll(SkillDamage() * GetSkillStats() / 100);

    /// <summary>The damage before the skill's own percent.</summary>
    public double SkillDamage()
    {
        var dataSet = MainModel.dataSet;
        double damage = BaseDamage() * (dataSet.relics?.SkillDamageFactor(id) ?? 1) * (dataSet.treasures?.SkillDamageFactor(id) ?? 1);
        if (!dataSet.hasMainItems) return damage;
        var ring = RingModel.GetImpactSkillBonus();
        return damage * (ring.skillID == id ? ring.multiplier : 1) * (1 + MagicItemModel.GetBonusSkillDamage(id) / 100)
            * (1 + AstrologyModel.GetAstrologyStats(id, PlayerStats.SkillDamage) / 100)
            * (1 + AstrologyModel.GetConstellationBonusStats(id, PlayerStats.SkillDamage) / 100);
    }

    /// <summary>A relic may lend the skill another's attack value.</summary>
    public double GetSkillStats() => MainModel.dataSet.relics?.ChangedAttack(id) ?? skill.GetAttackIn(MainModel.dataSet);

    /// <summary>With the relics' extra and repeated children and the treasures' extra bullets.</summary>
    public int GetNumberOfChild()
    {
        var dataSet = MainModel.dataSet;
        double bullets = dataSet.treasures?.GetBulletBonusSkill(id).bullets ?? 0;
        return dataSet.relics?.NumberOfChild(id, skill.numberOfChild, bullets) ?? skill.numberOfChild + (int)Math.Floor(bullets);
    }

    protected abstract void StartSkill();

    /// <summary>Spawns the children of a cast one by one, in plain time. Their number may change on the way.</summary>
    protected void Volley(float delay, Action<int> spawn)
    {
        Run(Steps());

        IEnumerable<Wait> Steps()
        {
            for (int i = 0; i < GetNumberOfChild(); i++)
            {
                spawn(i);
                yield return Wait.Seconds(delay);
            }
        }
    }

    void OnActivateNormalBattleField(bool isActive)
    {
        if (!isActive) Cancel();
    }
}
