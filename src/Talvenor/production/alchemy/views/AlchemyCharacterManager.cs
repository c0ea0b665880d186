/*
 * Lets the player page through the alchemy heroes, see the fragments held against the price, and
 * craft one. The scroll reports its page to OnChangePage, which stores the index that the rest of
 * the manager reads through selected, and Select then redraws the details. Crafting goes through a
 * confirmation panel, and only there is the controller asked to craft. The list panel returns a
 * page index through a callback, so one hero order is shared by the pages, the list and its ticks.
 */
namespace Talvenor;

/// <summary>Crafting the heroes that only alchemy makes, one page each, from their fragments.</summary>
public sealed class AlchemyCharacterManager : Widget
{
    /// <summary>
    /// The position in this list is also the page number, the ItemIndex and the row in the
    /// selection list, so its order must stay the same while the widget lives.
    /// </summary>
    readonly List<Character> m_characters = CharacterModel.characterConfig.GetAlchemyCharacters();
    // A neighbour shrunk in place would float over the shelves as a ghost: it steps out of sight, and the arrows show the way.
    const float PageWidth = 300, ViewWidth = 900, CurrentScale = 1, NeighbourScale = 0.55f, NeighbourAlpha = 0;

    readonly List<AlchemyCharacterItemUI> m_items = [];
    readonly ScrollView m_scroll;
    readonly Label m_name = Kit.Value(44).Named("name");
    readonly Image m_characterRarityIcon = new Image().Named("rarity").Size(90);
    readonly Image m_fragmentIcon = new Image().Named("fragment").Size(72);
    readonly Label m_fragmentCostText = Kit.Value(38).Named("fragments");
    readonly Widget m_fragmentCost;
    readonly KitButton m_buttonCraft = Kit.Button("craft", "ALCHEMY_CRAFT").Size(320, 120);
    readonly AlchemyCharacterSelection m_characterSelection;
    readonly AlchemyCraftConfirm m_confirmCraft = new();
    /// <summary>
    /// Stays -1 until the first page settles, which is how OnShown tells a first showing from a
    /// later one.
    /// </summary>
    int m_currentPage = -1;
    /// <summary>
    /// Worked out by Select and read by the craft button, so whatever changes ownership or the
    /// balance has to lead back to Select.
    /// </summary>
    bool m_canCraft;

    public AlchemyCharacterManager()
    {
        m_fragmentCost = Kit.Pill(new Row(12, m_fragmentIcon, m_fragmentCostText)).Named("cost");
        // The scroll is not built yet at this point; the callback reads the field only when a hero
        // is confirmed, by which time the constructor has set it.
        m_characterSelection = new AlchemyCharacterSelection(m_characters, page => m_scroll!.GoToPage(page));
        m_items.AddRange(m_characters.Select((hero, index) => new AlchemyCharacterItemUI(hero, index, PageWidth)));
        // Room on both sides, so that the first and last heroes can come to the middle too.
        float room = (ViewWidth - PageWidth) / 2;
        // With a view of 900 and pages of 300, the padding is (900 - 300) / 2 = 300 on each side,
        // so the first page spans 300 to 600 and its centre falls on the view's middle, 450.
        m_scroll = new ScrollView(new Row(0, m_items).Padding(room, 0), Axes.Horizontal) { Paged = true }
            .Named("heroes").Size(ViewWidth, 540);
        if (m_characters.Count == 0)
        {
            // With no heroes only this text is added; the scroll and both panels stay out of the
            // tree, and OnShown returns early to match.
            this.Named("craft").With(Kit.Text("ALCHEMY_NO_HERO", 36).Named("empty"));
            return;
        }
        this.Named("craft").With(new Column(20,
            new Row(20, Kit.IconButton("prev", "icon_left").OnClick(PrevOnClick), new Spacer(),
                Kit.IconButton("list", "icon_menu").OnClick(OpenCharacterSelection), new Spacer(),
                Kit.IconButton("next", "icon_right").OnClick(NextOnClick)).Width(860).AlignSelf(Anchor.Center),
            // The heroes stand in the alchemist's workshop, not in an empty panel.
            new Widget().Size(ViewWidth, 540).AlignSelf(Anchor.Center).With(new Image("alchemy_lab").Named("workshop").Fill(), m_scroll),
            new Row(16, m_characterRarityIcon, m_name).AlignSelf(Anchor.Center),
            m_fragmentCost.AlignSelf(Anchor.Center),
            m_buttonCraft.OnClick(CraftOnClick).AlignSelf(Anchor.Center)).Width(940).At(Anchor.Center),
            m_characterSelection, m_confirmCraft);
    }

    Character? selected => m_currentPage >= 0 ? m_characters[m_currentPage] : null;

    protected override void OnShown()
    {
        if (m_characters.Count == 0) return;
        WhileShown(m_scroll.PageChanged, OnChangePage);
        // A frame later, once the pages have their places.
        if (m_currentPage < 0) After(Wait.NextFrame, () =>
        {
            m_scroll.GoToPage(0, 0);
            // Called by hand because the jump to page 0 need not raise a page change; if it did,
            // the guard in OnChangePage makes this second call do nothing.
            OnChangePage(m_scroll.Page);
        });
        else Select();
        WhileShown(CharacterController.increaseCharacterLevelEvent, (string id) =>
        {
            if (id == selected?.characterID) Select();
        });
        // Listens to every resource, as each hero may need a different fragment type.
        WhileShown(GameController.updateResourceEvent, (ResourceType _, double _) => Select());
    }

    /// <summary>
    /// The hero in the middle is the one shown; its neighbours shrink away, as the next pages, so that they don't read as
    /// a second hero of this page.
    /// </summary>
    void OnChangePage(int page)
    {
        if (page == m_currentPage) return;
        // Set before Select, which finds its hero through this index.
        m_currentPage = page;
        Select();
        foreach (var item in m_items)
        {
            // Quick paging can start a new change within the half second of the last one; without
            // this the old and new tweens would pull the same page two ways.
            item.KillTweens();
            bool current = item.ItemIndex == page;
            item.TweenScale(current ? CurrentScale : NeighbourScale, 0.5f);
            item.TweenAlpha(current ? 1 : NeighbourAlpha, 0.5f);
        }
    }

    void NextOnClick()
    {
        SoundManager.PlayClick();
        m_scroll.GoToPage(m_currentPage + 1);
    }

    void PrevOnClick()
    {
        SoundManager.PlayClick();
        m_scroll.GoToPage(m_currentPage - 1);
    }

    void Select()
    {
        if (selected is not { } hero) return;
        bool owned = CharacterModel.IsCharacterCollected(hero.characterID);
        double balance = MainModel.GetResource(hero.fragmentType);
        // With 30 fragments against a price of 50 the text reads 30/50 in red and the button is
        // grey; at 50 it turns white and opens. An owned hero shows a price of 0 yet stays red and
        // grey, because ownership alone rules crafting out.
        m_canCraft = !owned && balance >= hero.fragmentCondition;
        m_name.Text = hero.GetName();
        m_characterRarityIcon.Sprite = CharacterModel.characterConfig.GetRarityIcon(hero.rarity);
        m_fragmentIcon.Sprite = ConfigLoader.resourceConfig.GetIconResource(hero.fragmentType);
        m_fragmentCostText.Text = $"{balance}/{(owned ? 0 : hero.fragmentCondition)}";
        m_fragmentCostText.Color = m_canCraft ? Color.White : new Color(1, 0, 0, 1);
        m_buttonCraft.Grey = !m_canCraft;
    }

    void OpenCharacterSelection()
    {
        SoundManager.PlayClick();
        m_characterSelection.Open();
    }

    void CraftOnClick()
    {
        // Spends nothing: it only opens the confirmation, and only if the last Select found the
        // hero craftable.
        if (!SoundManager.Accept(m_canCraft) || selected is not { } hero) return;
        m_confirmCraft.Ask(hero);
    }
}

/// <summary>One hero's page: its figure, marked once it is owned.</summary>
public sealed class AlchemyCharacterItemUI : Widget
{
    readonly HeroFigure m_figure = new(1.5f);
    readonly Image m_claimedObject = Kit.Tag(Kit.Text("ALCHEMY_OWNED", 32)).Named("owned").Hidden();

    /// <summary>
    /// Starts small and half faded; the manager's first page change then tweens it to its place as
    /// current or neighbour.
    /// </summary>
    public AlchemyCharacterItemUI(Character hero, int index, float width)
    {
        (Character, ItemIndex) = (hero, index);
        this.Named($"hero-page-{index}").Size(width, 540).With(m_figure.At(0, -200), m_claimedObject.At(Anchor.Bottom, y: 20));
        (Scale, Alpha) = (new Vector2(0.55f), 0.4f);
        m_figure.Show(hero);
    }

    public Character Character { get; }
    /// <summary>
    /// Compared with the scroll's page number to find the current hero, so it must equal the page's
    /// position in the row.
    /// </summary>
    public int ItemIndex { get; }

    protected override void OnShown()
    {
        m_claimedObject.Active = Character.isCollected;
        WhileShown(CharacterController.increaseCharacterLevelEvent, (string id) =>
        {
            // The event carries any hero's id and level; level 1 of this hero is the moment it
            // becomes owned, while later levels find the tag already set by OnShown.
            if (id == Character.characterID && CharacterModel.CharacterLevel(id) == 1) m_claimedObject.Active = true;
        });
    }
}

/// <summary>Asks before a hero is crafted; the fragments are checked again at the confirmation.</summary>
public sealed class AlchemyCraftConfirm : InnerPanel
{
    readonly HeroFigure m_figure = new(1.2f);
    readonly Label m_confirmFragmentText = Kit.PaperValue(38).Named("fragments");
    readonly Image m_confirmFragmentIcon = new Image().Named("fragment").Size(64);
    Character? m_hero;

    protected override float seconds => 0.3f;
    protected override float openFrom => 0.5f;

    protected override Widget Build() => Kit.Dialog("ALCHEMY_CRAFT_TITLE", Close,
        new Widget().Size(400, 340).AlignSelf(Anchor.Center).With(m_figure.At(0, -150)),
        new Row(12, m_confirmFragmentIcon, m_confirmFragmentText).AlignSelf(Anchor.Center),
        Kit.Choices(Kit.Button("cancel", "ALCHEMY_CANCEL", ButtonLook.Neutral).OnClick(Close),
            Kit.Button("confirm", "ALCHEMY_CRAFT").OnClick(ConfirmCraftOnClick))).Width(760);

    /// <summary>
    /// The hero is kept for the confirm button, and the fragment count is written once here, so it
    /// does not follow changes while the panel is open.
    /// </summary>
    public void Ask(Character hero)
    {
        m_hero = hero;
        Open();
        m_figure.Show(hero);
        m_confirmFragmentIcon.Sprite = ConfigLoader.resourceConfig.GetIconResource(hero.fragmentType);
        m_confirmFragmentText.Text = $"{MainModel.GetResource(hero.fragmentType)}/{hero.fragmentCondition}";
    }

    void ConfirmCraftOnClick()
    {
        // A second press while the panel closes would otherwise ask for the same craft again.
        if (m_hero is null || IsClosing) return;
        // The craft is attempted first and its result handed to Accept; on a refusal the panel
        // stays open.
        if (!SoundManager.Accept(AlchemyController.CraftCharacter(m_hero))) return;
        Dismiss();
    }
}

/// <summary>The list of alchemy heroes, with their fragments: a click ticks one, and the confirmation turns to it.</summary>
public sealed class AlchemyCharacterSelection(List<Character> heroes, Action<int> goTo) : InnerPanel
{
    readonly Grid m_selecterContainer = new(columns: 2, gap: 20);
    readonly List<Image> m_ticks = [];
    readonly Image m_ramadanDecor = Kit.SeasonDecor();
    /// <summary>
    /// The ticked hero's index, or -1 when none is ticked, in which case confirming just closes the
    /// list.
    /// </summary>
    int m_targetPageIndex = -1;

    protected override float seconds => 0.3f;

    protected override Widget Build() => Kit.Dialog("ALCHEMY_SELECT_HERO", Close,
        m_selecterContainer.Named("heroes").AlignSelf(Anchor.Center),
        Kit.Choices(Kit.Button("confirm", "WORD_OK").OnClick(SelectCharacterOnClick))).Width(900).With(m_ramadanDecor);

    protected override void OnShown()
    {
        m_ramadanDecor.Active = RemoteConfig.ramadanDecor;
        m_targetPageIndex = -1;
        // Cells are rebuilt at each showing, so balances and ownership are fresh. The ticks are
        // cleared along with them, since a tick's position must match its hero's index.
        m_selecterContainer.DestroyChildren();
        m_ticks.Clear();
        for (int index = 0; index < heroes.Count; index++) m_selecterContainer.Add(Selecter(heroes[index], index));
    }

    public override void Close()
    {
        m_targetPageIndex = -1;
        base.Close();
    }

    void SelectCharacterOnClick()
    {
        if (IsClosing) return;
        SoundManager.PlayClick();
        // Copied before the field is reset, because the callback below needs the chosen page.
        int page = m_targetPageIndex;
        m_targetPageIndex = -1;
        Dismiss(() =>
        {
            if (page >= 0) goTo(page);
        });
    }

    Button Selecter(Character hero, int index)
    {
        double balance = MainModel.GetResource(hero.fragmentType);
        // The same test as the manager's Select, so white fragments here mean a hero that can be
        // crafted; an owned one reads red however many are held.
        bool ready = balance >= hero.fragmentCondition && !hero.isCollected;
        var amount = Kit.Value(32, ready ? Color.White : new Color(1, 0, 0, 1)).Named("fragments");
        amount.Text = GameUtils.DoubleToString(balance);
        var name = Kit.Value(32).Named("name");
        name.Text = hero.GetName();
        var tick = Kit.Icon("icon_tick", 56).Named("tick").At(Anchor.TopRight, -8, -8).Hidden();
        m_ticks.Add(tick);
        return new Button("panel_well").Named($"hero-{index}").Size(380, 200).Padding(14).With(new Row(14,
            Kit.Icon(hero.GetAvatarIcon(), 140),
            new Column(8, name.Left(), new Row(8, Kit.Icon(ConfigLoader.resourceConfig.GetIconResource(hero.fragmentType), 48), amount),
                Kit.Icon(CharacterModel.characterConfig.GetRarityIcon(hero.rarity), 56)).Grow()), tick)
            .OnClick(() =>
            {
                SoundManager.PlayClick();
                // Only remembers the choice; the page turns on confirmation.
                m_targetPageIndex = index;
                // Exactly one tick is left showing: a click on index 2 lights the third and hides
                // the rest.
                foreach (var (other, shown) in m_ticks.Select((other, at) => (other, at == index))) other.Active = shown;
            });
    }
}
