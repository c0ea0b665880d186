namespace Talvenor;

/// <summary>Lays out spoils that have been granted already, under chests that put on a show.</summary>
public abstract class SpoilsPopup : SecondZonePopup
{
    const int Columns = 6;
    const float StageHeight = 460, CellSeconds = 0.5f, ButtonSeconds = 0.3f, PunchSeconds = 0.6f;

    protected const float CellSize = 136;

    readonly Grid m_itemContainer = new(Columns, gap: 16) { CentersLastRow = true };
    readonly KitButton m_buttonClose = Kit.Button("continue", "MODE_CONTINUE").Hidden();
    readonly Label m_gathering = Kit.Text("MODE_GATHERING", 42, Palette.Dim).Named("gathering");
    readonly List<ItemReward> m_rewardItems = [];
    readonly Widget m_stage = new Widget("stage").Height(StageHeight).Clipped();

    /// <summary>The line above the chests and the spoils.</summary>
    protected Label summary { get; } = Kit.Value(44, Palette.Gold).Named("summary");

    public override void Close()
    {
        if (IsClosing || !m_buttonClose.Active) return;
        ModeRuns.BackToTheCampaign();
        base.Close();
    }

    protected sealed override Widget Build() => Kit.DarkDialog("MODE_SPOILS", onClose: null,
        summary, m_stage,
        Kit.Well(new ScrollView(m_itemContainer.Named("spoils").Padding(8)).MinSize(height: CellSize + 16).MaxSize(height: 660)),
        new Widget().Height(120).With(m_gathering.At(0, 0), m_buttonClose.OnClick(Close)));

    protected static ItemReward CellOf(EquippableItem item, int amount, bool hasX) =>
        new ItemReward(CellSize).SetUI(item.GetIcon(), ConfigLoader.GetItemRarityFrame(item.rarity), amount, hasX);

    /// <summary>The cells wait unseen in empty slots, so that nothing shifts while they appear.</summary>
    protected void Prepare(IEnumerable<ItemReward> cells, params IEnumerable<Widget> chests)
    {
        SoundManager.PlaySound("mode_victory");
        m_stage.With(Kit.Well(new Particles("rays"), new Row(60, chests)).Clipped());
        m_gathering.TweenAlpha(0.5f, CellSeconds).Loops(Tween.Forever, yoyo: true);
        m_rewardItems.AddRange(cells);
        foreach (var cell in m_rewardItems)
        {
            cell.Named("cell").Scale = Vector2.Zero;
            m_itemContainer.Add(new Image("panel_white").Tinted(Palette.Night).Size(CellSize).With(cell));
        }
    }

    protected IEnumerable<Wait> IShowReward(float timeBetweenItems)
    {
        foreach (var cell in m_rewardItems)
        {
            // From half its size: a cell popping from nothing reads for a moment as a missing icon.
            cell.PopIn(CellSeconds, from: 0.5f);
            yield return Wait.Seconds(timeBetweenItems);
        }
        (m_gathering.Active, m_buttonClose.Active) = (false, true);
        m_buttonClose.PopIn(ButtonSeconds);
    }

    // The stage stays, its chests open: folding it would shrink the panel and move Continue from under the pointer.
    protected void EndShow()
    {
        SoundManager.PlaySound("chest_final");
        summary.PunchScale(0.25f, PunchSeconds);
    }
}
