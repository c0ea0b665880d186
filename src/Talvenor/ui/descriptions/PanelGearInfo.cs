namespace Talvenor;

/// <summary>Describes a weapon or an armor, and compares it with the one that is worn.</summary>
public sealed class PanelGearInfo : ItemInfoPanel
{
    readonly Label m_equippedEffect = Kit.PaperValue().Named("equipped-effect");
    readonly Label m_difference = Kit.PaperValue().Named("difference");
    Widget m_comparison = null!;

    public void InitItem(string itemID)
    {
        if (ConfigLoader.gearConfig.GetGear(itemID) is not { } gear) return;
        Open();
        ShowItem(gear, gear.level);
        ShowProgress(gear);
        m_equippedEffect.Text = ItemText.Effect(gear.equippedStats[0], gear.GetEquippedEffect());
        Compare(gear, ConfigLoader.gearConfig.GetGear(gear is Weapon ? MainModel.currentWeapon : MainModel.currentArmor));
    }

    protected override Widget Build() => Frame("INFO_GEAR",
        Kit.Fact(Kit.PaperText("WORD_EQUIPPED_EFFECT"), m_equippedEffect),
        Kit.Fact(Kit.PaperText("INFO_COMPARED"), m_difference).Into(out m_comparison));

    void Compare(Gear gear, Gear? worn)
    {
        float difference = worn is null ? 0 : gear.GetEquippedEffect() - worn.GetEquippedEffect();
        string size = ItemText.Percent(Math.Abs(difference));
        m_comparison.Active = difference != 0;
        (m_difference.Text, m_difference.Color) = difference > 0
            ? ($"<sprite name=\"icon_up\"> {size}", Palette.PaperGood)
            : ($"<sprite name=\"icon_down\"> -{size}", Palette.PaperBad);
    }
}
