namespace Talvenor;

/// <summary>Every option slot of a toy, for paper: its option, or the rarity that opens it.</summary>
public sealed class ToyOptionList(int columns) : Grid(columns, gap: 8)
{
    public void Show(ToyData toy)
    {
        DestroyChildren();
        foreach (var (slot, rarity) in ToyModel.toyConfig.buffUnlockConditions.Index())
        {
            var value = Kit.PaperValue(30, Palette.PaperGood).Named("value");
            var buff = toy.buffs.ElementAtOrDefault(slot);
            var title = buff != null
                ? Kit.PaperValue(28).Saying(ItemText.NameOf(buff.impactStats))
                : Kit.PaperText("UNLOCK_AT_RARITY", 28, Palette.PaperFaint).About(rarity);
            value.Text = buff != null ? ToyText.Option(buff, toy.toyEnhanceLevel) : "<sprite name=\"icon_lock\">";
            Add(ToyHeader.Line(title.Named("title"), value).Named("option"));
        }
    }
}
