namespace Talvenor;

/// <summary>Fuses every free toy of the ticked rarities.</summary>
public sealed class ToyFuseAll : InnerPanel
{
    readonly KitButton m_fuse = Kit.Button("fuse", "TOY_FUSE");
    List<ToyFuseAllSelecter> m_rows = [];

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    List<ItemRarity> ticked => [.. m_rows.Where(row => row.isTicked).Select(row => row.rarity)];

    protected override Widget Build()
    {
        m_rows = [.. Enum.GetValues<ItemRarity>().SkipLast(1)
            .Select(rarity => new ToyFuseAllSelecter(rarity).OnClick(() => m_fuse.Grey = ticked is []))];
        return Kit.Dialog("TOY_FUSE_ALL", Close,
            new Column(14, m_rows), Kit.PaperText("TOY_FUSE_ALL_HINT", 30).Wrapped(),
            Kit.Choices(m_fuse.OnClick(FuseAllOnClick)));
    }

    protected override void OnShown()
    {
        m_fuse.Grey = true;
        WhileShown(ToyController.fuseToyEvent, Close);
    }

    void FuseAllOnClick()
    {
        var rarities = ticked;
        SoundManager.PlaySound(rarities is [] ? GameConstant.AUDIO_CLICK_DISABLE : GameConstant.AUDIO_CLICK);
        if (rarities is not [])
            ConfirmDialog.Ask("TOY_FUSE_ALL", Strings.Get("TOY_FUSE_ALL_WARNING"), () => ToyController.FuseAll(rarities));
    }
}
