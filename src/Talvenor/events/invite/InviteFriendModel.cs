namespace Talvenor;

/// <summary>
/// The referral ladder. It is kept on this device alone, and every change but the code's first making goes to the disk at once.
/// </summary>
public static class InviteFriendModel
{
    const string CurrentRefsKey = "invite-friend-current-ref", CodeKey = "invite-friend-code";
    const int CodeLength = 8;

    // Without 0, O, 1 and I, which a friend would misread.
    const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    static readonly SavedList<int> m_refClaimed = new("invite-friend-claimed", SavePlace.Device);

    public static InviteFriendConfig config { get; private set; } = null!;
    public static int currentRefs => Math.Clamp(DeviceStore.Current.GetInt(CurrentRefsKey), 0, config.inviteFriendDatas.Count);

    /// <summary>This save's own code: made the first time it is asked for, then kept.</summary>
    public static string myCode
    {
        get
        {
            string code = DeviceStore.Current.GetString(CodeKey);
            if (code != "") return code;
            // A loop rather than a query over the letters, which was compiled at the invitation's first opening.
            var letters = new char[CodeLength];
            for (int i = 0; i < letters.Length; i++) letters[i] = CodeLetters[Rng.Range(0, CodeLetters.Length)];
            code = new string(letters);
            DeviceStore.Current.SetString(CodeKey, code);
            // Only the device's own value changed: written behind the frame through the automatic save's own step, which keeps
            // the save's list of values true, not the whole save waited for at the first opening.
            ConfigLoader.cloudSave.SaveAllInBackground();
            return code;
        }
    }

    public static bool enterCodeStatus => CodeEntered.Value;

    static DeviceFlag CodeEntered => new("invite-friend-enter-code-status");

    public static void Init(InviteFriendConfig inviteFriendConfig) => config = inviteFriendConfig;

    public static bool IsRefClaimed(int indexRef) => m_refClaimed.Contains(indexRef);
    public static bool IsClaimable(InviteFriendData entry) => currentRefs >= entry.indexRef && !IsRefClaimed(entry.indexRef);

    public static InviteFriendReward? GetInviteFriendReward(InviteFriendRewardType rewardType) =>
        config.rewardDatas.Find(row => row.rewardType == rewardType);

    public static void UpdateCurrentRefs()
    {
        DeviceStore.Current.SetInt(CurrentRefsKey, Math.Min(currentRefs + 1, config.inviteFriendDatas.Count));
        SaveData();
    }

    public static void UpdateRefClaimed(int indexRef)
    {
        m_refClaimed.Add(indexRef);
        SaveData();
    }

    public static void UpdateEnterCode()
    {
        var entered = CodeEntered;
        entered.Value = true;
        SaveData();
    }

    // The whole save, so that a claim never reaches the disk without its reward.
    static void SaveData() => ConfigLoader.cloudSave.SaveAllToCache();
}
