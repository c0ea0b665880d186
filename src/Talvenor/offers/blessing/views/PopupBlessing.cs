/*
 * Shows one card per blessing and, with them, the VIP level with its bar and bonuses. The cards
 * refresh themselves; the popup redraws only the VIP part, in full when shown and on a level-up,
 * and in part on a watched advertisement. It raises no level itself: BlessingRunner listens to the
 * same advertisement event and does that through BlessingController.
 */
namespace Talvenor;

/// <summary>The three blessings, and the VIP level that every watched advertisement climbs.</summary>
public sealed class PopupBlessing : SecondZonePopup
{
    readonly ProgressBar m_vipProcess = new ProgressBar("bar_blue", 42).Named("vip-progress").Width(520);
    readonly Label m_vipLevelText = Kit.PaperValue(40, Palette.Ink).Named("vip-level");
    readonly Label m_nextVIPLevelText = Kit.PaperValue(32, Palette.PaperCaption).Named("next-vip-level");
    readonly Label m_attackValueText = Kit.PaperValue(32).Named("vip-attack");
    readonly Label m_hpValueText = Kit.PaperValue(32).Named("vip-hp");
    readonly Image m_ramadanDecor = Kit.Icon("decor_lanterns", 140).Named("decor").Hidden();

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("BLESSING_TITLE", Close,
        Enum.GetValues<BlessingType>().Select(type => new BlessingDisplayItem(type)).Append<Widget>(
            Kit.Inset(new Column(10,
                new Row(20, Kit.Icon("icon_vip_blessing", 80), m_vipLevelText, m_vipProcess.AlignSelf(Anchor.Center), m_nextVIPLevelText),
                new Row(40,
                    new Row(8, Kit.Icon("stat_atk", 48), m_attackValueText),
                    new Row(8, Kit.Icon("stat_hp", 48), m_hpValueText)).AlignSelf(Anchor.Center),
                Kit.PaperText("BLESSING_VIP_HINT", 26).Wrapped())).Named("vip"))
        .Append(m_ramadanDecor.At(Anchor.TopLeft, -30, -30))).Width(1000);

    protected override void OnShown()
    {
        if (RemoteConfig.ramadanDecor)
        {
            // Built hidden and shown only when the remote configuration asks; the scale is set
            // back so that the pop-in plays at each showing.
            m_ramadanDecor.Active = true;
            m_ramadanDecor.Scale = new(0.7f);
            m_ramadanDecor.TweenScale(1, 0.3f).Eased(Ease.OutBack);
        }
        UpdateAll();
        // The level names are left out here, as they change only with a level-up.
        WhileShown(GameController.rewardedAdWatchedEvent, () => { UpdateProgress(); UpdateValues(); });
        WhileShown(BlessingController.levelUpVIPEvent, UpdateAll);
    }

    void UpdateAll()
    {
        UpdateProgress();
        UpdateValues();
        UpdateLevels();
    }

    void UpdateProgress()
    {
        int level = BlessingModel.vipLevel;
        // Level 10 is the last row, so there is no next one to count towards. Both names are
        // written here because UpdateLevels returns early at this level.
        if (level > 9)
        {
            m_vipLevelText.Text = m_nextVIPLevelText.Text = "VIP 10";
            m_vipProcess.Value = 1;
            m_vipProcess.Label.Text = Strings.Get("BLESSING_MAX");
            return;
        }
        int need = BlessingModel.config.GetBlessingVIPData(level).nextLevelCondition;
        // The watched total is not split by level, so what the earlier levels cost is taken off:
        // if levels 0 and 1 cost 3 and 5, a total of 10 at level 2 shows 2.
        int progress = MainModel.rewardedAdWatched - BlessingModel.vipSpent;
        m_vipProcess.Label.Text = $"{progress}/{need}";
        // A row that needs nothing shows a full bar instead of dividing by zero.
        m_vipProcess.Value = need > 0 ? (float)progress / need : 1;
    }

    void UpdateValues()
    {
        int level = BlessingModel.vipLevel;
        // Value gets the method instead of a number, since it may have to ask for the next level's
        // bonus too.
        m_attackValueText.Text = Value(BlessingModel.GetVIPAttackByLevel, level);
        m_hpValueText.Text = Value(BlessingModel.GetVIPHPByLevel, level);
    }

    // Before the first VIP level the bonus is none, so it says only what the next level brings: a "+0%" says nothing.
    static string Value(Func<int, float> byLevel, int level) => byLevel(level) > 0 || level > 9
        ? $"+{GameUtils.PercentText(byLevel(level))}"
        : $"<sprite name=\"arrow_horizontal\"> <color={Palette.PaperGood}>+{GameUtils.PercentText(byLevel(level + 1))}</color>";

    void UpdateLevels()
    {
        int level = BlessingModel.vipLevel;
        // UpdateProgress writes both names for level 10, and "VIP 11" must not replace them.
        if (level > 9) return;
        m_vipLevelText.Text = $"VIP {level}";
        m_nextVIPLevelText.Text = $"VIP {level + 1}";
    }
}
