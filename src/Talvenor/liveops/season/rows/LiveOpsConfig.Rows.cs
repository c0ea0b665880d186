namespace Talvenor;

public sealed partial class LiveOpsConfig
{
    /// <summary>The slots of the season's skill bar; the season's skills fill them in the order they were gained.</summary>
    public required int skillSlotCount;

    /// <summary>The coin counter's icon flights, shared by every season.</summary>
    public required EventLOEconomyConfig economyDisplay;
}

/// <summary>How the season's gains fly to their counters.</summary>
public sealed class EventLOEconomyConfig : IValidated
{
    /// <summary>One for every resource that flies.</summary>
    public required List<EventLOEconomyUI> configs;

    /// <summary>Icons for a coin gain, ends included; never below 1, since a kill is paid when its first icon lands.</summary>
    public Vector2 coinAmountRange = new(2, 3);

    /// <summary>Icons for a gain of 4 or more of another resource; a smaller gain flies one icon each.</summary>
    public required Vector2 amountRange;

    /// <summary>The seconds of each of an icon's two legs: the spread and the flight.</summary>
    public Vector2 flyTime = new(0.5f, 1);

    /// <summary>How far the icons spread around where the gain happened.</summary>
    public required float positionRadius;

    public required float iconSize;

    public EventLOEconomyUI? GetConfig(EventResourceType type) => configs.Find(config => config.resourceType == type);

    void IValidated.Validate()
    {
        Content.Require(Enum.GetValues<EventResourceType>().All(type => configs.Count(config => config.resourceType == type) == 1),
            "every season resource needs exactly one flight");
        Content.Require(coinAmountRange.X >= 1 && coinAmountRange.X <= coinAmountRange.Y,
            "coinAmountRange must start at 1 or more: a kill is paid when its first coin lands");
        Content.Require(amountRange.X >= 1 && amountRange.X <= amountRange.Y && flyTime.X > 0 && flyTime.X <= flyTime.Y,
            "amountRange and flyTime must be ranges above 0");
    }
}

/// <summary>One resource's flight: the layer it flies in and where it lands are set by the screen, the sound here.</summary>
public sealed class EventLOEconomyUI
{
    public required EventResourceType resourceType;

    /// <summary>Played as each icon lands.</summary>
    public required SoundClip audioClip;
}
