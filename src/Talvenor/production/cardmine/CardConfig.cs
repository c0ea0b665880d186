namespace Talvenor;

/// <summary>The kind of a turned card. The numbers are configuration: never reorder.</summary>
public enum CardType { EXPShard, OreCude, Gem, Bomb, Pickaxe, Drill, Chest, Null }

/// <summary>What the cards of the mine hold, and how often.</summary>
public sealed class CardConfig : IValidated
{
    public required Unlock unlock;
    public required List<CardInfo> listCards;

    public UnlockConditionType conditionType => unlock.conditionType;
    public int conditionValue => unlock.conditionValue;

    /// <summary>The kind for a roll of 0 to 99, or none when the rates leave the roll over.</summary>
    public CardInfo? DrawKind(int roll) => WeightedPick(listCards, roll, static card => card.rate);

    /// <summary>
    /// Walks the rows, taking the first whose rate reaches what is left of the roll. So the first row has one chance more
    /// than its rate and the last one fewer.
    /// </summary>
    internal static T? WeightedPick<T>(IReadOnlyList<T> rows, int roll, Func<T, int> rate) where T : class
    {
        foreach (var row in rows)
        {
            if (rate(row) >= roll) return row;
            roll -= rate(row);
        }
        return null;
    }

    public void Validate()
    {
        Content.Require(listCards.Sum(card => card.rate) == 100, "the card rates add up to 100");
        foreach (var card in listCards)
        {
            Content.Require(card.caseValues.Count > 0 && card.caseValues[0].flipTimeCondition == 0,
                $"the values of {card.cardType} start from 0 flips");
            foreach (var table in card.caseValues)
                Content.Require(table.valueWithRate.Sum(row => row.rate) == 100,
                    $"the value rates of {card.cardType} from {table.flipTimeCondition} flips add up to 100");
        }
    }
}

public sealed class CardInfo
{
    public required CardType cardType;
    public required Sprite cardIcon;
    public required int rate;

    /// <summary>By rising flips; the last that applies is used.</summary>
    public required List<CaseValue> caseValues;

    /// <summary>The value for a roll of 0 to 99 after this many tickets used; 0 when nothing applies or is picked.</summary>
    public int DrawValue(int ticketsUsed, int roll)
    {
        var table = caseValues.LastOrDefault(table => table.flipTimeCondition <= ticketsUsed);
        if (table is null) return 0;
        return CardConfig.WeightedPick(table.valueWithRate, roll, static row => row.rate)?.value ?? 0;
    }
}

public sealed record CaseValue(int flipTimeCondition, List<ValueWithRate> valueWithRate);

public sealed record ValueWithRate(int value, int rate);
