namespace Talvenor;

/// <summary>The stats and the purse that an upgrade list works on: the main game's, or a season's.</summary>
public interface IUpgradeContext
{
    UpgradeListConfig config { get; }
    StatSheet sheet { get; }
    double coins { get; }

    /// <summary>What the purse's counter shows: a price looks affordable once the counter reaches it.</summary>
    ShownBalance shownCoins { get; }
    Sprite coinIcon { get; }
    EventBase coinsChanged { get; }

    /// <summary>Seconds between the purchases of a hold, once it repeats.</summary>
    float repeatSeconds => 0.05f;

    /// <summary>Played at every batch bought; none plays the main game's pair, a plain one for a tap and a rising one in a hold.</summary>
    string? upgradeSound => null;

    /// <summary>Whether the first-upgrade tutorial points at its rows.</summary>
    bool hasTutorial => true;

    /// <summary>All that may change a row's value, lock or quest mark.</summary>
    IEnumerable<EventBase> rowsChanged { get; }

    bool IsQuestLocked(PlayerStats stat);
    bool IsQuestMarked(PlayerStats stat);

    /// <summary>Pays for one level and adds it, telling nobody yet.</summary>
    void BuyLevel(PlayerStats stat, double price);

    /// <summary>Announces the levels bought since the last batch.</summary>
    void FinishBatch(PlayerStats stat);

    /// <summary>Saves what a click or a hold has bought.</summary>
    void FinishHold(PlayerStats stat, bool wasClick);
}
