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
        // TODO(astrology): keep the star's and the constellation's SkillDamage bonus; a bar's skill follows their events
        if (!castCompleted) return;
        // A skill worn in both games' bars fires only in the one being played.
        WhileAlive(GameController.castSkillEvent, id =>
        {
            if (MainModel.IsPlayed(m_dataSet)) Cast(id);
        });
        WhileAlive(GameController.activateNormalBattleFieldEvent, OnActivateNormalBattleField);
    }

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
        // TODO(relics): times 1 + (IncreaseDamage + IncreaseDuration's second value) / 100, a season's own in a season
        // TODO(treasures): times 1 + (the skill's bonus + its bullet bonus) / 100, a season's own in a season
        double damage = BaseDamage();
        if (!MainModel.dataSet.hasMainItems) return damage;
        var ring = RingModel.GetImpactSkillBonus();
        return damage * (ring.skillID == id ? ring.multiplier : 1) * (1 + MagicItemModel.GetBonusSkillDamage(id) / 100);
    }

    // TODO(relics): a ChangeDamageSkill value of 1 or more takes the percent's place
    public double GetSkillStats() => skill.GetAttackIn(MainModel.dataSet);

    // TODO(relics): floor(NumberOfChild + the treasures' extra bullets) + this times max(1, floor(FallTimesMore))
    public int GetNumberOfChild() => skill.numberOfChild;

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
