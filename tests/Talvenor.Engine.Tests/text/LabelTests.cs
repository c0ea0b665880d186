/*
 * Puts labels, text fields and dropdowns into the world and checks what they draw, how large they
 * become and how they answer clicks and keys. Show adds a label in an outlined style of size 40,
 * and Drawn draws the whole world into the shared list and returns a copy of its quads. A label
 * from an earlier step is therefore in the result unless it was made inactive. For outlined text
 * the quads hold the outlines first and then the letters in the same order, and the tests index
 * them by that.
 */
namespace Talvenor.Engine.Tests;

public sealed class LabelTests : EngineTest
{
    readonly DrawList m_list = new();

    /// <summary>
    /// Stray closing tags vanish as well, br becomes a newline and a sprite leaves nothing in the
    /// plain text. A colour tag with an unknown value is kept as it was typed.
    /// </summary>
    [Theory]
    [InlineData("<color=#A2F939>+5%", "+5%")]
    [InlineData("<size=80%>a</size></size></color>b<br>", "ab\n")]
    [InlineData("<sprite name=\"icon_lock\"><sprite name=icon_lock><sprite anim=\"0,9,20\">3", "3")]
    [InlineData("1 < 2 <color=red>> 0 <color=nope><", "1 < 2 > 0 <color=nope><")]
    public void Tags_vanish_and_anything_else_stays(string text, string plain) => Assert.Equal(plain, Show(text).PlainText);

    [Fact]
    public void Colours_nest_and_all_outlines_lie_under_all_letters()
    {
        Show("a<color=#FF0000>b<color=#0000FF>c</color>d</color>e");

        Color red = new(1, 0, 0), blue = new(0, 0, 1);
        // Five outlines in ink, whatever the tags say, then the five letters. The d is red again
        // because closing the inner colour returns to the outer one and not to white.
        Assert.Equal(
            [.. Enumerable.Repeat(TextStyle.Ink, 5), Color.White, red, blue, red, Color.White],
            Drawn().Select(quad => quad.Paint.Color));
    }

    /// <summary>A label whose text gains or loses its tags draws as a new label with that text does.</summary>
    [Fact]
    public void Letters_follow_the_tags_as_the_text_gains_and_loses_them()
    {
        var label = Show("abc");
        // Drawn once before the first change, so that the label already has letters which the new
        // texts have to replace.
        Drawn();
        foreach (string text in (string[])["a<color=#FF0000>b</color>c", "abc", "<sprite name=icon_lock>3", "ab"])
        {
            label.Text = text;
            var kept = Drawn();
            // Hidden while the fresh label is drawn, so that each list of quads holds one label
            // only.
            label.Active = false;
            var fresh = Show(text);
            Assert.Equal(Drawn(), kept);
            fresh.Active = false;
            label.Active = true;
        }
    }

    /// <summary>Outlines are placed with their letters, so a label that moves or shrinks takes them along.</summary>
    [Fact]
    public void Outlines_stay_around_their_letters_as_the_label_moves_and_shrinks()
    {
        var label = Show("Wg9");
        foreach (var (size, at, shrinks) in ((Vector2, Vector2, bool)[])
                 [(new(400, 100), new(0, 0), false), (new(60, 100), new(-200, 70), true), (new(400, 30), new(15, -30), true)])
        {
            (label.Size, label.Position) = (size, at);
            var kept = Drawn();
            // A width of 60 and a height of 30 are each too small for the text at full size, so
            // those two cases shrink.
            Assert.Equal(shrinks, label.ShownFontSize < label.FontSize);
            // Three letters with an outline each, so the outline at i belongs to the letter at i +
            // 3.
            Assert.Equal(6, kept.Length);
            for (int i = 0; i < 3; i++)
            {
                Rect outline = kept[i].Corners.Bounds, letter = kept[i + 3].Corners.Bounds;
                Assert.True(outline.Left < letter.Left && outline.Right > letter.Right, $"{outline} around {letter}");
                Assert.True(outline.Bottom < letter.Bottom && outline.Top > letter.Top, $"{outline} around {letter}");
            }
            label.Active = false;
            var fresh = Show("Wg9");
            (fresh.Size, fresh.Position) = (size, at);
            Assert.Equal(Drawn(), kept);
            fresh.Active = false;
            label.Active = true;
        }
    }

    [Fact]
    public void Bright_tags_stay_readable_on_paper()
    {
        // Plain text has no outlines, so the first two quads are the letters themselves.
        Show("<color=#A2F939>a<color=#FFFFFF>b").Style = TextStyle.Plain(40);

        var quads = Drawn();
        // The tag's green is F9, about 0.98, and has to be darkened to roughly half; white becomes
        // ink.
        Assert.InRange(quads[0].Paint.Color.G, 0.4, 0.6);
        Assert.Equal(TextStyle.Ink, quads[1].Paint.Color);
    }

    [Fact]
    public void A_missing_sprite_is_an_error()
    {
        Assert.Equal("x", Show("<sprite name=nothing>x").PlainText);
        Assert.Contains("nothing", Assert.Single(Errors));
        // This error was expected, so it is taken out and can't count as a failure of the test.
        Errors.Clear();
    }

    /// <summary>
    /// Size 40 is the style's own and 26 is where shrinking stops. The last case has height to
    /// spare but overflows, since a width of 70 is too narrow for its words even at 26.
    /// </summary>
    [Theory]
    [InlineData(false, 600, 60, 40, false)]
    [InlineData(false, 300, 60, 32, false)]
    [InlineData(false, 200, 60, 26, true)]
    [InlineData(true, 220, 120, 40, false)]
    [InlineData(true, 220, 72, 32, false)]
    [InlineData(true, 70, 900, 26, true)]
    public void It_wraps_then_shrinks_then_overflows(bool wrap, float width, float height, float fontSize, bool overflows)
    {
        var label = Show("Defeat ten enemies").Size(width, height);
        label.Wrap = wrap;

        Assert.Equal((fontSize, overflows), (label.ShownFontSize, label.Overflows));
        // The margin of 8 leaves room for the outlines, which reach past the letters.
        if (!overflows) Assert.All(Drawn(), quad => Assert.True(label.WorldRect.Expanded(8).Contains(quad.Corners.Bounds)));
    }

    /// <summary>
    /// Broken greedily, each text here would end on a line of one word or of a number alone. Centred, a paragraph is
    /// broken into lines of like length instead; in any alignment a stat keeps its value beside it.
    /// </summary>
    [Theory]
    [InlineData("Research more to level up faster", "Research more to level up", 0.5f, "upfaster")]
    [InlineData("Research more to level up faster", "Research more to level up", 0f, "faster")]
    [InlineData("Adds HP to all and ATK +3%", "Adds HP to all and ATK", 0f, "ATK+3%")]
    [InlineData("A Tidal Trident x3", "A Tidal Trident", 0f, "Tridentx3")]
    public void A_line_never_ends_on_a_word_left_over_nor_starts_on_a_number_cut_from_its_stat(string text, string firstLine,
        float align, string lastLine)
    {
        // Measures the first line with a hidden label and adds 4 to spare, so that a greedy break
        // would fall right after it.
        float width = Show(firstLine).Set(label => label.Active = false).Width + 4;
        var label = Show(text).Size(width, 200);
        (label.Style, label.Wrap, label.Align) = (TextStyle.Plain(40), true, label.Align with { X = align });

        // A space draws no quad, so lines are counted in letters: a last line of "ATK +3%" counts
        // 6.
        var lines = LinesOf(Drawn());
        Assert.Equal(2, lines.Count);
        // Balanced, the last line holds at least the last two words; greedily, exactly the words given.
        if (align == 0.5f) Assert.InRange(lines[^1], lastLine.Length, text.Length);
        else Assert.Equal(lastLine.Length, lines[^1]);
        // The breaks were moved without shrinking the text.
        Assert.Equal(40, label.ShownFontSize);
    }

    /// <summary>How many letters each line holds, from the top.</summary>
    static List<int> LinesOf(Quad[] letters)
    {
        var middles = letters.Select(quad => quad.Corners.Bounds.Center.Y).OrderDescending().ToArray();
        List<int> lines = [];
        // Lines of this size are 48 apart, so a step of more than half of that between
        // neighbouring middles means a new line. Smaller steps come from letters of different
        // heights on one line.
        for (int i = 0; i < middles.Length; i++)
            if (i == 0 || middles[i - 1] - middles[i] > 24) lines.Add(1);
            else lines[^1]++;
        return lines;
    }

    [Fact]
    public void It_prefers_the_size_of_its_text()
    {
        var label = Show("AV").Wrapped();
        // The pair must be at least 10 narrower than its two letters measured apart.
        Assert.True(label.Width < Show("A").Width + Show("V").Width - 10, "the pair is kerned");

        label.Text = "one two\nthree";
        Assert.Equal(2 * 48, label.Height, 0.01);
        Assert.False(label.Overflows);

        // "one two" no longer fits this width and breaks as well, which makes three lines. The
        // height follows without being set.
        label.Width = 120;
        Assert.Equal(3 * 48, label.Height, 0.01);
    }

    [Fact]
    public void A_bound_label_follows_its_variables_and_the_locale_even_while_hidden()
    {
        var label = Show("");
        label.Key = "AD_COUNTDOWN";
        Strings.SetGlobal("seconds", 8);
        Assert.Equal("Reward in 8s", label.Text);
        // The label's own variable wins over the global 8.
        float english = label.Set("seconds", 3).Width;

        // Hidden during the change of locale, so the label has to show the new text once it is
        // active again.
        label.Active = false;
        Strings.Locale = 1;
        label.Active = true;
        Assert.Equal(Strings.Get("AD_COUNTDOWN", ("seconds", 3)), label.Text);
        Assert.NotEqual(english, label.Width);

        Strings.Locale = 0;
        Assert.Equal(english, label.Width);

        // Setting the text directly ends the binding to the key, so the next change of locale
        // leaves it alone.
        label.Text = "Reward in 3s";
        Strings.Locale = 1;
        Assert.Equal("Reward in 3s", label.Text);
    }

    [Fact]
    public void A_counter_allocates_nothing()
    {
        var label = Show("");
        // The first round lets buffers grow and caches fill, so that only the steady state is
        // measured.
        Count();
        long before = GC.GetAllocatedBytesForCurrentThread();

        Count();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Read after the measurement, so that whatever reading Text may allocate is not counted.
        Assert.Equal("199", label.Text);

        void Count()
        {
            Span<char> digits = stackalloc char[8];
            for (int i = 0; i < 200; i++)
            {
                i.TryFormat(digits, out int length);
                label.SetText(digits[..length]);
                World.Draw(m_list);
            }
        }
    }

    [Fact]
    public void Only_a_link_takes_a_click()
    {
        List<string> clicked = [];
        var label = Show("Please read the <link=\"terms\">terms</link>").OnLink(clicked.Add);

        // Twenty units in from the left lies over the plain words, where nothing takes the click;
        // the same distance from the right lies over the link.
        Assert.Null(Input.HitAt(new(label.WorldRect.Left + 20, 0)));
        Click(new(label.WorldRect.Right - 20, 0));

        Assert.Equal(["terms"], clicked);
    }

    [Fact]
    public void A_field_edits_at_the_caret_and_filters_what_is_pasted()
    {
        var field = World.Root.Add(new TextField(TextStyle.Plain(36)) { MaxLength = 9 }.Size(400, 80));
        string? submitted = null;
        field.Submitted.Subscribe(text => submitted = text);
        var input = Input.Current;

        Click(default);
        input.Type("abd");
        input.Key(EditKey.Left);
        input.Key(EditKey.Backspace);
        // The caret stands between a and d after the b was deleted. The newline and the emoji are
        // dropped, and with two letters present only seven more fit into MaxLength 9, so the paste
        // ends at the 2. The tag stays as typed text.
        input.Clipboard.Text = "<br>\n\U0001F600ñ12345";
        input.Paste();
        input.Key(EditKey.Enter);
        // Enter has ended the editing, so this must not reach the field.
        input.Type("late");

        Assert.Equal("a<br>ñ12d", submitted);
        Assert.Equal(submitted, field.Text);
    }

    [Fact]
    public void A_field_loses_the_keyboard_to_a_click_elsewhere_to_the_back_key_and_when_hidden()
    {
        var field = World.Root.Add(new TextField(TextStyle.Plain(36)).Size(400, 80));
        foreach (var leave in new Action[] { () => Click(new(0, 500)), Input.Current.Back, () => field.Active = false })
        {
            Click(default);
            Input.Current.Type("a");
            leave();
            Step();
            // Matters for the round that hid the field: shown again, it must still be without the
            // keyboard, so the b is lost there too and each round adds just one a.
            field.Active = true;
            Input.Current.Type("b");
        }

        Assert.Equal("aaa", field.Text);
    }

    /// <summary>
    /// At -900 the dropdown is near the screen's edge, and its options must still be where a click
    /// can reach them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-900)]
    public void A_dropdown_unfolds_on_the_screen_and_closes_on_a_choice_or_a_click_beside_it(float y)
    {
        var dropdown = World.Root.Add(new Dropdown(TextStyle.Plain(36)) { Options = ["a", "b", "c"] }.Size(300, 80).At(0, y));

        Click(dropdown.WorldPosition);
        // Options are named by index from 0, so this is the third, "c".
        Click(dropdown.FindByName("option-2")!.WorldPosition);
        Assert.Equal(("c", false), (dropdown.Selected, dropdown.IsOpen));

        Click(dropdown.WorldPosition);
        Assert.True(dropdown.IsOpen);
        // A click beside the open list closes it and leaves the choice at index 2.
        Click(new(500, 900));
        Assert.Equal((2, false), (dropdown.Index, dropdown.IsOpen));
    }

    static Label Show(string text) => World.Root.Add(new Label(TextStyle.Outlined(40)) { Text = text });

    static void Click(Vector2 point)
    {
        Input.Current.PointerDown(point);
        Input.Current.PointerUp(point);
    }

    /// <summary>
    /// Returns a copy, because the next call draws into the same list and the tests compare earlier
    /// quads with later ones.
    /// </summary>
    Quad[] Drawn()
    {
        World.Draw(m_list);
        return m_list.Quads.ToArray();
    }
}
