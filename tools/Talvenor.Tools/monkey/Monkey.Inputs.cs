/*
 * Chooses and carries out the monkey's next input: a gesture, a key, rubbish text, a gift, a jump
 * in time or a restart. Give calls RandomInput, then steps the game and checks its soundness, so
 * nothing here checks results. Pointer inputs get their target from Aim. Each input is noted
 * before it is carried out, so a problem's list of last inputs includes the one that set it off.
 * Choices are drawn from m_random, so an added or reordered draw changes the game that a seed
 * plays.
 */
namespace Talvenor.Tools;

sealed partial class Monkey
{
    static readonly string[] m_rubbish =
    [
        " ", "0", "-1", "1e999", "NaN", "99999999999999999999", "{0}", "{", "}", "<color=#", "<sprite name=\"", "<size=0%>",
        ";:,#", "../..", "\"'\\", "\n\t\0", "ñÜß", "日本語", "🙂", "\ud83d", new('W', 500),
    ];

    /// <summary>
    /// Goes by the enum's order: besides Gem, only types declared with a value below Coin are given
    /// out or taken away.
    /// </summary>
    static readonly ResourceType[] m_resources =
        [ResourceType.Gem, .. Enum.GetValues<ResourceType>().Where(type => type < ResourceType.Coin)];

    void RandomInput()
    {
        // The first case that fits wins, so each share is the gap to the bound before it: Pause
        // has 3 to 12, ten rolls in 10,000.
        switch (m_random.Next(10_000))
        {
            case < 2: Restart(); break;
            case < 3: Kill(); break;
            case < 13: Pause(); break;
            case < 23: JumpClock(); break;
            case < 33: LoseFocus(); break;
            case < 68: Windfall(); break;
            case < 73: GetCopies(); break;
            case < 100: Idle(); break;
            // While a text field has the focus this takes all rolls from 100 to 4999, so Back,
            // holds, drags, the wheel and double clicks wait until the focus is gone.
            case < 5000 when Input.Current.Focus != null: Type(); break;
            case < 300: Back(); break;
            case < 450: Press(clicks: 1, seconds: m_random.NextSingle() * 1.5f); break;
            case < 750: Drag(); break;
            case < 850: Wheel(); break;
            case < 1800: Press(clicks: 2, seconds: 0); break;
            default: Press(clicks: 1, seconds: 0); break;
        }
    }

    void Press(int clicks, float seconds)
    {
        var (point, target) = Aim();
        Note($"{(clicks > 1 ? "double click" : seconds > 0 ? $"hold {seconds:F1} s" : "click")} {target}");
        if (seconds > 0 && OneIn(5))
        {
            Note("Escape while holding");
            Input.Current.PointerDown(point);
            m_game.Wait(seconds).Back().Wait(seconds).Release();
        }
        else
            for (; clicks > 0 && !m_game.World.QuitRequested; clicks--) m_game.HoldAt(point, seconds);
    }

    void Drag()
    {
        var (from, target) = Aim();
        // The factor lets some drags end beyond the screen's edge.
        var to = RandomPoint() * 1.2f;
        Note($"drag {target} to {to:F0}");
        Input.Current.PointerDown(from);
        for (int step = 1, steps = m_random.Next(1, 6); step <= steps; step++)
        {
            // The last move has a share of 1 and so lands on the end point; without the cast,
            // whole-number division would keep the earlier ones at the start.
            Input.Current.PointerMove(Vector2.Lerp(from, to, (float)step / steps));
            m_game.Step();
        }
        m_game.Release();
    }

    void Wheel()
    {
        var (point, target) = Aim();
        Note($"wheel over {target}");
        Input.Current.PointerMove(point);
        Input.Current.Wheel(m_random.Next(-10, 11));
    }

    void Back()
    {
        Note($"Escape to {UIStackManager.top?.Name}");
        m_game.Back();
    }

    void Type()
    {
        var (text, key) = (AnyOf(m_rubbish), AnyOf(Enum.GetValues<EditKey>()));
        // Notes the text's index, as the text itself may hold line breaks or 500 letters.
        Note($"type rubbish {Array.IndexOf(m_rubbish, text)}, then {key}");
        Input.Current.Type(text);
        m_game.Key(key);
    }

    void Idle()
    {
        int seconds = m_random.Next(1, 12);
        Note($"wait {seconds} s");
        m_game.Wait(seconds);
    }

    void Pause()
    {
        var away = RandomSpan();
        Note($"pause for {away}");
        m_game.Pause().Resume(away);
    }

    void LoseFocus()
    {
        Note("lose the focus");
        m_game.SetFocus(false).Step().SetFocus(true);
    }

    void JumpClock()
    {
        var by = RandomSpan();
        Note($"move the clock by {by}");
        m_game.MoveCalendar(by);
    }

    /// <summary>The monkey is soon broke, and much lies behind a price.</summary>
    void Windfall()
    {
        var type = OneIn(3) ? AnyOf([ResourceType.Gem, ResourceType.EXPShard]) : AnyOf(m_resources);
        int amount = UpToDigits(type is ResourceType.Gem or ResourceType.EXPShard ? 5 : 3);
        Note($"be given {amount} {type}");
        GameController.UpdateAllResource(type, amount);
        // Relies on the box types standing together in the enum, from SummonBox to TalismanBox.
        if (type is >= ResourceType.SummonBox and <= ResourceType.TalismanBox) GameController.ShowResultBoxSummon(type);
        if (type is ResourceType.Epic3MagicSelectionBox) GameController.ShowBoxSelectMagicItem(MagicItemRarity.Epic3, OneIn(2));
    }

    /// <summary>A price that goes unchecked shows only when a balance runs out, which in a late save is rare.</summary>
    void ChangeFortune()
    {
        int digits = m_random.Next(1, 5);
        Note($"have up to {digits} digits of everything");
        // Passes the difference to the wanted balance: with 250 held and a roll of 10, the change
        // is 10 - 1 - 250 = -241, which leaves 9. The 1 taken off lets a balance come down to
        // zero.
        foreach (var type in m_resources)
            GameController.UpdateAllResource(type, UpToDigits(digits) - 1 - MainModel.GetResource(type));
    }

    /// <summary>Items fuse only at their highest level, which takes thousands of copies.</summary>
    void GetCopies()
    {
        var (item, copies) = (AnyOf(ConfigLoader.gearConfig.weapons.Take(8).ToList()), UpToDigits(5));
        Note($"be given {copies} of {item.itemID}");
        GameController.UpdateEquippableItem(EquippableItemType.Weapon, item, copies);
    }

    /// <summary>
    /// Spreads evenly over magnitudes rather than values, so small amounts are as common as large
    /// ones. The result is at least 1 and stays below 10 to the power of digits: for 3 digits, a
    /// draw of 0.5 gives 10^1.5, cut to 31. RandomSpan's 7.5 digits reach about 31.6 million
    /// seconds, a year.
    /// </summary>
    int UpToDigits(double digits) => (int)Math.Pow(10, m_random.NextDouble() * digits);

    /// <summary>From a second to a year, and backwards one time in three.</summary>
    TimeSpan RandomSpan() => TimeSpan.FromSeconds(UpToDigits(7.5) * (OneIn(3) ? -1 : 1));

    Vector2 RandomFractions() => new(m_random.NextSingle(), m_random.NextSingle());

    Vector2 RandomPoint() => Screen.Bounds.Min + RandomFractions() * new Vector2(Screen.Width, Screen.Height);
}
