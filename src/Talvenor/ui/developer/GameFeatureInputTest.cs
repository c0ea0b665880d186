using System.Globalization;

namespace Talvenor;

/// <summary>
/// A second developer panel for tuning features: it edits the season's resources and leaderboard stage, and runs two small
/// calculations whose results go to the log. Nothing in the game depends on it.
/// </summary>
public sealed class GameFeatureInputTest : InnerPanel
{
    const float RowHeight = 88;

    readonly Dropdown m_eventResourceType = new Dropdown(TextStyle.Plain(32), "panel_paper")
    {
        Options = [.. Enum.GetValues<EventResourceType>().Select(type => type.ToString())],
    }
        .Named("input-resource").Height(RowHeight).Padding(20, 0, 70, 0)
        .With(Kit.Icon("icon_right", 44).At(Anchor.Right, -20).Set(arrow => arrow.Rotation = -90));

    readonly TextField m_amount = Field("input-amount", "CHEAT_AMOUNT");
    readonly TextField m_stage = Field("input-stage", "CHEAT_STAGE");
    readonly TextField m_max = Field("input-max", "CHEAT_INPUT_MAX").Set(field => field.Text = "10");
    readonly TextField m_exclusions = Field("input-exclusions", "CHEAT_INPUT_EXCLUSIONS");

    /// <summary>The flagged items of the best-rarity sum; <see cref="Calculator"/> fills it with its sample.</summary>
    public List<TempClass> hihis { get; private set; } = [];

    protected override Widget Build() =>
        Kit.Dialog("CHEAT_INPUT_TITLE", Close,
            Kit.PaperText("CHEAT_SEASON_RESOURCE", 30).Left(),
            Line("input-cheat-resource", CheatResource, m_eventResourceType, m_amount),
            Kit.PaperText("CHEAT_INPUT_RANK", 30).Left(),
            Line("input-cheat-rank", CheatRank, m_stage),
            Kit.PaperText("CHEAT_INPUT_RANDOM", 30).Left(),
            Line("input-calculate", Calculate, m_max, m_exclusions),
            Kit.Choices(Kit.Button("input-calculator", "CHEAT_INPUT_RARITY").Width(420).OnClick(SoundManager.PlayClick)
                .OnClick(Calculator)))
        .Width(1000);

    void CheatResource()
    {
        if (!int.TryParse(m_amount.Text, CultureInfo.InvariantCulture, out int amount)) return;
        var type = Enum.Parse<EventResourceType>(m_eventResourceType.Selected);
        if (type == EventResourceType.Coin) ModeEventController.UpdateTotalCoin(amount);
        else ModeEventController.UpdateResource(type, amount, true);
    }

    void CheatRank()
    {
        if (int.TryParse(m_stage.Text, CultureInfo.InvariantCulture, out int stage)) ModeEventController.UpdateUserStage(stage);
    }

    /// <summary>Writes the best rarity among the flagged items of a fixed sample.</summary>
    public void Calculator()
    {
        hihis =
        [
            new(true, ItemRarity.Epic), new(false, ItemRarity.Epic), new(true, ItemRarity.Epic), new(true, ItemRarity.Legendary),
            new(true, ItemRarity.Epic), new(false, ItemRarity.Epic), new(true, ItemRarity.Epic),
        ];
        Log.Info(BestRarity(hihis) is { } best ? "Best Rarity: " + best : "No item is flagged.");
    }

    public static ItemRarity? BestRarity(IEnumerable<TempClass> items) =>
        items.Where(item => item.checking).Select(item => (ItemRarity?)item.rarity).Max();

    void Calculate()
    {
        if (!int.TryParse(m_max.Text, CultureInfo.InvariantCulture, out int max)) return;
        List<int> exclusions = [];
        foreach (string part in m_exclusions.Text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out int value)) return;
            exclusions.Add(value);
        }
        Log.Info(RandomAvoiding(max, exclusions) is { } result ? "Random Result: " + result : "Can not find ");
    }

    /// <summary>A value from 0 to max − 1 drawn evenly among those not excluded; null when none is left.</summary>
    public static int? RandomAvoiding(int max, IReadOnlyCollection<int> exclusions)
    {
        int drawn = Rng.Range(0, max - exclusions.Count);
        for (int i = 0; i < max; i++)
        {
            if (exclusions.Contains(i)) continue;
            int below = exclusions.Count(excluded => excluded <= i);
            if (i - below == drawn) return i;
        }
        return null;
    }

    static Row Line(string name, Action apply, params Widget[] inputs) => new(16,
    [
        .. inputs.Select(input => input.Grow()),
        Kit.Button(name, "WORD_OK").Size(170, RowHeight).OnClick(SoundManager.PlayClick).OnClick(apply),
    ]);

    static TextField Field(string name, string hintKey) => Kit.Field(name).Height(RowHeight).Set(it => it.Placeholder.Key = hintKey);
}

/// <summary>An index and whether it is worn. Higher indexes come first.</summary>
public sealed record TestClass(int index, bool equipped) : IComparable<TestClass>
{
    public int CompareTo(TestClass? other) => other is null ? -1 : other.index.CompareTo(index);
}

/// <summary>Worn before not worn; then the higher index first.</summary>
public sealed class TestComparer : IComparer<TestClass>
{
    public int Compare(TestClass? x, TestClass? y)
    {
        if (x is null || y is null) return x is null ? (y is null ? 0 : 1) : -1;
        if (x.equipped != y.equipped) return x.equipped ? -1 : 1;
        return y.index.CompareTo(x.index);
    }
}

/// <summary>An item's rarity and whether it is flagged.</summary>
public sealed record TempClass(bool checking, ItemRarity rarity);
