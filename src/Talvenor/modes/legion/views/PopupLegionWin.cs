namespace Talvenor;

/// <summary>
/// The end of every legion run: the stored ring, its ring options and how far the run got. A complete run's claim opens a
/// summon box.
/// </summary>
public sealed class PopupLegionWin : SecondZonePopup
{
    const int Points = 16;

    readonly ItemCell m_ringFrame = new ItemCell(190).Named("ring");
    readonly Image m_ringRarityIcon = Kit.Icon(null, 80).Named("grade");
    readonly Label m_ringNameText = Kit.Value(40, Palette.Gold).Named("name");
    readonly Image m_resultImage = new Image("banner_legion_failed").Named("result").Height(150);
    readonly Label m_resultText = Kit.Value(34).Named("verdict").Nudge(0, -8);
    // Two to a row, so that a whole ring's options fit the well without scrolling any out of sight.
    readonly Grid m_optionContainer = new Grid(2, gap: 10).Named("options");
    readonly ScrollView m_scroll;
    readonly KitButton m_buttonClaim = Kit.Button("claim", "LEGION_CLAIM").Hidden();
    readonly ProgressBar m_fillAmount = new ProgressBar("bar_blue", 22).Named("progress");
    readonly Row m_points = new Row(0).Named("points");
    readonly Widget m_ringDisplay = new Widget("ring-display");
    // A complete run's claim opens a summon box, which the result shows beside the ring, as giving up warns it is lost.
    readonly ItemRewardResource m_box = new ItemRewardResource(150).SetUI(ResourceType.SummonBox, 1).Named("summon-box");
    LegionResult m_result = null!;
    bool m_claimed;

    public PopupLegionWin() => m_scroll = new ScrollView(m_optionContainer.Padding(8));

    const float OptionWellHeight = 270, NoOptionWellHeight = 110, RowHeight = 46;
    readonly Widget m_optionWell = Kit.Well().Height(OptionWellHeight);

    protected override Widget Build()
    {
        for (int i = 0; i < Points; i++) m_points.Add(new Image("icon_legion_point").Named($"point-{i}").Size(54));
        m_ringDisplay.With(new Row(24, m_ringFrame,
            new Column(10, m_ringNameText.Left().Width(380), m_ringRarityIcon).AlignChildren(Anchor.Left), m_box));
        return Kit.DarkDialog("LEGION_RESULT_TITLE", onClose: null,
            m_resultImage.With(m_resultText).AlignSelf(Anchor.Center),
            new Widget("track").Height(60).With(m_fillAmount.Dock(Anchor.Left).Width(Points * 54 - 54).Nudge(27, 0), m_points),
            m_ringDisplay.AlignSelf(Anchor.Center),
            Kit.Text("LEGION_RING_OPTIONS", 32),
            // Five rows of two: a whole ring's options, with no empty band under them; a longer list scrolls.
            m_optionWell.With(m_scroll),
            new Widget().Height(130).With(m_buttonClaim.OnClick(ClaimOnClick)));
    }

    protected override void OnAndroidBack() { }

    public override void Init(object data)
    {
        m_result = (LegionResult)data;
        // A lost run has already set the campaign going; a result queued behind another popup must not reset it.
        if (MainModel.currentPlayMode == PlayMode.Legion) ModeRuns.BackToTheCampaign();
        var ring = m_result.ring;
        m_resultImage.Sprite = Sprite.Get(m_result.complete ? "banner_legion_complete" : "banner_legion_failed");
        m_resultImage.Named(m_result.complete ? "complete" : "failed");
        // The ribbon says what happened: a whole ring, or the wave at which the run ended.
        int waves = Points - 1;
        m_resultText.Text = m_result.complete
            ? Strings.Get("LEGION_RESULT_COMPLETE")
            : Strings.Get("LEGION_RESULT_FAILED", ("wave", Math.Clamp(m_result.wave + 1, 1, waves)), ("total", waves));
        SoundManager.PlaySound("legion_result");

        // One line saying that no option came needs no well of five rows; sized now, so the panel does not jump later.
        // Like options add up into one line, so the well holds as many rows of two as there are lines.
        int rows = (LegionOptionText.Summed(ring).Count + 1) / 2;
        m_optionWell.Height(rows == 0 ? NoOptionWellHeight : Math.Min(OptionWellHeight, RowHeight * rows + 36));
        m_ringFrame.Show(ring.ring?.GetIcon(), (ItemRarity)ring.ringRarity);
        m_ringRarityIcon.Sprite = ring.rarityConfig?.rarityIcon;
        m_ringNameText.Text = ring.ring?.itemName ?? "";
        m_box.Active = m_result.complete;
        m_ringNameText.Width(m_result.complete ? 300 : 380);

        // The wave of the last offer, also for a complete run: the end point keeps its own look.
        int wave = Math.Clamp(m_result.wave, 0, Points - 1);
        m_fillAmount.Value = 0;
        m_fillAmount.TweenValue(wave / (float)(Points - 1), 0.4f).Delay(0.2f).Eased(Ease.Linear)
            .OnComplete(() => ShowPoints(wave));
        m_ringDisplay.PopIn(0.3f, from: 0).OnComplete(() => Run(IShowOptions(ring)));
    }

    void ShowPoints(int wave)
    {
        for (int i = 0; i < Points - 1; i++)
        {
            var point = (Image)m_points.Children[i];
            point.Sprite = Sprite.Get(LegionOffer.M_WAVE_BOSS.Contains(i) ? "icon_legion_point_boss" : "icon_legion_point");
            point.Grey = i > wave;
            point.Scale = new(i == wave ? 1.3f : 1);
        }
        ((Image)m_points.Children[Points - 1]).Sprite = Sprite.Get("icon_legion_point_end");
    }

    IEnumerable<Wait> IShowOptions(RingData ring)
    {
        yield return Wait.Seconds(1);
        foreach (var text in LegionOptionText.Summed(ring))
        {
            var line = m_optionContainer.Add(Kit.Value(30).Named("line").Left().Width(400));
            line.Text = text;
            yield return Wait.Seconds(0.1f);
            m_scroll.NormalizedPosition = Vector2.Zero;
        }
        if (m_optionContainer.Children.Count == 0)
        {
            m_optionContainer.Columns = 1;
            m_optionContainer.Add(Kit.Text("LEGION_NO_OPTIONS", 30, Palette.Dim).Named("none").Set(label => label.Wrap = true));
        }
        m_buttonClaim.Active = true;
        m_buttonClaim.PopIn(0.3f, from: 0);
    }

    /// <summary>Once only: a second tap while the popup shrinks must not open a second box.</summary>
    void ClaimOnClick()
    {
        if (m_claimed) return;
        m_claimed = true;
        SoundManager.PlayClick();
        SoundManager.PlaySound("legion_claim");
        RingController.ClearCurrentRing();
        Dismiss();
        if (m_result.complete) GameController.ShowResultBoxSummon(ResourceType.SummonBox);
    }
}
