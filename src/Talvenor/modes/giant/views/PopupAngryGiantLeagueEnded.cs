namespace Talvenor;

/// <summary>
/// The joined season's result: the position, the old and the new league. It is settled and paid as the popup opens, so
/// closing the game before the claim loses nothing; the claim only shows the reward.
/// </summary>
public sealed class PopupAngryGiantLeagueEnded : SecondZonePopup
{
    readonly Widget m_rankEnded = new Widget("position").Size(120);
    readonly Image m_pastRank = Kit.Icon(null, 120).Named("old-league"), m_currentRank = Kit.Icon(null, 120).Named("new-league");
    readonly Label m_pastRankText = Kit.Value(30).Named("old-league-name"), m_currentRankText = Kit.Value(30, Palette.Gold).Named("new-league-name");
    readonly Label m_verdict = Kit.Value(34).Named("verdict").Wrapped();
    readonly Row m_containerEnded = new Row(20).Named("rewards");
    readonly Widget m_rewardObjects = new Widget("reward-group");
    readonly KitButton m_buttonOk = Kit.Button("ok", "GIANT_OK");
    LeagueEnded? m_ended;
    bool m_done;

    protected override Widget Build()
    {
        m_rewardObjects.With(new Column(12, Kit.Text("GIANT_SEASON_REWARD", 32), m_containerEnded.AlignSelf(Anchor.Center)));
        return Kit.DarkDialog("GIANT_SEASON_RESULT", onClose: null,
            new Row(16, Kit.Text("GIANT_POSITION", 36), m_rankEnded).AlignSelf(Anchor.Center),
            new Row(30, new Column(8, m_pastRank, m_pastRankText).AlignChildren(Anchor.Center),
                Kit.Icon("icon_right", 72), new Column(8, m_currentRank, m_currentRankText).AlignChildren(Anchor.Center))
                .AlignSelf(Anchor.Center),
            m_verdict.AlignSelf(Anchor.Center),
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
        // Said in words, since a league that cannot move (tin down, diamond up) shows the same shield twice.
        int moved = Math.Sign(ended.newRank - ended.oldRank);
        m_verdict.Text = Strings.Get(moved switch { > 0 => "GIANT_RESULT_UP", < 0 => "GIANT_RESULT_DOWN", _ => "GIANT_RESULT_STAY" },
            ("league", AngryGiantModel.GetTitleRankLeagues(ended.newRank)));
        m_verdict.Color = moved switch { > 0 => Palette.Gold, < 0 => Palette.Bad, _ => Color.White };
        m_rewardObjects.Active = ended.rewards.Count > 0;
        foreach (var (type, amount) in ended.rewards) m_containerEnded.Add(new ItemRewardResource(136).SetUI(type, amount));
    }

    protected override void OnAndroidBack() => OkOnclick();

    void OkOnclick()
    {
        if (m_done) return;
        m_done = true;
        SoundManager.PlayClick();
        if (m_ended is { rewards: [_, ..] } ended)
            foreach (var (type, amount) in ended.rewards)
                GameController.UpdateResourceUI(type, WorldPosition, amount);
        Dismiss();
    }
}
