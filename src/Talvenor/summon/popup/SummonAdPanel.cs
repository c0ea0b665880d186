/*
 * Takes the amounts, the picture and the action in Show, then opens and animates the chest and the
 * prizes. Get runs the action that the latest Show stored; closing in another way leaves it
 * unused.
 */
namespace Talvenor;

/// <summary>Tells what this advertisement and the next ones give, before one is watched.</summary>
public sealed class SummonAdPanel : InnerPanel
{
    readonly Label m_amount = Kit.Value(84, Palette.Gold).Named("amount");
    readonly Label m_next = Kit.PaperText("SUMMON_AD_NEXT", 40, Palette.Ink).Named("next");
    readonly Label m_max = Kit.PaperText("SUMMON_AD_MAX").Named("max");
    readonly KitButton m_get = Kit.Button("get", "SUMMON_AD_GET", ButtonLook.Premium).Width(420);
    readonly Image m_prizes = new Image().Size(480, 240);
    readonly Figure m_chest = new("figure_chest_gold") { Position = new(0, -190) };
    Action? m_confirmed;

    public SummonAdPanel() => Name = "ad-panel";

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    public void Show(int summonAmount, int bigAmount, Sprite skin, Action confirmed)
    {
        (m_amount.Text, m_prizes.Sprite, m_confirmed) = (GameUtils.AmountText(summonAmount), skin, confirmed);
        // After 12 the next one is announced as 13. GemSummonPage opens the panel only below the
        // big pack's amount, so this cannot pass the maximum shown under it.
        m_next.Set("value", summonAmount + 1);
        m_max.Set("value", bigAmount);
        m_get.Caption.Set("icon-ad", Kit.adIcon);
        Open();
        m_chest.Play("open");
        m_chest.Queue("open_loop", loop: true);
        // The bobbing loops forever, so the one from an earlier Show must stop before the picture
        // is put back at 70 and sent towards 95 again.
        m_prizes.KillTweens();
        m_prizes.At(0, 70).TweenAnchoredY(95, 0.9f).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
    }

    protected override Widget Build() =>
        Kit.Dialog("SUMMON_AD_TITLE", Close,
            Kit.Well(new Widget().Height(440).Clipped()
                .With(new Particles("rays"), m_chest, m_prizes, m_amount.At(Anchor.BottomRight, -40, 20))),
            m_next, m_max, Kit.Choices(m_get.OnClick(SoundManager.PlayClick).OnClick(Confirm))).Width(820);

    // Its X closes with the sound and the shrinking; the back key, like Get, takes it away at once.
    protected override void OnAndroidBack() => Active = false;

    /// <summary>
    /// Hides the panel before the action starts, so it is already gone when the advertisement is
    /// asked for.
    /// </summary>
    void Confirm()
    {
        Active = false;
        m_confirmed?.Invoke();
    }
}
