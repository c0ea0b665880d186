namespace Talvenor;

/// <summary>Previews a toy as an offer or a reward would grant it.</summary>
public sealed class PanelToyInfo : InnerPanel
{
    readonly ToyHeader m_header = new();
    readonly ToyOptionList m_options = new(columns: 1);

    public void InitItem(string characterID, ItemRarity itemRarity, int buffIndex)
    {
        if (ToyModel.toyConfig.GetToyByCharacter(characterID, itemRarity) is not { } toy) return;
        // The preview carries the one option that the offer names, whatever its rarity opens.
        var preview = ToyData.Create(toy);
        preview.buffs.Add(ToyModel.toyConfig.GetToyBuff(buffIndex));
        Open();
        m_header.Show(preview);
        m_options.UpdateBuffDisplay(preview);
    }

    protected override Widget Build() => Kit.Dialog("HUB_TOY", Close, m_header, m_options);
}
