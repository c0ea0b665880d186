/*
 * Draws the board, the top three, the rank rewards and the packs of a rush event. The rank views
 * read EventRushModel and never sort, so currentConfig must be set and SortBoard called before
 * they are shown. They fill their content on the first OnShown and mostly keep it; the board
 * empties its list on a round claim and builds it again at its next OnShown. The shop keeps its
 * own config and is the seller its cards pass to IAPManager, and OnPurchaseResult pays out a
 * successful purchase.
 */
namespace Talvenor;

/// <summary>The board by rank group, built once a popup and again after a round claim; the player's row below it.</summary>
public sealed class EventRushLeaderBoardView : Widget
{
    readonly Column m_container = new Column(8).Named("entries");
    readonly EventRushRankingItemUI m_myRow = new();
    /// <summary>
    /// OnShown can run more than once, and a second subscription would repeat the handler.
    /// </summary>
    bool m_listening;

    public EventRushLeaderBoardView() => this.Named("board").With(new Column(12,
        Kit.Well(new ScrollView(m_container.Padding(10)).Grow()).Padding(6).Grow(),
        m_myRow.Named("you")).Fill());

    protected override void OnShown()
    {
        if (!m_listening)
        {
            m_listening = true;
            // The claim only empties the list; the next OnShown finds no children and builds
            // again. The event comes after the model has sorted, so that build reads the new
            // groups.
            WhileAlive(EventRushController.claimRewardsRoundEvent, m_container.DestroyChildren);
        }
        if (m_container.Children.Count == 0) Build();
        var (user, rank) = EventRushModel.GetMyUserData();
        // Outside every group GetMyUserData returns an empty name, by which InitUI would not know
        // the player, so the name is set here. The score then shows as 0 and the rank as 120.
        m_myRow.InitUI(user with { userName = EventRushModel.DEFAULT_USER_NAME }, rank);
    }

    /// <summary>
    /// Each group gets its banner even when nobody is in it, so its required round can be read;
    /// rows are added only for places that are held.
    /// </summary>
    void Build()
    {
        var groups = EventRushModel.currentConfig?.rankData.groupRequire ?? [];
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            // The last group is open below.
            string places = $"{group.highestRank}~{(g == groups.Count - 1 ? "" : group.lowestRank.ToString())}";
            m_container.Add(Kit.RankBanner($"{Strings.Get("CONST_RANK")} {places}",
                Strings.Raw("REQUIRED_ROUND").Replace("/0/", group.roundRequire.ToString())).Named($"group-{g + 1}"));
            if (!EventRushModel.rankGroupData.TryGetValue(g, out var members)) continue;
            for (int k = 0; k < members.Count; k++)
            {
                var row = new EventRushRankingItemUI();
                // The same sum as in GetMyUserData, so the list and the player's own row agree on
                // the rank.
                row.InitUI(members[k], group.highestRank + k);
                m_container.Add(row);
            }
        }
    }
}

/// <summary>One entry of the board.</summary>
public sealed class EventRushRankingItemUI : Image
{
    readonly Image m_rankIcon = Kit.Icon(null, 72).Named("rank-icon");
    readonly Label m_rankText = Kit.Value(32).Named("rank");
    readonly Label m_nameText = Kit.Value(32).Named("name").Left();
    readonly Label m_scoreText = Kit.Value(32, Palette.Gold).Named("score").Right();

    public EventRushRankingItemUI() : base("rush_row") =>
        this.Named("entry").Height(96).Padding(20, 8).With(new Row(16,
            new Widget().Size(80).With(m_rankIcon, m_rankText), m_nameText.Grow(), m_scoreText.Width(200)));

    /// <summary>
    /// The player is recognised by DEFAULT_USER_NAME, which picks the highlighted sprite and the
    /// translated name.
    /// </summary>
    public void InitUI(EventRushUserData user, int rank)
    {
        bool you = user.userName == EventRushModel.DEFAULT_USER_NAME;
        Sprite = you ? "rush_row_you" : "rush_row";
        Name = you ? "you" : $"rank-{rank}";
        m_nameText.Text = you ? Strings.Get("RUSH_YOU") : user.userName;
        m_scoreText.Text = user.score.ToString();
        m_rankIcon.Sprite = EventRushModel.GetRankIcon(rank);
        // The first three ranks are told by their icon alone; from 4 on the number is drawn too.
        m_rankText.Text = rank < 4 ? "" : rank.ToString();
    }
}

/// <summary>The first three ranks, each with its hero.</summary>
public sealed class EventRushTopRankView : Widget
{
    readonly EventRushTopRankInforUI[] m_cells = [new(1), new(2), new(3)];
    bool m_shown;

    public EventRushTopRankView() => this.Named("top").With(new Column(20,
        m_cells[0].AlignSelf(Anchor.Center), new Row(40, m_cells[1], m_cells[2]).AlignSelf(Anchor.Center)).At(0, 0));

    protected override void OnShown()
    {
        // The podium is filled once in the life of this view, so later changes of rank don't show
        // until a new view is made.
        if (m_shown) return;
        m_shown = true;
        foreach (var cell in m_cells) cell.UpdateUI();
    }
}

public sealed class EventRushTopRankInforUI : Image
{
    readonly int m_rank;
    readonly Widget m_heroHolder = new Widget("hero").Size(300, 300);
    readonly Label m_nameText = Kit.Value(32).Named("name");
    readonly Label m_scoreText = Kit.Value(30, Palette.Gold).Named("score");
    readonly Image m_rankIcon = Kit.Icon(null, 120).Named("rank-icon");
    readonly Image m_unknownUser = Kit.Icon("rush_unknown", 200).Named("unknown").Hidden();

    public EventRushTopRankInforUI(int rank) : base("rush_podium")
    {
        m_rank = rank;
        this.Named($"top-{rank}").Size(400, 560).With(new Column(6, m_rankIcon, new Widget().Size(300).With(m_heroHolder, m_unknownUser),
            m_nameText, m_scoreText).At(0, 0));
    }

    public EventRushUserData user { get; private set; }

    /// <summary>
    /// Can be called again: sprite and texts are overwritten, and the old hero is removed before
    /// another is added.
    /// </summary>
    public void UpdateUI()
    {
        user = EventRushModel.GetUserDataWithRank(m_rank);
        m_rankIcon.Sprite = EventRushModel.GetRankIcon(m_rank);
        m_heroHolder.DestroyChildren();
        // Score 0 covers two cases: a place nobody holds, and a holder who has not scored yet, as
        // right after a start.
        bool unknown = user.score == 0;
        m_unknownUser.Active = unknown;
        // A place nobody holds says so under its wreath, rather than standing empty.
        m_nameText.Text = unknown ? Strings.Get("RUSH_PLACE_OPEN")
            : user.userName == EventRushModel.DEFAULT_USER_NAME ? Strings.Get("RUSH_YOU") : user.userName;
        // What an open place asks, which the board's banner of its group says: a laurel alone read as a broken podium.
        m_scoreText.Text = !unknown ? user.score.ToString()
            : EventRushModel.currentConfig?.rankData.groupRequire.FirstOrDefault(group => m_rank >= group.highestRank && m_rank <= group.lowestRank)
                is { } needed ? Strings.Raw("REQUIRED_ROUND").Replace("/0/", needed.roundRequire.ToString()) : "";
        // An open place keeps its hero holder empty, with the unknown icon in its stead.
        if (unknown) return;
        var heroes = CharacterModel.characterConfig.characters;
        int position = EventRushModel.GetIndexOfName(user.userName);
        // A rival's hero follows from the index of the name, so it stays the same each time: index
        // 17 with 5 heroes gives 17 % 5 = 2, the third hero. A name no longer in the config has
        // index -1 and gets a random one.
        var hero = user.userName == EventRushModel.DEFAULT_USER_NAME ? CharacterModel.currentHero
            : position >= 0 ? heroes[position % heroes.Count] : Rng.Pick(heroes);
        m_heroHolder.Add(new Figure(hero.GetSkin(), hero.GetWeaponSkin()) { Y = -110, Scale = new Vector2(0.9f) }
            .Set(figure => figure.Play(hero.animationIdle, loop: true)));
    }
}

/// <summary>What each rank range is paid at the end; the player's own rank below.</summary>
public sealed class EventRushRewardView : Widget
{
    readonly Column m_container = new Column(10).Named("rows");
    readonly Widget m_myRow = new Widget("you").Height(190);
    bool m_built;

    public EventRushRewardView() => this.Named("rewards").With(new Column(12,
        Kit.Well(new ScrollView(m_container.Padding(10)).Grow()).Padding(6).Grow(), m_myRow).Fill());

    protected override void OnShown()
    {
        var rows = EventRushModel.currentConfig?.rankData.rankReward ?? [];
        // The table comes from the config and is built once, while the player's row below is made
        // anew on every show, because the rank moves.
        if (!m_built)
        {
            m_built = true;
            for (int index = 0; index < rows.Count; index++) m_container.Add(new EventRushRankingRewardItemUI(rows[index], index == rows.Count - 1));
        }
        m_myRow.DestroyChildren();
        int rank = EventRushModel.GetMyUserData().rank;
        // The row returned is an object of the same list, so comparing it with the last one by
        // reference tells whether its range is drawn open below.
        if (EventRushModel.GetRankRewardData(rank) is { } mine)
            // The row under the list is the player's own: its tag says so, and at which place the player stands.
            m_myRow.Add(new EventRushRankingRewardItemUI(mine, mine == rows.LastOrDefault()).Named("your-reward").Fill().With(
                Kit.Tag(Kit.Value(28).Named("your-rank").Saying(Strings.Get("RUSH_YOUR_RANK", ("rank", rank)))).At(Anchor.TopLeft, 12, -10)));
    }
}

public sealed class EventRushRankingRewardItemUI : Image
{
    /// <summary>
    /// A row for a single rank shows that rank's icon. A range shows text instead, such as "4~10",
    /// or "51~" for the last row, whose lower end is left open.
    /// </summary>
    public EventRushRankingRewardItemUI(EventRushRankRewardData row, bool isLast) : base(EventRushModel.GetRankFrame(row.highestRank))
    {
        bool single = row.highestRank == row.lowestRank;
        var rankIcon = Kit.Icon(single ? EventRushModel.GetRankIcon(row.highestRank) : null, 80).Named("rank-icon");
        rankIcon.Active = single;
        string text = single ? "" : $"{row.highestRank}~{(isLast ? "" : row.lowestRank.ToString())}";
        var cells = new Row(10).Named("cells");
        foreach (var item in row.equippableItemRewards) cells.Add(new ItemRewardEquippable(110).SetUI(item.type, item.itemID, item.value));
        foreach (var reward in row.rewards) cells.Add(new ItemRewardResource(110).SetUI(reward));
        this.Named($"ranks-{row.highestRank}").Height(170).Padding(24, 12).With(new Row(20,
            new Widget().Size(180, 100).With(rankIcon, Kit.Value(34).Named("rank-text").Saying(text)), cells.Grow()));
    }
}

/// <summary>The season's packs of the event's resource, each with its own limit for the season.</summary>
public sealed class EventRushShopView : Widget, IProductSeller
{
    readonly EventRushConfig m_config;
    readonly Column m_container = new Column(14).Named("packs");
    bool m_built;

    public EventRushShopView(EventRushConfig config)
    {
        m_config = config;
        this.Named("shop").With(Kit.Well(new ScrollView(m_container.Padding(10)).Grow()).Padding(6).Fill());
    }

    protected override void OnShown()
    {
        // Cards are made once; each then keeps its own remaining count up to date.
        if (m_built) return;
        m_built = true;
        foreach (var pack in m_config.iapDatas) m_container.Add(new IAPProductEventRushUI(this, m_config, pack));
    }

    /// <summary>Pays and counts the first pack of the product; the season is the one whose shop sold it.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        // A failed purchase, or a product that is not among this event's packs, pays and counts
        // nothing.
        if (!success || m_config.iapDatas.Find(pack => pack.productID == productId) is not { } bought) return;
        GameController.UpdateResource(m_config.resourceTarget, bought.rewardAmount, true);
        GameController.ShowReceiveResource([(m_config.resourceTarget, bought.rewardAmount)]);
        IAPManager.UpdateEventRushSeasonProductBought(m_config.eventName, productId, 1);
    }
}

public sealed class IAPProductEventRushUI : Image
{
    readonly IProductSeller m_seller;
    readonly EventRushConfig m_config;
    readonly EventRushIAPData m_pack;
    readonly Label m_remainText = Kit.PaperValue(32).Named("remaining").Left();
    readonly KitButton m_buttonBuy = Kit.Button("buy", "", ButtonLook.Premium).Size(260, 110);

    public IAPProductEventRushUI(IProductSeller seller, EventRushConfig config, EventRushIAPData pack) : base("panel_card")
    {
        (m_seller, m_config, m_pack) = (seller, config, pack);
        // A product that IAPManager doesn't know leaves the price empty.
        m_buttonBuy.Caption.Text = IAPManager.GetProduct(pack.productID)?.priceText ?? "";
        // Five packs fill the shop's well, as the other tabs fill theirs.
        this.Named($"pack-{config.iapDatas.IndexOf(pack) + 1}").Height(200).Padding(24, 14).With(new Row(20,
            new ItemRewardResource(150).SetUI(config.resourceTarget, pack.rewardAmount), m_remainText.Grow(), m_buttonBuy.OnClick(OnBuy)));
        // The event's argument is ignored: a card reads its own count again whichever pack was
        // bought.
        WhileAlive(IAPManager.updatePeriodicPackBoughtEvent, _ => UpdatePeriodic());
        UpdatePeriodic();
    }

    /// <summary>
    /// Read from IAPManager on each call rather than kept, so the limit check in OnBuy uses the
    /// current count.
    /// </summary>
    public int bought => IAPManager.GetEventRushSeasonProductBought(m_config.eventName, m_pack.productID);
    public bool isMaxBought => bought >= m_pack.maxProductPerDuration;

    public void UpdatePeriodic()
    {
        // The text's "/0/" becomes the count, such as "(1/5)" for one bought of five.
        m_remainText.Text = Strings.Raw(m_pack.localeNameKey).Replace("/0/", $"({bought}/{m_pack.maxProductPerDuration})");
        m_buttonBuy.Grey = isMaxBought;
    }

    /// <summary>
    /// A pack at its limit answers with the disabled sound and goes no further.
    /// </summary>
    void OnBuy()
    {
        if (isMaxBought)
        {
            SoundManager.PlaySound("click_disable");
            return;
        }
        // The purchase starts only when Accept returns true for no other purchase running. The
        // product's name is the same text as on the card, with the count's place cut out and the
        // spaces trimmed.
        if (SoundManager.Accept(!IAPManager.isPurchasing)) IAPManager.BuyProduct(m_pack.productID, m_seller, Strings.Raw(m_pack.localeNameKey).Replace("/0/", "").Trim());
    }
}
