namespace Talvenor;

public enum LoginDays { Day1, Day2, Day3, Day4, Day5, Day6, Day7 }

public enum LoginReward { Weapon, Gem, Hero }

public sealed class Login7DaysConfig : IValidated
{
    public const int Days = 7;

    /// <summary>Row i is the reward of the (i + 1)-th claim.</summary>
    public required List<Login7DaysData> login7DaysDatas;

    public void Validate()
    {
        Content.Require(login7DaysDatas.Count == Days, $"the seven-day login has {Days} rows");
        Content.Require(login7DaysDatas.Take(Days - 1).All(row => row.reward != LoginReward.Hero),
            "only the last day gives a hero");
        Content.Require(login7DaysDatas[^1].reward == LoginReward.Hero, "the last day gives a hero");
    }
}

public sealed class Login7DaysData
{
    public required LoginDays loginDay;
    public required LoginReward reward;
    [TextKey] public required string languageId;
    public string weaponId = "";
    public string heroId = "";
    public int rewardAmount;
    public string description = "";

    /// <summary>The reward's text, which names it (for a weapon, which one) and may name how much it holds.</summary>
    public string LocalizedDescriptionString => Strings.Has(languageId)
        ? Strings.Get(languageId, ("amount", GameUtils.AmountNumber(rewardAmount)),
            ("weapon", ConfigLoader.gearConfig.GetWeapon(weaponId)?.itemName ?? ""))
        : description;
}
