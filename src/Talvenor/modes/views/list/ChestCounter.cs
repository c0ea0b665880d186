namespace Talvenor;

/// <summary>Counts the chests of one kind in the undead room, and fetches each from where it dropped.</summary>
sealed class ChestCounter : Widget
{
    readonly EarringChestType m_type;
    readonly Label m_text = Kit.Value(64).Named("count").Saying("0").Width(110);
    readonly Image m_icon;
    int m_count;

    // The kind's name by its own method: formatted into the text, it was compiled for that kind at the mode list's first
    // opening.
    public ChestCounter(EarringChestType type) : base(type.ToString() + "-chests")
    {
        (m_type, m_icon) = (type, Kit.Icon(ChestEarringItemUI.SkinOf(type), 190));
        Add(new Row(8, m_icon, m_text));
        WhileAlive(ModeController.updateUiChestEarringEvent, OnUpdateChestEarring);
    }

    protected override void OnShown() => WhileShown(ModeController.updateChestEarringEvent, SpawnChestEarring);

    void SpawnChestEarring(Vector2 startPos, EarringChestType type, int amount)
    {
        if (type == m_type && amount > 0) Add(new ChestEarringItemUI(type)).Init(startPos, m_icon.WorldPosition);
    }

    void OnUpdateChestEarring(EarringChestType type, int amount, bool reset)
    {
        m_count = (reset ? 0 : m_count) + (type == m_type ? amount : 0);
        m_text.Text = $"{m_count}";
        if (type == m_type && amount > 0) m_icon.PunchScale(0.2f, 0.25f, swings: 1);
    }
}
