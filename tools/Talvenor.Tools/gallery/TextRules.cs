using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvenor.Tools;

/// <summary>A text that a screen shows, where and in which language.</summary>
/// <param name="OnButton">Whether the text is a button's caption, its first line.</param>
public sealed record TextSeen(string Screen, string Language, string Path, string Text, bool OnButton = false)
{
    public bool Spanish => Language == "es";
}

/// <summary>A form of text that no screen may show, and why.</summary>
public sealed record TextRule(string Name, string Reason, Func<TextSeen, string?> Find);

/// <summary>Texts that one panel may not show together, and why.</summary>
public sealed record PanelRule(string Name, string Reason, Func<IReadOnlyList<TextSeen>, string?> Find);

/// <summary>
/// Everything that the gallery refuses to see written, in one place. Each rule names the part of the text that breaks it;
/// the formatters of <see cref="GameUtils"/> and the string tables are what keeps a screen on the right side of them.
/// </summary>
public static partial class TextRules
{
    // Places where a clock is the right form: a battle's time limit, the fast-speed time, the toy track's timer, a blessing's
    // and the card mine's minutes and seconds, and the lucky spin's cooldown.
    static readonly string[] m_clocks =
        ["timerview", "main/speed/", "toyiapprogress", "timerframe/row/timer", "castlecard/panel/column/row/countdown", "luckyspin/"];

    // A counter of gems or of a material, and a price in gems, are written whole up to 999999, so that a price can be read to
    // the last one.
    static readonly string[] m_wholeUpToAMillion =
        ["counters/gem", "balancecounter/amount", "angrygiantview/panel/column/row/gems", "herolist/dialog/column/actions/buy/column/detail"];

    // A stack of copies reads what is held against what the next upgrade takes, so a full bar still counts them; so does a
    // cost that reads what is held against what it takes: a hero's shards, alchemy's stones and fragments (against 0 for a
    // hero already crafted), the throw's tickets, the diamonds of the season's hero pick and hero sets.
    static readonly string[] m_stacks =
    [
        "cell/bar/amount", "portrait/bar/amount", "item/bar/amount", "herolist/dialog/column/actions/widget/upgrade/column/detail",
        "seasonhero/panel/column/choicerow/upgrade/row/shards", "brew/column/choicerow/", "exchange/column/row/column/cost", "throw/row/cost",
        "craft/column/cost/row/fragments",
        "eventlolearnheroselection/panel/column/choicerow/renew/column/detail",
        "eventlobonusheroselection/panel/column/choicerow/refresh/column/detail",
    ];

    // A summon's odds are listed to four decimals, as every table of chances is.
    static readonly string[] m_odds = ["summoninfo/", "summonmiinfo/"];

    // The game's own words, which a Spanish screen says in Spanish. The developer panel is for its makers and stays in English.
    static readonly string[] m_englishTerms =
    [
        "Coin", "Coins", "Gold", "Gems", "Diamonds", "Rarity", "Claim", "Claimed", "Level", "Upgrade", "Season", "Reward",
        "Rewards", "Free", "Buy", "Summon", "Equip", "Close", "Locked", "Unlock", "Pack", "Packs", "Ticket", "Tickets",
    ];

    static readonly string[] m_forMakers = ["cheat/"];

    // One name for each thing, in each language (the list of docs/text-and-sound.md): the other names that a screen once
    // used, with the one that the game says.
    static readonly (string Language, Regex Other, string Name)[] m_otherNames =
    [
        ("en", new(@"\b[Uu]pgrad(?:e|es|ed|ing)\b"), "Enhance"),
        ("en", new(@"\bLeaderboard\b"), "Ranking"),
        ("en", new(@"\b[Rr]enew\b"), "Refresh"),
        ("en", new(@"\b[Cc]ool-down\b"), "cooldown"),
        ("en", new(@"\bCard mine\b"), "Card Mine"),
        ("en", new(@"\b[Oo]btain\b"), "Get"),
        ("en", new(@"\b(?:[Cc]olour|[Ff]avour|[Aa]rmour|[Hh]onour|[Cc]entre|[Gg]rey|[Dd]efence|[Jj]ewellery|[Tt]ravell|[Cc]ancell)\w*"),
            "the American spelling"),
        ("en", new(@"\b(?:Collect|Collected|Receive|Received)\b"), "Claim"),
        ("en", new(@"\b[Ss]poils\b"), "Loot"),
        ("en", new(@"\b[Ll]eaves in\b"), "Expires in"),
        ("en", new(@"^Board$"), "Ranking"),
        ("en", new(@"\b[Ee]ffect when owned\b"), "Owned effect"),
        ("en", new(@"\b[Rr]ing bonus\b"), "Adds to the ring"),
        ("en", new(@"\b[Ll]ooting experience\b"), "Looting EXP"),
        ("en", new(@"\bNot worn\b"), "Not equipped"),
        ("es", new(@"^¡?Vale!?$"), "Aceptar"),
        ("es", new(@"\b[Pp]remios?\b"), "Recompensa"),
        ("es", new(@"\b(?:[Ll]otes?|Kits?)\b"), "Paquete"),
        ("es", new(@"\b[Ee]nfriamiento\b"), "Recarga"),
        ("es", new(@"\bvida\b"), "PV"),
        ("es", new(@"\b(?:[Aa]salto|[Cc]arrera) de jefes\b"), "Desafío de jefes"),
        ("es", new(@"\b[Gg]ir(?:a|ar|as) (?:\w+ )?cartas?\b"), "Voltear"),
        ("es", new(@"\bEstación\b"), "Temporada"),
        ("es", new(@"\b[Rr]etir(?:a|ar)(?:lo|la)?\b"), "Quitar"),
        ("es", new(@"\b[Tt]ermina en\b"), "Acaba en"),
        ("es", new(@"\b[Bb]onos?\b"), "Bonificación"),
        ("es", new(@"\b[Rr]ecoger\b"), "Reclamar"),
        ("es", new(@"\b[Aa]rras(?:a|ar)\b"), "Barrer"),
        ("es", new(@"\b[Rr]ecogid[oa]s?\b"), "reclamado"),
        ("es", new(@"\b(?:Recibir|Recibido|Recibidos)\b"), "Reclamar"),
        ("es", new(@"\b[Ss]e va en\b"), "Caduca en"),
        ("es", new(@"^Tabla$"), "Clasificación"),
        ("es", new(@"\bal poseerlo\b"), "Efecto por posesión"),
        ("es", new(@"^(?:Ver )?(?:las )?[Tt]asas\b"), "Probabilidades"),
        ("es", new(@"\b[Tt]ridentes? de reliquias\b"), "Horquilla de reliquias"),
        ("es", new(@"\b[Ee]xperiencia de saqueo\b"), "EXP de saqueo"),
    ];

    // A pass's title is shown as its content gives it, in every language.
    static readonly string[] m_namesAsGiven = ["battlepass/panel/ribbon/title"];

    // Lines of what a level gives now, each with the next level's line beside it.
    static readonly string[] m_nowBesideNext = ["info/row/column/current"];

    // Research's running label counts its dots up from none to three, and so passes through two.
    static readonly string[] m_countingDots = ["enhancing/column/row/inprogress"];


    // A refusal is a sentence and ends with its stop. These keep the words their rules give them, stop and all: the giant's
    // gems, the relic's and the treasure's materials and offerings, and the season's "Not enough" before a resource's name.
    static readonly string[] m_refusalsAsGiven =
    [
        "GIANT_NOT_ENOUGH_GEM", "RELIC_NOT_ENOUGH", "WORD_NOT_ENOUGH_MATERIAL", "WORD_NOT_ENOUGH_GOLD_OFFERING",
        "WORD_NOT_ENOUGH_SILVER_OFFERING", "WORD_NOT_ENOUGH_COPPER_OFFERING",
    ];

    // A button that shows a state in its action's place says it as a tag says it, in sentence case: sold out, the next bonus's wait.
    static readonly string[] m_statesOnButtons = ["CONST_SOLD_OUT", "EVENT_SHOP_SOLD_OUT", "WELCOME_BONUS_NEXT"];

    public static readonly TextRule[] All =
    [
        new("count-over-target", "progress stops at its target: a quest at 6/5 reads 5/5", CountOverTarget),
        new("whole-big-number", "an amount takes the letters from 10000, a balance from 1000 (the gem counter from a million)",
            WholeBigNumber),
        new("digit-grouping", "numbers carry no digit grouping: the letters shorten them instead", seen => Match(Grouped(), seen.Text)),
        new("time-form", "a duration reads by its two largest units, \"1 h 6 m\" (\"1 h 6 min\"), \"30s\" (\"30 s\")",
            TimeForm),
        new("minutes-past-an-hour", "a duration of an hour or more is written in hours, never as \"180 min\"",
            seen => Minutes().Matches(seen.Text).FirstOrDefault(match => int.Parse(match.Groups[1].Value) >= 60)?.Value),
        new("rate-form", "a rate per minute takes the minute's word of the language's durations, \"40/m\" (\"40/min\")",
            seen => Match(seen.Spanish ? NotSpanishRate() : NotEnglishRate(), seen.Text)),
        new("clock", "a clock is shown only where a battle's time limit, the fast speed or the toy track counts down",
            seen => At(seen, m_clocks) ? null : Match(Clock(), seen.Text)),
        new("level-form", "a level reads \"Lv 4\" in English and \"Nv 4\" in Spanish", LevelForm),
        new("text-key", "a key of the string table is never shown in its place", seen => Match(Key(), seen.Text)),
        new("unfilled-variable", "every variable of an entry is filled", seen => Match(Variable(), seen.Text)),
        new("english-term", "a Spanish screen says the game's own words in Spanish", EnglishTerm),
        new("other-name", "one thing has one name on every screen, and one spelling", OtherName),
        new("nothing-to-show",
            "a change of nothing is not shown, a button with nothing to give says why, and an effect of 0 says what it will be",
            NothingShown),
        new("bonus-form", "a bonus is written \"ATK +6%\", its sign against its number, on every screen",
            seen => Match(SpacedBonus(), seen.Text)),
        new("two-dots", "an ellipsis has three dots", seen => At(seen, m_countingDots) ? null : Match(TwoDots(), seen.Text)),
        new("refusal-stop", "a refusal's notice is a sentence with its stop, \"Not enough gold.\" (\"Falta oro.\")", RefusalStop),
        new("long-percentage", "a percentage has at most two decimals (a summon's odds four)",
            seen => At(seen, m_odds) ? null : Match(LongPercent(), seen.Text)),
        new("button-case", "an English button reads in Title Case, \"Throw All\" (Spanish in sentence case)", ButtonCase),
    ];

    public static readonly PanelRule[] OnePanel =
    [
        new("owned-unowned", "a piece not owned yet captions what it gives as \"Effect once owned\", never as an owned effect under \"Not owned\"",
            OwnedUnderUnowned),
    ];

    /// <summary>Each rule that the texts of one panel break together.</summary>
    public static IEnumerable<string> CheckPanel(IReadOnlyList<TextSeen> panel)
    {
        foreach (var rule in OnePanel)
            if (rule.Find(panel) is { } piece)
                yield return $"\"{piece}\" with {panel[0].Path}: {rule.Name} ({rule.Reason})";
    }

    /// <summary>Each rule that the text breaks, with the piece that breaks it.</summary>
    public static IEnumerable<string> Check(TextSeen seen)
    {
        foreach (var rule in All)
            if (rule.Find(seen) is { } piece)
                yield return $"\"{seen.Text}\" at {seen.Path}: {rule.Name}, \"{piece}\" ({rule.Reason})";
    }

    /// <summary>Whether the text stands under one of these places; as the tests' paths do, case, hyphens and "Popup" do not count.</summary>
    static bool At(TextSeen seen, string[] places)
    {
        string path = seen.Path.Replace("-", "").Replace("Popup", "").ToLowerInvariant();
        return places.Any(path.Contains);
    }

    static bool IsNameAsGiven(TextSeen seen) =>
        At(seen, m_namesAsGiven) && (seen.Path.EndsWith("/name") || seen.Path.EndsWith("/title"));

    static string? Match(Regex regex, string text) => regex.Match(text) is { Success: true } match ? match.Value : null;

    static string? CountOverTarget(TextSeen seen) => At(seen, m_stacks) ? null : Counts().Matches(seen.Text)
        .FirstOrDefault(match => Value(match.Groups[1].Value) > Value(match.Groups[2].Value))?.Value;

    static string? WholeBigNumber(TextSeen seen) => LongNumber().Matches(seen.Text).FirstOrDefault(match =>
        match.Value.Length > 6 || !At(seen, m_wholeUpToAMillion))?.Value;

    static string? TimeForm(TextSeen seen)
    {
        var allowed = seen.Spanish ? SpanishTime() : EnglishTime();
        return Durations().Matches(seen.Text).FirstOrDefault(match => !allowed.IsMatch(match.Value))?.Value;
    }

    static string? LevelForm(TextSeen seen) =>
        Match(seen.Spanish ? NotSpanishLevel() : NotEnglishLevel(), seen.Text);

    static string? EnglishTerm(TextSeen seen) => !seen.Spanish || At(seen, m_forMakers) || IsNameAsGiven(seen) ? null
        : Words().Matches(seen.Text).FirstOrDefault(word => m_englishTerms.Contains(word.Value))?.Value;

    static string? OtherName(TextSeen seen) => At(seen, m_forMakers) || IsNameAsGiven(seen) ? null
        : m_otherNames.Where(each => each.Language == seen.Language).Select(each => Match(each.Other, seen.Text))
            .FirstOrDefault(piece => piece is not null);

    // An effect of 0 passes when the same text says what it will be, or when it is the line of what is now, which has the
    // next level's line beside it.
    static string? NothingShown(TextSeen seen) => At(seen, m_nowBesideNext) ? null
        : Match(Nothing(), seen.Text) is not { } piece ? null
        : piece == "+0%" && Percents().Matches(seen.Text).Any(match => match.Value != "+0%") ? null
        : piece;

    static string? RefusalStop(TextSeen seen)
    {
        if (!seen.Path.Contains("notices/") || !Refusal().IsMatch(seen.Text) || Stop().IsMatch(seen.Text)) return null;
        int locale = seen.Spanish ? 1 : 0;
        string notEnough = Strings.GetIn(locale, "CONST_NOT_ENOUGH") + " ";
        bool asGiven = m_refusalsAsGiven.Any(key => Strings.GetIn(locale, key) == seen.Text)
            || seen.Text.StartsWith(notEnough, StringComparison.Ordinal) && char.IsUpper(seen.Text[notEnough.Length..].FirstOrDefault());
        return asGiven ? null : seen.Text;
    }

    static string? ButtonCase(TextSeen seen)
    {
        if (!seen.OnButton || seen.Spanish || At(seen, m_forMakers) || m_statesOnButtons.Any(key => Strings.GetIn(0, key) == seen.Text))
            return null;
        return LowerWord().Matches(seen.Text.Split('\n')[0]).Select(word => word.Value)
            .FirstOrDefault(word => !m_smallWords.Contains(word));
    }

    // Words that Title Case leaves small inside a title.
    static readonly string[] m_smallWords = ["a", "an", "the", "of", "to", "in", "on", "for", "and", "or", "at", "by", "with"];

    static string? OwnedUnderUnowned(IReadOnlyList<TextSeen> panel)
    {
        if (panel.Count == 0) return null;
        int locale = panel[0].Spanish ? 1 : 0;
        string unowned = Strings.GetIn(locale, "WORD_UNOWNED"), owned = Strings.GetIn(locale, "WORD_OWNED_EFFECT");
        return panel.Any(seen => seen.Text == unowned) && panel.Any(seen => seen.Text == owned) ? owned : null;
    }

    /// <summary>A number as the letters write it: 12.3A is 12300.</summary>
    static double Value(string text)
    {
        int letters = text.Length - text.TrimEnd("ABCDEFGHIJKLMNOPQRSTUVWXYZ".ToCharArray()).Length;
        double number = double.Parse(text[..^letters], CultureInfo.InvariantCulture);
        int steps = letters switch
        {
            0 => 0,
            1 => text[^1] - 'A' + 1,
            _ => (text[^2] - 'A' + 1) * 26 + text[^1] - 'A' + 1,
        };
        return number * Math.Pow(1000, steps);
    }

    [GeneratedRegex(@"(?<![\w.])(\d+(?:\.\d+)?[A-Z]{0,2})\s?/\s?(\d+(?:\.\d+)?[A-Z]{0,2})(?![\w.])")]
    private static partial Regex Counts();

    [GeneratedRegex(@"^(?:Not enough|Clear this|Falta|Faltan|No tienes|Supera este)\b")]
    private static partial Regex Refusal();

    [GeneratedRegex(@"[.!?…]$")]
    private static partial Regex Stop();

    [GeneratedRegex(@"(?<![\d.,])\d{5,}(?![\d,])")]
    private static partial Regex LongNumber();

    [GeneratedRegex(@"(?<![\d.])\d{1,3}(?:,\d{3})+(?!\d)")]
    private static partial Regex Grouped();

    // Seconds spelt out are another form of the same length: "every 6 seconds" reads "every 6s".
    [GeneratedRegex(@"(?<![\w.])\d+ ?(?:d|h|m|min|s|mins|hr|hrs|sec|secs|seconds|segundos)(?: \d+ ?(?:d|h|m|min|s))?(?![\w])")]
    private static partial Regex Durations();

    [GeneratedRegex(@"^(?:\d+s|\d+ m(?: \d+ s)?|\d+ h(?: \d+ m)?|\d+ d(?: \d+ h)?)$")]
    private static partial Regex EnglishTime();

    [GeneratedRegex(@"^(?:\d+ s|\d+ min(?: \d+ s)?|\d+ h(?: \d+ min)?|\d+ d(?: \d+ h)?)$")]
    private static partial Regex SpanishTime();

    [GeneratedRegex(@"\d[A-Z]{0,2} ?/ ?(?:min|mins|minute)(?![\w])")]
    private static partial Regex NotEnglishRate();

    [GeneratedRegex(@"\d[A-Z]{0,2} ?/ ?m(?![\w])")]
    private static partial Regex NotSpanishRate();

    [GeneratedRegex(@"(?<![\w.])(\d+) ?(?:min|mins|minutes|minutos)(?![\w])")]
    private static partial Regex Minutes();

    [GeneratedRegex(@"(?<![\d:])\d{1,2}:\d{2}(?::\d{2})?(?![\d:])")]
    private static partial Regex Clock();

    // A label that is only a level is a level label, whichever word it spells out.
    [GeneratedRegex(@"\b(?:Lv\.|LV|Lvl|Lv(?=\d)|Nv\.?|NV|Niv\.?)\s?\d|^(?:Level|Nivel|LEVEL|NIVEL) \d+$")]
    private static partial Regex NotEnglishLevel();

    [GeneratedRegex(@"\b(?:Lv\.?|LV|Lvl|Nv\.|Nv(?=\d)|NV|Niv\.?)\s?\d|^(?:Level|Nivel|LEVEL|NIVEL) \d+$")]
    private static partial Regex NotSpanishLevel();

    [GeneratedRegex(@"\b[A-Z][A-Z0-9]*(?:_[A-Z0-9!]+)+\b")]
    private static partial Regex Key();

    [GeneratedRegex(@"\{[a-zA-Z][\w.]*(?::[^}]*)?\}|/\d/")]
    private static partial Regex Variable();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Words();

    [GeneratedRegex(@"↑ ?0(?![\d.])|\+0%|\(0/0\)|^(?:Get|Obtener|Consigue|x) ?0$")]
    private static partial Regex Nothing();

    [GeneratedRegex(@"[+-]?\d+(?:\.\d+)?[A-Z]{0,2}%")]
    private static partial Regex Percents();

    [GeneratedRegex(@"\p{L} [+-] \d+(?:\.\d+)?[A-Z]{0,2}%")]
    private static partial Regex SpacedBonus();

    [GeneratedRegex(@"(?<![.…])\.\.(?!\.)")]
    private static partial Regex TwoDots();

    // A word of letters alone that starts small; "x1.5" is a number.
    [GeneratedRegex(@"(?<![\p{L}\d'])\p{Ll}[\p{L}']*(?![\p{L}\d])")]
    private static partial Regex LowerWord();

    [GeneratedRegex(@"\d\.\d{3,}%")]
    private static partial Regex LongPercent();
}
