namespace Talvenor.Tools;

/// <summary>Summons what the quest asks for and what is free, and spreads spare gems over the three pages.</summary>
sealed class SummonChore : Chore
{
    static readonly (SummonType Type, QuestPropertyType Quest)[] m_pages =
    [
        (SummonType.Gear, QuestPropertyType.SummonGear), (SummonType.Skill, QuestPropertyType.SummonSkill),
        (SummonType.Companion, QuestPropertyType.SummonCompanion),
    ];

    protected override float RestSeconds => 5;

    protected override bool IsDue => NextButton() != null;

    protected override void Do()
    {
        Tap("bar/summon");
        while (NextButton() is { } button)
        {
            if (!Game.IsShown($"summon/{button}"))
                Tap(button.StartsWith("talisman") || button.StartsWith("magic-item") ? "tabs/premium" : "tabs/summons");
            AndReturn(() =>
            {
                Tap($"summon/{button}");
                if (Game.IsShown("ad-panel")) Tap("ad-panel/get");
                // Magic items come out one by one on their own reward screen.
                Await(() => Game.IsShown("result/close") || Game.IsShown<RewardScreen>());
            });
        }
    }

    string? NextButton()
    {
        var open = m_pages.Where(page => SummonController.UnlockOf(page.Type).isMet).ToList();
        foreach (var (type, quest) in open)
        {
            var packs = SummonController.config.pages[type];
            if (QuestAsks(quest) && MainModel.totalGem >= packs.small.price)
                return $"{type}/{(MainModel.totalGem >= packs.big.price ? "big" : "small")}";
            if (WatchesAds && MainModel.summonAmount[type] > 0 && SummonController.IsAdReady(type)) return $"{type}/ad";
        }

        // Until every page is open, gems are kept for the next one's first summon, and while the grow-up event asks for a hero
        // that gems buy, for that hero. Gear gets half of the rest.
        if (open.Count == m_pages.Length && MainModel.summonAmount[SummonType.Companion] > 0 && !GrowUpHeroChore.SavesGems)
        {
            var behind = open.MinBy(page => MainModel.summonAmount[page.Type] / (page.Type == SummonType.Gear ? 2 : 1)).Type;
            if (MainModel.totalGem >= SummonController.config.pages[behind].big.price) return $"{behind}/big";
        }
        var toys = SummonController.config.pages[SummonType.Toy];
        if (ToyModel.unlocked && MainModel.GetResource(toys.currency) >= toys.big.price
            && ToyModel.toys.Count() + toys.big.amount <= ToyModel.toyConfig.maxToyAmount) return "toy/big";
        // Once magic items open, the diamonds that a pack's price allows go on them.
        var magic = SummonController.config.magicItems;
        if (MagicItemModel.unlocked && MainModel.GetResource(magic.currency) >= magic.small.price)
            return MainModel.GetResource(magic.currency) >= magic.big.price ? "magic-item/big" : "magic-item/small";
        return SummonController.hasFreeTalisman ? "talisman/free" : null;
    }
}
