/*
 * Builds the result screen once, hidden, and leaves it to the summon events to fill and open it.
 * The click handlers read m_summonData when they run, so the same buttons serve each batch without
 * being wired again.
 */
namespace Talvenor;

public sealed partial class SummonResult
{
    readonly SummonReveal m_reveal = new();
    readonly PackButton m_buttonSmallPack = new("small"), m_buttonBigPack = new("big");
    readonly KitButton m_buttonAuto = Kit.Button("auto", "SUMMON_AUTO", ButtonLook.Neutral).Size(240, 128);
    readonly KitButton m_buttonStopAuto = Kit.Button("stop", "SUMMON_STOP", ButtonLook.Close).Size(240, 128);
    readonly KitButton m_buttonClose = Kit.Button("close", "WORD_CLOSE", ButtonLook.Neutral).Size(340, 104);
    readonly ResourceDisplay m_resourceDisplay = new(ResourceType.Gem);
    // What the next summon is paid from, beside Close: a grey repeat button then says why by itself.
    readonly ResourceDisplay m_balance = new ResourceDisplay(ResourceType.Gem).Named("balance");
    readonly Row m_buttonGroup, m_autoDisplay;
    readonly Column m_content;

    public SummonResult()
    {
        m_buttonGroup = new Row(20,
            m_buttonSmallPack.OnClick(() => m_summonData.smallPackCallback?.Invoke()),
            m_buttonBigPack.OnClick(() => m_summonData.bigPackCallback?.Invoke()),
            m_buttonAuto.OnClick(AutoSummonOnClick));
        // Takes the same place as the button group; UpdateButtons shows one of the two, by whether
        // the automatic run is on.
        m_autoDisplay = new Row(30,
            m_resourceDisplay, Kit.Text("SUMMON_AUTO_RUNNING", 40, Palette.Gold), m_buttonStopAuto.OnClick(StopAutoOnClick));
        // The rows under the cards have fixed heights, so the cards keep their room while the
        // buttons are hidden during a reveal.
        m_content = new Column(24, m_reveal.stage, m_reveal.Grow(),
            new Widget().Height(134).With(m_buttonGroup.At(Anchor.Center), m_autoDisplay.At(Anchor.Center)),
            new Widget().Height(104).With(m_balance.At(Anchor.Left, 40), m_buttonClose.OnClick(HideOnClick)));
        this.Named("result").Fill().Hidden().With(
            new Image("summon_backdrop").Blocking().Fill(), m_content.Padding(0, 30, 0, Kit.BottomBarHeight + 24).Fill());
        // Bound to the panel's life rather than to its being shown, since this event is what opens
        // the hidden panel.
        WhileAlive(GameController.summonResultEvent, OnShow);
    }

    static void PopIn(Widget button, bool shown, float seconds)
    {
        button.KillTweens();
        button.Hidden(!shown).PopIn(seconds);
    }
}
