/*
 * Collects the rarities that the player ticks and, after a confirmation, hands them to
 * ToyController to fuse. The rows do not call this panel: it hears their ticks through
 * selectFuseAllToyEvent and closes on fuseToyEvent.
 */
namespace Talvenor;

/// <summary>Fuses every free toy of the ticked rarities.</summary>
public sealed class ToyFuseAll : ToyPanel
{
    readonly KitButton m_fuse = Kit.Button("fuse", "TOY_FUSE");
    readonly List<ItemRarity> m_selecteds = [];

    /// <summary>
    /// SkipLast leaves out the highest rarity, so it gets no row here.
    /// </summary>
    protected override Widget Build() => Kit.Dialog("TOY_FUSE_ALL", Close,
        new Column(14, Enum.GetValues<ItemRarity>().SkipLast(1).Select(rarity => new ToyFuseAllSelecter(rarity))),
        Kit.PaperText("TOY_FUSE_ALL_HINT", 30).Wrapped(),
        Kit.Choices(m_fuse.OnClick(FuseAllOnClick)));

    protected override void OnShown()
    {
        // Starts empty on each showing, in step with the rows, which untick themselves in their
        // own OnShown.
        m_selecteds.Clear();
        m_fuse.Grey = true;
        WhileShown(ToyController.selectFuseAllToyEvent, OnSelectFuseAll);
        WhileShown(ToyController.fuseToyEvent, Close);
    }

    void OnSelectFuseAll(ItemRarity rarity, bool toSelect)
    {
        // Removing first keeps a rarity from being listed twice if it is selected again.
        m_selecteds.Remove(rarity);
        if (toSelect) m_selecteds.Add(rarity);
        m_fuse.Grey = m_selecteds is [];
    }

    void FuseAllOnClick()
    {
        if (SoundManager.Accept(m_selecteds is not []))
            ConfirmDialog.Ask("TOY_FUSE_ALL", Strings.Get("TOY_FUSE_ALL_WARNING"), ConfirmFuseAllOnClick,
                okSound: GameConstant.AUDIO_UI_CLOSE, backInSilence: true);
    }

    void ConfirmFuseAllOnClick() => ToyController.FuseAll(m_selecteds);
}
