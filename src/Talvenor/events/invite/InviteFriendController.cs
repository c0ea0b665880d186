/*
 * Carries out the changes to the referral ladder: another friend counted, a code accepted, an
 * entry claimed. Each passes through InviteFriendModel, which holds the saved state, and then
 * raises an event for the views. Where something is paid, payment comes before the model's update,
 * because that update saves the whole game at once. GetReward picks the way to pay for each kind
 * of entry, and DisplayReward announces those that have no screen of their own.
 */
namespace Talvenor;

public static class InviteFriendController
{
    public static readonly Event updateCurrentRefsEvent = new();
    public static readonly Event<int> updateRefClaimedEvent = new();
    public static readonly Event updateEnterCodeEvent = new();
    /// <summary>
    /// Icon, amount text and name, in that order; the two strings are easily swapped, as their
    /// types do not tell them apart.
    /// </summary>
    public static readonly Event<Sprite?, string, string> displayRewardEvent = new();
    public static readonly Event<string> showInfoHeroEvent = new();

    public static void DisplayReward(Sprite? icon, string valueStr, string name = "") =>
        displayRewardEvent.Raise(icon, valueStr, name);
    public static void ShowInfoHero(string characterId) => showInfoHeroEvent.Raise(characterId);

    /// <summary>Counts one more invited friend.</summary>
    public static void UpdateCurrentRefs()
    {
        InviteFriendModel.UpdateCurrentRefs();
        // Raised even when the count did not move: the model caps it at the number of ladder
        // entries, so with 10 entries an eleventh friend leaves it at 10.
        updateCurrentRefsEvent.Raise();
    }

    /// <summary>Pays for a referral code, unless one was accepted before.</summary>
    public static void UpdateEnterCode()
    {
        if (InviteFriendModel.enterCodeStatus) return;
        int gems = InviteFriendModel.config.codeGems;
        // The gems must precede UpdateEnterCode, which writes the save; in the reverse order the
        // accepted flag could reach the disk without them.
        GameController.UpdateTotalGem(gems);
        InviteFriendModel.UpdateEnterCode();
        DisplayReward(
            ConfigLoader.resourceConfig.GetIconResource(ResourceType.Gem), GameUtils.AmountText(gems), NameOf(ResourceType.Gem));
        updateEnterCodeEvent.Raise();
    }

    /// <summary>False if the entry is locked or was claimed.</summary>
    public static bool Claim(InviteFriendData entry)
    {
        if (!InviteFriendModel.IsClaimable(entry)) return false;
        // The claim is written at once, so the reward comes first and reaches the disk with it.
        GetReward(entry);
        // Claims are recorded by the friend count that unlocks the entry, not by its place in the
        // list, so two entries with the same count would share one claim.
        InviteFriendModel.UpdateRefClaimed(entry.indexRef);
        updateRefClaimedEvent.Raise(entry.indexRef);
        return true;
    }

    /// <summary>
    /// Branches that return have already presented their reward or have nothing to give; those that
    /// break go on to the shared display at the end.
    /// </summary>
    static void GetReward(InviteFriendData entry)
    {
        int amount = entry.rewardAmount;
        switch (entry.rewardType)
        {
            case InviteFriendRewardType.LargeSummonBox:
                GameController.ShowResultBoxSummon(ResourceType.LargeSummonBox);
                return;
            case InviteFriendRewardType.MegaSummonBox:
                GameController.ShowResultBoxSummon(ResourceType.MegaSummonBox);
                return;
            case InviteFriendRewardType.Hero:
                ModuleBridge.CollectionCharacter(entry.heroID);
                ModuleBridge.ShowInformationCharacter(entry.heroID);
                return;
            case InviteFriendRewardType.IdleGold:
                // The hours become coins at the moment of the claim, and the same figure is both
                // paid and shown.
                double coins = MainModel.GetIdleGoldByTime(PerTime.Hours, amount);
                GameController.UpdateTotalCoin(coins);
                // The hours the gift is worth, and under them the coins they became: "2 h" alone did not say how much.
                DisplayReward(entry.icon, entry.amountText, $"{NameOf(ResourceType.Coin)} {GameUtils.AmountText(coins)}");
                return;
            case InviteFriendRewardType.RemoveAds:
                // The amount is in hours and the call is given seconds: 2 becomes 7200.
                GameController.UpdateRemoveAdTime(amount * (int)TimeSpan.SecondsPerHour);
                break;
            default:
                // A kind without a balance, such as None, ends here with nothing added or shown.
                if (BalanceOf(entry.rewardType) is not { } type) return;
                GameController.UpdateAllResource(type, amount);
                break;
        }
        // Time without advertisements has no balance, so its name is left empty.
        DisplayReward(entry.icon, entry.amountText, BalanceOf(entry.rewardType) is { } shown ? NameOf(shown) : "");
    }

    static string NameOf(ResourceType type) => ConfigLoader.resourceConfig.GetResource(type)?.GetLocalizedName() ?? "";

    /// <summary>
    /// Names do not always match: SlimeLegionTicket pays LegionTicket, and Pickaxe pays
    /// CardPickaxeTicket. A new kind paid into a balance needs a row here, or GetReward's default
    /// branch gives nothing.
    /// </summary>
    static ResourceType? BalanceOf(InviteFriendRewardType type) => type switch
    {
        InviteFriendRewardType.Gem => ResourceType.Gem,
        InviteFriendRewardType.BossRushTicket => ResourceType.BossRushTicket,
        InviteFriendRewardType.GoldRushTicket => ResourceType.GoldRushTicket,
        InviteFriendRewardType.VillageRaidTicket => ResourceType.VillageRaidTicket,
        InviteFriendRewardType.DwarvenKingTicket => ResourceType.DwarvenKingTicket,
        InviteFriendRewardType.SlimeLegionTicket => ResourceType.LegionTicket,
        InviteFriendRewardType.UndeadRoomTicket => ResourceType.SecretUndeadRoomTicket,
        InviteFriendRewardType.Pickaxe => ResourceType.CardPickaxeTicket,
        _ => null,
    };
}
