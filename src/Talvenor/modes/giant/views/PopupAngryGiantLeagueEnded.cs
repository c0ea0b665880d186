namespace Talvenor;

/// <summary>
/// The joined season's result: the position, the old and the new league, then the reward's own panel. It is settled and
/// paid as the popup opens, so closing the game before the claim loses nothing; the claim only shows the reward arrive.
/// </summary>
public sealed class PopupAngryGiantLeagueEnded : SecondZonePopup
{
    readonly Widget m_rankEnded = new Widget("position").Size(120);
    readonly Image m_pastRank = Kit.Icon(null, 120).Named("old-league"), m_currentRank = Kit.Icon(null, 120).Named("new-league");
    readonly Label m_pastRankText = Kit.Value(30).Named("old-league-name"), m_currentRankText = Kit.Value(30, Palette.Gold).Named("new-league-name");
    readonly Row m_containerEnded = new Row(20).Named("rewards");
    readonly Widget m_arrow = Kit.Icon("icon_right", 72).Named("arrow");
    readonly Label m_stayText = Kit.Text("GIANT_LEAGUE_STAYS", 30).Named("stays").Hidden();
    readonly Widget m_rewardObjects = new Widget("reward-group");
    readonly KitButton m_buttonOk = Kit.Button("ok", "GIANT_OK");
    readonly PanelReward m_panelReward;
    Widget m_panelEnded = null!;
    LeagueEnded? m_ended;
    bool m_done;

    public PopupAngryGiantLeagueEnded() => m_panelReward = new PanelReward(ClaimRewardOnclick);

    protected override Widget Build()
    {
        this.With(m_panelReward);
        m_rewardObjects.With(new Column(12, Kit.Text("GIANT_SEASON_REWARD", 32), m_containerEnded.AlignSelf(Anchor.Center)));
        return m_panelEnded = Kit.DarkDialog("GIANT_SEASON_RESULT", onClose: null,
            new Row(16, Kit.Text("GIANT_POSITION", 36), m_rankEnded).AlignSelf(Anchor.Center),
            new Row(30, new Column(8, m_pastRank, m_pastRankText).AlignChildren(Anchor.Center),
                m_arrow, new Column(8, m_currentRank, m_currentRankText).AlignChildren(Anchor.Center))
                .AlignSelf(Anchor.Center),
            m_stayText.AlignSelf(Anchor.Center),
            m_rewardObjects,
            Kit.Choices(m_buttonOk.OnClick(OkOnclick)));
    }

    protected override void OnShown()
    {
        m_ended = AngryGiantModel.SettleEndedSeasonal();
        if (m_ended is not { } ended)
        {
            // Settled already, on an earlier opening: nothing is paid twice.
            After(Wait.NextFrame, () => Dismiss(false));
            return;
        }
        m_rankEnded.With(ended.position <= 3
            ? Kit.Icon($"giant_medal_{ended.position}", 120).Named("medal")
            : Kit.Value(64).Saying($"{ended.position}").Named("number"));
        (m_pastRank.Sprite, m_pastRankText.Text) = (GiantLook.League(ended.oldRank), AngryGiantModel.GetTitleRankLeagues(ended.oldRank));
        (m_currentRank.Sprite, m_currentRankText.Text) = (GiantLook.League(ended.newRank), AngryGiantModel.GetTitleRankLeagues(ended.newRank));
        // Both leagues always show, the old and the new; a kept one (the lowest league's last places, the middle places)
        // is said to stay, so the pair does not read as a move to itself.
        bool stays = ended.newRank == ended.oldRank;
        m_stayText.Active = stays;
        m_currentRankText.Color = stays ? Color.White : Palette.Gold;
        m_rewardObjects.Active = ended.rewards.Count > 0;
        foreach (var (type, amount) in ended.rewards) m_containerEnded.Add(new ItemRewardResource(136).SetUI(type, amount));
        m_panelReward.Fill(ended.rewards, ended.position, AngryGiantModel.GetTitleRankLeagues(ended.oldRank));
    }

    protected override void OnAndroidBack()
    {
        if (m_panelReward.Active) ClaimRewardOnclick();
        else OkOnclick();
    }

    void OkOnclick()
    {
        if (m_done || m_panelReward.Active) return;
        SoundManager.PlayClick();
        if (m_ended is not { rewards: [_, ..] })
        {
            m_done = true;
            Dismiss();
            return;
        }
        m_panelEnded.Active = false;
        m_panelReward.Open();
    }

    void ClaimRewardOnclick()
    {
        if (m_done || m_ended is not { } ended) return;
        m_done = true;
        // Paid at the opening; gems count up on their counter now, the rest fly there from the popup.
        foreach (var (type, amount) in ended.rewards)
            if (type == ResourceType.Gem)
            {
                SoundManager.PlaySound(GameConstant.AUDIO_COLLECT_COIN_GEM);
                GameController.updateTotalGemEvent.Raise(amount);
            }
            else if (ConfigLoader.resourceConfig.GetIconResource(type) is { } icon)
                GameController.CollectItemUIEffect(icon, Rng.Range(3, 6), WorldPosition, exactlyAmount: true);
        SoundManager.PlayClick();
        Dismiss();
    }

    /// <summary>What the place paid, with its own claim.</summary>
    sealed class PanelReward(Action claim) : InnerPanel
    {
        readonly Row m_container = new Row(20).Named("rewards");
        readonly Label m_placeText = Kit.Value(32).Named("place");

        protected override bool closesOnMask => false;
        protected override float seconds => 0.4f;

        protected override Widget Build() => Kit.DarkDialog("GIANT_SEASON_REWARD", onClose: null,
            m_placeText.AlignSelf(Anchor.Center), m_container.AlignSelf(Anchor.Center), Kit.Choices(Kit.Button("claim", "CONST_CLAIM").OnClick(claim)));

        /// <summary>What the place paid, and which place of which league: the league the season was played in.</summary>
        public void Fill(List<(ResourceType type, double amount)> rewards, int place, string league)
        {
            m_placeText.Text = Strings.Get("GIANT_SEASON_REWARD_PLACE", ("place", place), ("league", league));
            m_container.DestroyChildren();
            foreach (var (type, amount) in rewards) m_container.Add(new ItemRewardResource(136).SetUI(type, amount));
        }

        protected override void OnAndroidBack() => claim();
    }
}
