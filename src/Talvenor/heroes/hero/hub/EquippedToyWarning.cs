/*
 * Asks for confirmation before a toy moves from one hero to another. Ask fills the dialog, keeps
 * the equip action and has the hub show the panel. Both buttons and the back key end in
 * CloseEquippedToyWarningOnClick, which runs the action only on confirm. The hub must hold this
 * panel among its sub-panels, since it hides them through that list.
 */
namespace Talvenor;

/// <summary>Asks before a toy is taken from the hero that wears it.</summary>
public sealed class EquippedToyWarning(PopupCharacterEquipment hub) : Panel
{
    readonly Image m_wearer = Kit.Icon(null, 170), m_taker = Kit.Icon(null, 170);
    // The toy that moves rides on the arrow from the one head to the other.
    readonly ItemCell m_toy = new ItemCell(130).Named("toy");
    readonly Label m_description = Kit.PaperValue(36).Wrapped();
    Action? m_equip;

    public static string TextFor(Character wearer) => Strings.Raw("TOY_EQUIPPED_WARNING").Replace("/0/", wearer.characterName);

    public void Ask(ToyData toy, Character wearer, Character taker, Action equip)
    {
        (m_wearer.Sprite, m_taker.Sprite, m_equip) = (wearer.GetIconCircle(), taker.GetIconCircle(), equip);
        m_toy.Show(toy.GetToy().GetIcon(), toy.GetToyRarity()).Level.Active = false;
        m_description.Text = TextFor(wearer);
        hub.ShowPanel(this, 0.3f);
    }

    protected override void OnBuild() => Add(Kit.Dialog("HUB_TOY", null,
        Kit.Inset(new Row(30, m_wearer, new Column(4, m_toy, Kit.Icon("arrow_horizontal", 80)).AlignChildren(Anchor.Center), m_taker)),
        m_description,
        new Row(24,
            Kit.Button("cancel", "CONFIRM_CANCEL", ButtonLook.Neutral)
                .OnClick(() => CloseEquippedToyWarningOnClick(forceEquip: false)),
            Kit.Button("confirm", "WORD_EQUIP").OnClick(() => CloseEquippedToyWarningOnClick(forceEquip: true)))));

    protected override void OnAndroidBack() => CloseEquippedToyWarningOnClick(forceEquip: false);

    void CloseEquippedToyWarningOnClick(bool forceEquip)
    {
        SoundManager.PlayClick();
        // Closing comes before the action, so a sub-panel that the action might open is not hidden
        // by this call.
        hub.CloseAllOtherPanel();
        if (forceEquip) m_equip?.Invoke();
        // Dropped after either answer, so that a second close cannot equip again.
        m_equip = null;
    }
}
