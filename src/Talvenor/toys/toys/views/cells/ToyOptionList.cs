namespace Talvenor;

/// <summary>Every option slot of a toy, for paper: its option, or the rarity that opens it.</summary>
public sealed class ToyOptionList(int columns) : Grid(columns, gap: 8)
{
    public void UpdateBuffDisplay(ToyData toy)
    {
        DestroyChildren();
        foreach (var (slot, rarity) in ToyModel.toyConfig.buffUnlockConditions.Index())
        {
            // A preview holds one option, yet the toy it stands for opens every slot of its rarity with a drawn one: the
            // row says when, under the mark of a draw, as a bare name with no value read as a row left unfilled.
            var (title, value) = toy.buffs.ElementAtOrDefault(slot) is { } buff
                ? (Kit.PaperValue(28).Saying(ItemText.NameOf(buff.impactStats)), ToyText.Option(buff, toy.toyEnhanceLevel))
                : toy.GetToyRarity() >= rarity ? (Kit.PaperText("TOY_RANDOM_OPTION", 28, Palette.PaperFaint), "<sprite name=\"toy_random\">")
                : (Kit.PaperText("UNLOCK_AT_RARITY", 28, Palette.PaperFaint).About(rarity), "<sprite name=\"icon_lock\">");
            // Each slot draws on its own, so two may hold one stat: the slot's number makes them two rolls, not a repeat.
            var number = Kit.PaperValue(24, Palette.PaperFaint).Named("slot").Saying($"{slot + 1}");
            var row = new Row(12, number, title.Named("title").Left().Grow(),
                Kit.PaperValue(30, Palette.PaperGood).Named("value").Saying(value).Right());
            Add(Kit.Inset(row).Padding(20, 4).MinSize(height: 60).Named("option"));
        }
    }
}
