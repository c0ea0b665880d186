namespace Talvenor;

public enum InviteFriendRewardType
{
    None, Gem, LargeSummonBox, MegaSummonBox, BossRushTicket, GoldRushTicket, VillageRaidTicket, DwarvenKingTicket,
    SlimeLegionTicket, UndeadRoomTicket, IdleGold, Pickaxe, Hero, RemoveAds,
}

public sealed class InviteFriendConfig
{
    /// <summary>For entering a referral code, once.</summary>
    public required int codeGems;

    /// <summary>The ladder, in the order in which it is shown.</summary>
    public required List<InviteFriendData> inviteFriendDatas;

    public required List<InviteFriendReward> rewardDatas;
}

public sealed class InviteFriendData
{
    /// <summary>The number of friends that unlocks the entry; also its name in the saved list of claims.</summary>
    public required int indexRef;

    public required InviteFriendRewardType rewardType;
    [RefersTo("hero")] public string heroID = "";

    /// <summary>Hours, for idle gold and for time without advertisements.</summary>
    public int rewardAmount = 1;

    public Character? hero =>
        rewardType == InviteFriendRewardType.Hero ? CharacterModel.characterConfig.GetCharacter(heroID) : null;

    public Sprite? icon => hero?.GetAvatarIcon() ?? InviteFriendModel.GetInviteFriendReward(rewardType)?.icon;

    public string amountText => hero?.characterName
        ?? (rewardType is InviteFriendRewardType.IdleGold or InviteFriendRewardType.RemoveAds
            ? GameUtils.HoursText(rewardAmount)
            : GameUtils.AmountText(rewardAmount));
}

public sealed record InviteFriendReward(InviteFriendRewardType rewardType, Sprite icon);
