using System.Text.Json.Serialization;

namespace Talvenor;

// What a season offers, its learn path, its main character's levels, its partners' strength and the sets of bonus heroes.
public sealed partial class ModeEventConfig
{
    /// <summary>The heroes it offers: partners beside a companion.</summary>
    [RefersTo("hero")] public List<string> characterIDs = [];

    /// <summary>The companions it offers: partners beside a hero, in learn-path order.</summary>
    [RefersTo("item")] public List<string> companionIDs = [];

    /// <summary>Its skills, in tree order.</summary>
    [RefersTo("item")] public List<string> skillIDs = [];

    [RefersTo("relic")] public List<string> relics = [];
    [RefersTo("treasure")] public List<string> treasures = [];

    [JsonIgnore] public List<Character> characters => field ??= [.. characterIDs.Select(CharacterModel.characterConfig.GetCharacter).OfType<Character>()];
    [JsonIgnore] public List<Companion> companions => field ??= [.. companionIDs.Select(CompanionModel.config.GetCompanion).OfType<Companion>()];
    [JsonIgnore] public List<Skill> skills => field ??= [.. skillIDs.Select(ConfigLoader.skillConfig.GetSkill).OfType<Skill>()];

    public Character? GetCharacter(string id) => characters.Find(hero => hero.characterID == id);

    public LearnItemContainer learnItems = new();
    public HeroPartnerProgressionContainer heroPartnerProgression = new();

    /// <summary>Row L stands for level L, from 0 to 100.</summary>
    public List<CharacterLevelProgression> levelProgression = [];

    public List<EventLOBonusHeroConfig> bonusHeroConfigs = [];

    /// <summary>The slots that the hero tree can open in each row.</summary>
    public int partnerCount, skillCount, relicCount, treasuresCount;

    public LearnItemData? GetLearnItem(int index) => index >= 0 && index < learnItems.items.Count ? learnItems.items[index] : null;

    /// <summary>0 for a level without a row, so such a partner deals no damage.</summary>
    public float GetHeroPartnerBonusStats(int level) =>
        heroPartnerProgression.datas.FirstOrDefault(row => row.level == level)?.bonusStats ?? 0;

    public EventLOBonusHeroConfig GetRandomBonusHeroConfig() => bonusHeroConfigs[Rng.Range(0, bonusHeroConfigs.Count)];

    /// <summary>The partners' kind follows the main character's: companions beside a hero, heroes beside a companion.</summary>
    public bool partnersAreHeroes => mainCharacterType == EventCharacterType.Companion;
}

// Where the partners stand and how a hero partner shoots.
public sealed partial class ModeEventConfig
{
    /// <summary>From the hero's feet, one for each partner slot.</summary>
    public List<Vector2> partnerPositions = [];

    public PetTemplate? heroPartnerTemplate;
    public float heroPartnerScale = 0.82f;
}
