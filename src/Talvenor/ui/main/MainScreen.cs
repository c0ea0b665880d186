namespace Talvenor;

/// <summary>What lies over the field and below it while no popup is open. Features put their views into its slots.</summary>
public sealed class MainScreen : Widget
{
    const float SkillBarHeight = 172;

    readonly Image m_avatar = Kit.Icon(null, 100);

    public MainScreen() : base("main")
    {
        header = new Row(14,
            new Image("frame_rare").Size(112).With(m_avatar.Named("avatar")),
            new PowerCounter().Named("power").Margin(left: 10, bottom: 12),
            counters.Margin(bottom: 12),
            new MenuView().Margin(bottom: 12));

        this.Fill().With(
            overField.Dock(Anchor.Top).Height(Kit.FieldHeight).With(
                stage.Size(560, 170).At(Anchor.Top, y: -128),
                leftColumn.At(Anchor.TopLeft, 28, ContainerFeatureUI.Top),
                rightColumn.At(Anchor.TopRight, -28, ContainerFeatureUI.Top),
                quest.At(Anchor.BottomRight, -14, 12)),
            header.Named("header").At(Anchor.TopLeft, 18, -18),
            new Image("panel_plain").Named("controls").Blocking().Fill(0, Kit.FieldHeight, 0, Kit.BottomBarHeight).With(
                new Column(skillBar.Height(SkillBarHeight), upgrades.Grow())));
        rightColumn.keepAbove = quest;
    }

    public CurrencyDisplay counters { get; } = new();

    /// <summary>The portrait, the counters and the menu, along the top of the field.</summary>
    public Widget header { get; }

    /// <summary>As large as the field, for whatever has no slot of its own.</summary>
    public Widget overField { get; } = new("over-field");

    /// <summary>Between the columns, under the counters.</summary>
    public Widget stage { get; } = new("stage-slot");

    /// <summary>The field's lower right corner; as large as what it holds.</summary>
    public Widget quest { get; } = new("quest-slot");

    public ContainerFeatureUI leftColumn { get; } = new(Anchor.TopLeft, clearRows: 3, innerRows: 2, drawerDrop: 24);
    // Its drawer takes the daily perks (the diamond membership, the free hero, the daily keys); the left one's, the rest.
    public ContainerFeatureUI rightColumn { get; } = new(Anchor.TopRight, clearRows: 6, innerRows: 0, moreKey: "FEATURE_MORE_PERKS",
        moreIcon: "icon_gift");
    public Widget skillBar { get; } = new("skill-slot");
    public Widget upgrades { get; } = new("upgrade-slot");

    protected override void OnShown()
    {
        WhileShown(CharacterController.changeCharacterEvent, ShowAvatar);
        WhileShown(GameController.closeSecondZonePopupEvent, ShowAvatar);
        ShowAvatar();
    }

    // An awakening changes the portrait too, and happens in a popup.
    void ShowAvatar() => m_avatar.Sprite = CharacterModel.currentHero.GetAvatarIcon();
}
