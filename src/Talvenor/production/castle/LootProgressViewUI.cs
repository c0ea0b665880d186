using System.Globalization;

namespace Talvenor;

/// <summary>How full the loot storages are, all areas together.</summary>
public sealed class LootProgressViewUI : Widget
{
    readonly ProgressBar m_progressBar = new ProgressBar("bar_gold", 40).Named("storage").Width(300);
    readonly Label m_textPercent = Kit.Value(30).Named("percent");

    public LootProgressViewUI()
    {
        m_progressBar.Add(m_textPercent.Fill(4, -8));
        this.Named("storage-gauge").With(new Row(10, Kit.Icon("loot_storage", 56), m_progressBar));
    }

    protected override void OnShown()
    {
        Refresh();
        // Both come after the storages changed, so the gauge never shows the fill from before a claim.
        WhileShown(LootController.updateStorageCurrentEvent, (LootAreaName _) => Refresh());
        WhileShown(LootController.claimResourceEvent, (LootAreaName _) => Refresh());
        WhileShown(LootController.updateCharacterAreaEvent, Refresh);
    }

    void Refresh()
    {
        long storage = 0, cap = 0;
        foreach (var (_, area) in LootModel.areaActiveData) (storage, cap) = (storage + area.storage, cap + area.cap);
        float x = cap == 0 ? 0 : Math.Clamp((float)storage / cap, 0, 1);
        m_progressBar.Value = x;
        m_textPercent.Text = string.Format(CultureInfo.InvariantCulture, "{0:F0}%", x * 100);
    }
}
