using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>
/// One tab of the pass panel, a scrolling list: the level rows and the bonus chest, or the quests. Its rows are built
/// the first time it is shown for a pass, and again after the panel was closed.
/// </summary>
public sealed class BattlePassTabUI : Widget
{
    const float SnapSeconds = 0.5f;

    readonly BattlePassTabUIType m_battlePassTabUIType;
    readonly Column m_contanier = new(12);
    readonly ScrollView m_scroll;
    readonly List<Widget> m_objects = [];
    readonly Image? m_lockPremium, m_lockPremiumPlus;
    string m_battlePassId = "";
    Routine? m_snap;

    public BattlePassTabUI(BattlePassTabUIType type) : base(type == BattlePassTabUIType.Quest ? "quest-tab" : "reward-tab")
    {
        m_battlePassTabUIType = type;
        m_scroll = new ScrollView(m_contanier.Padding(0, 10));
        if (type == BattlePassTabUIType.RewardPass)
        {
            m_lockPremium = Kit.Icon("icon_lock", 30).Named("lock-premium").Hidden();
            m_lockPremiumPlus = Kit.Icon("icon_lock", 30).Named("lock-plus").Hidden();
            var header = new Row(20,
                new Widget().Width(130),
                TrackTitle("BATTLE_PASS_FREE", null), TrackTitle("BATTLE_PASS_TRACK_PREMIUM", m_lockPremium),
                TrackTitle("BATTLE_PASS_TRACK_PLUS", m_lockPremiumPlus)).Padding(24, 0).Named("tracks");
            this.Grow().With(new Column(8, header, Kit.FadingWell(m_scroll).Padding(6).Grow()));
        }
        else this.Grow().With(Kit.FadingWell(m_scroll).Padding(6));
        WhileAlive(BattlePassController.updatePremiumPackEvent, OnUpdatePremiumPack);
        WhileAlive(BattlePassController.updateCollectionQuestEvent, _ => DelayUpdateQuest(0.25f));
        WhileAlive(BattlePassController.updateEffectQuestEvent, (_, _, _) => DelayUpdateQuest(0.75f));
        WhileAlive(BattlePassController.onShowPanelBattlePassEvent, (_, show) =>
        {
            if (!show) m_battlePassId = "";
        });
    }

    // The padlock stands beside the caption, which gives way in a narrow pill rather than slide under it.
    static Widget TrackTitle(string key, Image? padlock) =>
        Kit.Pill(new Row(2, Kit.Text(key, 28).Named("caption"), padlock)).Width(170).Padding(4, 6);

    public IReadOnlyList<Widget> rows => m_objects;

    protected override void OnShown()
    {
        if (m_battlePassId == currentBattlePassId)
        {
            if (m_battlePassTabUIType == BattlePassTabUIType.RewardPass) StartSnap();
            return;
        }
        m_objects.Clear();
        m_contanier.DestroyChildren();
        Init();
        OnUpdatePremiumPack(m_battlePassId, false);
    }

    protected override void OnHidden() => m_scroll.PlayerScrolls = true;

    public void Init()
    {
        m_battlePassId = currentBattlePassId;
        if (config.GetSeasonBattlePass(m_battlePassId) is not { } season) return;
        if (m_battlePassTabUIType == BattlePassTabUIType.Quest)
        {
            foreach (var quest in season.questBattlePass) m_objects.Add(m_contanier.Add(new BattleQuestItemUI(quest, season.iconQuest)));
            UpdateQuest();
            return;
        }
        foreach (var block in season.rewardData) m_objects.Add(m_contanier.Add(new BattleRewardItemUI(block.level)));
        m_objects.Add(m_contanier.Add(new BattleBonusRewardItemUI(m_battlePassId)));
        StartSnap();
    }

    /// <summary>Quests to claim first, claimed ones last; otherwise in the season's order.</summary>
    public void UpdateQuest()
    {
        if (m_objects.Count == 0 || m_battlePassTabUIType != BattlePassTabUIType.Quest) return;
        var rows = m_objects.OfType<BattleQuestItemUI>().ToList();
        var sorted = rows.OrderBy(row => row.isCollect && row.isComplete).ThenBy(row => !row.hasClaim).ToList();
        foreach (var (place, row) in sorted.Index())
            if (row.SiblingIndex != place) row.SiblingIndex = place;
    }

    void DelayUpdateQuest(float seconds)
    {
        if (m_battlePassTabUIType != BattlePassTabUIType.Quest) return;
        // On the game's host, so that a sort started before the tab was hidden still happens.
        CoroutineHelper.NewCoroutine(Delay());

        IEnumerable<Wait> Delay()
        {
            yield return Wait.Seconds(seconds);
            UpdateQuest();
        }
    }

    void StartSnap()
    {
        m_snap?.Stop();
        m_snap = Run(ISnapToProgress());
    }

    /// <summary>Glides to the first row with something to take, or to the first row.</summary>
    IEnumerable<Wait> ISnapToProgress()
    {
        yield return Wait.Frames(3);
        Widget? target = m_objects.FirstOrDefault(row => row switch
        {
            BattleRewardItemUI level => level.hasClaimReward,
            BattleBonusRewardItemUI bonus => bonus.hasClaimReward,
            _ => false,
        }) ?? m_objects.FirstOrDefault();
        if (target is null) yield break;
        m_scroll.PlayerScrolls = false;
        m_scroll.GlideTo(m_scroll.OffsetOf(target), SnapSeconds);
        yield return Wait.Seconds(SnapSeconds);
        m_scroll.PlayerScrolls = true;
    }

    void OnUpdatePremiumPack(string battlePassId, bool _)
    {
        if (m_battlePassTabUIType != BattlePassTabUIType.RewardPass || battlePassId != m_battlePassId) return;
        m_lockPremium!.Active = !IsBoughtPremium(battlePassId);
        m_lockPremiumPlus!.Active = !IsBoughtPremiumPlus(battlePassId);
    }
}
