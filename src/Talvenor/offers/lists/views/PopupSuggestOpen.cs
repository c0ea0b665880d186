namespace Talvenor;

/// <summary>Up to three packs for the player's stage, offered at most once an interval after the game starts.</summary>
public sealed class PopupSuggestOpen() : SuggestListPopup(SuggestList.loginPacks)
{
    const int MaxPacks = 3;

    protected override string placement => "iap_suggest_login";
    protected override string titleKey => "SUGGEST_LOGIN_TITLE";

    protected override IEnumerable<Widget> Parts() =>
        [new Image("suggest_login_banner").Named("banner").Size(800, 220).AlignSelf(Anchor.Center)];

    /// <summary>The build time is recorded even when nothing is left to show.</summary>
    protected override IEnumerable<PackCard> Choose(IReadOnlyList<PackCard> cards)
    {
        List<PackCard> chosen = [];
        foreach (int index in SuggestList.LoginGroup(MainModel.currentStage))
        {
            if (index < 0 || index >= cards.Count || chosen.Contains(cards[index])) continue;
            if (chosen.Count >= MaxPacks) break;
            var card = cards[index];
            card.Bind();
            if (SuggestList.CheckValidPack(card) && card.button.isAvailable) chosen.Add(card);
        }
        MainModel.UpdateLastOpenSuggestLogin();
        return chosen;
    }
}

/// <summary>One pack that fits the stage, and shortcuts to other ways of growing stronger.</summary>
public sealed class PopupSuggestLose() : SuggestListPopup(SuggestList.losePacks)
{
    protected override string placement => "iap_suggest_lose";
    protected override string titleKey => "SUGGEST_LOSE_TITLE";

    protected override IEnumerable<Widget> Parts() =>
    [
        Kit.PaperText("SUGGEST_LOSE_MESSAGE").Named("message").Wrapped(),
        new Row(16, Enum.GetValues<ItemSuggestLose.ItemType>().Select(type => new ItemSuggestLose(type, this)))
            .Named("shortcuts").AlignSelf(Anchor.Center),
    ];

    protected override IEnumerable<PackCard> Choose(IReadOnlyList<PackCard> cards)
    {
        string allowed = SuggestList.LosePackIds(MainModel.currentStage);
        List<PackCard> candidates = [];
        foreach (var card in cards)
        {
            card.Bind();
            if (allowed.Contains(card.data.product, StringComparison.Ordinal) && SuggestList.CheckValidPack(card) && card.button.isAvailable)
                candidates.Add(card);
        }
        return candidates.Count == 0 ? [] : [candidates[Rng.Range(0, candidates.Count)]];
    }

    /// <summary>A shortcut leaves at once, with the popup's own closing.</summary>
    internal void Leave() => Dismiss();
}
