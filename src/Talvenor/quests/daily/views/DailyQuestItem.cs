namespace Talvenor;

/// <summary>One daily quest: its reward, its progress and the button that claims it.</summary>
public sealed class DailyQuestItem : Image
{
    readonly ItemCell m_reward = new(128) { Name = "reward", InputEnabled = false };
    // On a round badge inside the cell's corner: bare, the glyph read as a stray mark left on the icon.
    readonly Label m_textIconQuest = Kit.Value(46).Named("glyph").At(0, 2);
    readonly Image m_mark = new Image("diary_quest_badge").Named("mark").Size(70).Pin(Anchor.TopLeft, 28, -28);
    // A long quest wraps to a second line at its siblings' size rather than shrinking alone or losing its words.
    readonly Label m_textDescription = Kit.PaperValue(36).Named("description").Left().Wrapped();
    readonly ProgressBar m_progressValue = new("bar_blue");
    readonly KitButton m_buttonClaim = new KitButton(ButtonLook.Confirm).Named("claim").Size(250, 116);
    readonly Image m_boxQuest = Kit.Selection().Fill(-5);
    readonly Image m_maskComplete = Kit.Shade(0.5f);
    readonly Image m_tickComplete = Kit.Icon("icon_tick", 96).Named("tick").At(Anchor.Left, 34, 6);

    public DailyQuestItem(DailyQuestData row) : base("panel_card")
    {
        data = row;
        m_reward.Show(DailyQuestModel.GetRewardDailyQuest(row).icon, row.isBonus ? ItemRarity.Legendary : ItemRarity.Epic);
        m_reward.Amount.Text = GameUtils.AmountText(row.rewardAmount);
        m_buttonClaim.Look = row.isBonus ? ButtonLook.Premium : ButtonLook.Confirm;
        m_buttonClaim.Caption.Wrapped().Active = true;
        m_progressValue.Label.Key = "DAILY_COMPLETE_MARK";
        var progress = new Column(10, m_textDescription, m_progressValue);
        this.Named("row").Height(168).Padding(16, 8, 16, 16).With(
            new Row(18, m_reward.With(m_mark.With(m_textIconQuest)), progress.AlignChildren(Anchor.Center).Grow(),
                m_buttonClaim.OnClick(ClaimRewardOnclick)),
            m_boxQuest, m_maskComplete, m_tickComplete);
    }

    public DailyQuestData data { get; }

    public void UpdateUI()
    {
        bool ready = data.isReady, claimed = data.isClaimed, showsAd = data.needsAd && !claimed;
        int target = data.requirementValue, progress = Math.Clamp(data.progress, 0, target);
        m_boxQuest.Active = data.canClaim;
        m_progressValue.FillSprite = ready ? Sprite.Get("bar_green") : Sprite.Get("bar_blue");
        m_progressValue.Value = (float)progress / target;
        m_textIconQuest.Text = ready ? "?" : "!";
        m_textDescription.Text =
            DailyQuestModel.GetDailyQuestType(data).LocalizedString
                .Replace("{value}", $"({GameUtils.ProgressText(progress, target)})");
        m_textIconQuest.Color = ready ? Palette.Good : Palette.Gold;
        m_textDescription.Color = ready ? Palette.PaperGood : Palette.Ink;

        // A row not done yet keeps its grey claim clickable, to say why it pays nothing.
        m_buttonClaim.Grey = !data.canClaim;
        m_buttonClaim.Caption.FontSize = showsAd ? 56 : 28;
        var title = claimed ? KeyTitleDailyQuest.ConstClaimed : KeyTitleDailyQuest.ConstClaimRewards;
        m_buttonClaim.Caption.Text = showsAd ? Kit.adIcon : DailyQuestModel.config.GetTitleLanguage(title);
        m_buttonClaim.Dot.Active = data.canClaim && !data.isBonus;
        m_progressValue.Label.Active = data.canClaim;
        m_maskComplete.Active = m_tickComplete.Active = claimed;
        // A claimed row's tick says it all; the ready mark would still show under the shade.
        m_mark.Active = !claimed;
    }

    void ClaimRewardOnclick()
    {
        if (data.isClaimed ? !SoundManager.Accept(false) : !GameController.AcceptClaim(data.canClaim)) return;
        DailyQuestController.Claim(data, m_reward.WorldPosition);
    }
}
