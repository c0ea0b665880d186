namespace Talvenor;

// The three zooms (sky, constellation, star) and the controls of the star's panel.
public sealed partial class PopupAstrology
{
    const float m_zoomTime = 0.5f, FadeSeconds = 0.3f, SlideSeconds = 0.5f, FocusedStarScale = 1.5f;

    /// <summary>A focused star grows to twice its size in the sky, and shrinks back when it is left.</summary>
    const float FocusedStarGrowth = 2;

    /// <summary>Where a focused constellation sits on the screen, above the middle for the count and the card below it.</summary>
    static readonly Vector2 m_constellationScrollOffset = new(0, 110);

    /// <summary>Where a focused star sits, above its panel.</summary>
    static readonly Vector2 m_starScrollOffset = new(0, 430);

    /// <summary>An undiscovered star's panel is lower than a found one's, so the star sits lower, in the middle of the sky above it.</summary>
    static readonly Vector2 m_lockedStarScrollOffset = new(0, 250);

    static readonly Vector2 DiscoveredShown = new(0, -440), DiscoveredHidden = new(0, -700);
    static readonly Vector2 BuffShown = new(0, -680), BuffHidden = new(0, -1150);

    readonly Widget m_constellationDisplay = new Widget("constellation-display").At(Anchor.Top, 0, -190);
    readonly Image m_starDiscoveredDisplay = Kit.Pill().Named("discovered-display").At(Anchor.Center);
    readonly Image m_constellationBuffDisplay = new Image("panel_night").Named("buff-display").At(Anchor.Center);
    readonly Widget m_starTexts = new Widget("star-texts").Size(600, 110);
    readonly Label m_starNameText = Kit.Value(44).Named("star-name");
    // On a capsule of its colour: the grey of a common star's name would not read on the night sky.
    readonly RarityTag m_starRarity = new RarityTag().Named("star-rarity");
    readonly KitButton m_equipButton = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly KitButton m_removeButton = Kit.Button("remove", "WORD_REMOVE", ButtonLook.Neutral);
    StarEquipment m_starEquipment = null!;

    bool zooming;
    ConstellationView? m_currentConstellation;
    StarView? m_currentStarView;
    (float offsetY, float shiftX) m_scrollPosBeforeFocusConstellation;
    (float offsetY, float shiftX)? m_scrollPosOnConstellation;
    string m_currenEquipmentID = "";
    DisplayableItem? m_currentEquipment;
    bool m_canEquipEquipment;
    Star? m_lastEquippedStar;
    Tween? m_scrollTween, m_titleTween;

    void BuildZoomWidgets()
    {
        m_constellationDisplay.With(Kit.Pill(m_texts.name).Padding(50, 12));
        m_constellationDisplay.Alpha = 0;
        m_starDiscoveredDisplay.With(new Row(14, Kit.Text("ASTRO_DISCOVERED", 32), m_texts.discovered)).Padding(40, 12);
        m_starDiscoveredDisplay.AnchoredPosition = DiscoveredHidden;
        m_starDiscoveredDisplay.Alpha = 0;
        m_starDiscoveredDisplay.Active = false;
        // A card of the constellation's picture beside what it grants, under the stars: a lone pill of one short line
        // left the lower third of the sky empty.
        m_constellationBuffDisplay.With(new Row(26, m_texts.icon,
                new Column(8, Kit.Text("ASTRO_BUFF_TITLE", 32, Palette.Dim).Left(), m_texts.buffs.Left().MaxSize(width: 720))
                    .AlignChildren(Anchor.Left).Grow()))
            .Width(940).Padding(30, 22);
        m_constellationBuffDisplay.AnchoredPosition = BuffHidden;
        m_constellationBuffDisplay.Alpha = 0;
        m_constellationBuffDisplay.Active = false;
        m_starTexts.With(m_starNameText.At(Anchor.Center, 0, 22), m_starRarity.At(Anchor.Center, 0, -30));
        m_starTexts.Alpha = 0;

        m_equipButton.OnClick(EquipOnClick).Width(340);
        m_removeButton.OnClick(RemoveOnClick).Width(340);
        m_equipButton.Active = m_removeButton.Active = false;
        // Each keeps its own place, so an equip never leaves Remove where Equip was clicked.
        m_starEquipment = new StarEquipment(Kit.Choices(Place(m_equipButton), Place(m_removeButton)));
    }

    static Widget Place(KitButton button) => new Widget().Size(340, 120).With(button.At(Anchor.Center));

    void OnFocusConstellation(ConstellationView? constellation, bool zoomIn)
    {
        if (zooming) return;
        if (zoomIn && constellation is not null) FocusConstellation(constellation);
        else if (!zoomIn && m_currentConstellation is not null) ZoomOutToSky();
    }

    void FocusConstellation(ConstellationView constellation)
    {
        targetingConstellationSuccess.Raise(constellation, true);
        if (m_currentConstellation is null)
        {
            m_scrollPosBeforeFocusConstellation = (m_sky.Offset.Y, m_skyInner.AnchoredPosition.X);
            FadeGroup(m_levelDisplay, false);
            ActivateButtonObserve(false);
        }
        FadeGroup(m_constellationDisplay, true);
        BeginZoom();
        m_exitButton.Active = false;
        m_zoomOutButton.Active = true;
        m_currentConstellation = constellation;

        if (m_currentStarView is { } star)
        {
            star.KillTweens();
            star.TweenScale(Vector2.One, m_zoomTime);
        }
        (m_currentStarView, hasFocusStar) = (null, false);

        var target = m_scrollPosOnConstellation ??= PositionCentring(constellation, m_constellationScrollOffset);
        TweenScrollTo(target);
        constellation.field.KillTweens();
        constellation.field.TweenAnchoredPosition(Vector2.Zero, m_zoomTime).Eased(Ease.OutCubic);
        constellation.field.TweenScale(1, m_zoomTime).Eased(Ease.OutCubic).OnComplete(EndZoom);

        Slide(m_starDiscoveredDisplay, DiscoveredHidden, DiscoveredShown, 0.3f, show: true);
        Slide(m_constellationBuffDisplay, BuffHidden, BuffShown, 0, show: true);
    }

    void ZoomOutToSky()
    {
        var constellation = m_currentConstellation!;
        targetingConstellationSuccess.Raise(constellation, false);
        UpdateButtonObserver();
        ActivateButtonObserve(true);
        FadeGroup(m_levelDisplay, true);
        FadeGroup(m_constellationDisplay, false);
        BeginZoom();
        m_zoomOutButton.Active = false;
        m_exitButton.Active = true;

        m_scrollPosOnConstellation = null;
        TweenScrollTo(m_scrollPosBeforeFocusConstellation);
        constellation.field.KillTweens();
        constellation.field.TweenScale(SmallerConstellationScale, m_zoomTime).Eased(Ease.OutCubic).OnComplete(() =>
        {
            EndZoom();
            m_currentConstellation = null;
        });
        Slide(m_starDiscoveredDisplay, DiscoveredShown, DiscoveredHidden, 0, show: false);
        Slide(m_constellationBuffDisplay, BuffShown, BuffHidden, 0, show: false);
    }

    void OnFocusStar(StarView? starView, bool zoomIn)
    {
        if (zooming || m_currentConstellation is null) return;
        // The panel comes first on the way in: the star is framed over the height it takes.
        if (zoomIn && starView is not null)
        {
            m_starEquipment.Activate(true, starView);
            FocusStar(starView);
            return;
        }
        if (!zoomIn && m_currentStarView is not null) ZoomOutOfStar();
        else return;
        m_starEquipment.Activate(false, starView);
        if (!zoomIn) m_equipButton.Active = m_removeButton.Active = false;
    }

    void FocusStar(StarView starView)
    {
        var constellation = m_currentConstellation!;
        BeginZoom();
        FadeGroup(m_constellationDisplay, false);

        var star = starView.star;
        var sky = m_sky.LocalRect;
        // Loops rather than queries over the points, which were compiled at the first star's opening.
        var views = constellation.stars;
        var points = new Vector2[views.Count];
        int focus = -1;
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = views[i].star.position;
            if (focus < 0 && views[i] == starView) focus = i;
        }
        var (scale, growth) = FocusFit(points, focus,
            new(sky.Width - 2 * FrameMargin, sky.Height - m_starEquipment.Height - TitleBandHeight - 2 * FrameMargin));
        m_starNameText.Text = star.starName;
        m_starRarity.Show(star.starRarity);
        // Read at their own size over the grown star, just above it.
        float onScreen = scale * growth;
        starView.Add(m_starTexts.At(Anchor.Center, 0, StarView.StarSize / 2 + NamesGap / onScreen));
        m_starTexts.Scale = new(1 / onScreen);
        FadeGroup(m_starTexts, true);

        (m_currentStarView, hasFocusStar, m_canEquipEquipment, m_currenEquipmentID, m_currentEquipment) = (starView, true, false, "", null);
        // A found star's panel always ends on its two buttons, grey until a pick, so that a list with nothing chosen
        // still says what it is for, and the row does not appear under the pointer at the first tap.
        m_equipButton.Active = m_removeButton.Active = AstrologyModel.IsStarDiscovered(star.starID);
        m_equipButton.Grey = m_removeButton.Grey = true;
        // The star's holder chose itself as the panel filled, before the star was focused: chosen again now, Remove
        // reads as the way to take it off.
        m_starEquipment.SelectHeld();

        m_scrollTween?.Kill();
        starView.KillTweens();
        starView.TweenScale(growth, m_zoomTime);
        var field = constellation.field;
        var start = (m_sky.Offset.Y, m_skyInner.AnchoredPosition.X);
        float fromScale = field.Scale.X;
        var offset = AstrologyModel.IsStarDiscovered(star.starID) ? m_starScrollOffset : m_lockedStarScrollOffset;
        field.KillTweens();
        // Each step aims at where the growing star is now, and gets there as the growth ends.
        m_scrollTween = Tween.Value(this, 0, 1, m_zoomTime, t =>
        {
            field.Scale = new(fromScale + (scale - fromScale) * t);
            var (y, x) = PositionFraming(starView, offset);
            SetScroll((start.Item1 + (y - start.Item1) * t, start.Item2 + (x - start.Item2) * t));
        }).Eased(Ease.OutCubic).OnComplete(() =>
        {
            // Near the sky's end the scroll stops short, so the constellation itself rises by what it could not.
            float rest = PositionFraming(starView, offset).offsetY - m_sky.Offset.Y;
            if (MathF.Abs(rest) > 0.5f) field.TweenAnchoredPosition(field.AnchoredPosition + new Vector2(0, rest), 0.2f).Eased(Ease.OutCubic);
            EndZoom();
        });

        Slide(m_starDiscoveredDisplay, DiscoveredShown, DiscoveredHidden, 0, show: false);
        Slide(m_constellationBuffDisplay, BuffShown, BuffHidden, 0, show: false);
        ChangeTitle(constellation.constellation.constellationName);
    }

    void ZoomOutOfStar()
    {
        ChangeTitle(null);
        FadeGroup(m_starTexts, false);
        AstrologyController.FocusConstellation(m_currentConstellation, true);
    }

    void ChangeTitle(string? constellationName)
    {
        m_titleTween?.Kill();
        m_titleTween = Tween.Sequence(m_title)
            .Then(m_title.TweenScale(new Vector2(1, 0), 0.2f))
            .Call(() =>
            {
                if (constellationName is null) m_title.Key = "CONST_ASTROLOGY";
                else m_title.Text = constellationName;
            })
            .Then(m_title.TweenScale(Vector2.One, 0.2f));
    }

    void ZoomOutOnClick()
    {
        if (!SoundManager.Accept(!zooming)) return;
        if (m_currentStarView is not null) AstrologyController.FocusStar(null, false);
        else if (m_currentConstellation is not null) AstrologyController.FocusConstellation(null, false);
    }

    void OnSelectEquipment(DisplayableItem equipment, bool canEquip)
    {
        m_canEquipEquipment = canEquip && m_currentStarView is not null;
        if (m_currentStarView is not { } starView) return;
        GameController.PutAwayNotification(Strings.Get("ASTRO_PICK_FIRST"));
        m_currenEquipmentID = AstrologyModel.IdOf(equipment);
        m_currentEquipment = equipment;
        bool owned = equipment switch
        {
            Character hero => hero.isCollected,
            EquippableItem item => MainModel.IsEquippableItemCollected(item.itemID),
            _ => false,
        };
        bool holds = AstrologyModel.IsStarHasItem(starView.star.starID, m_currenEquipmentID);
        // Both stay up as a centred pair, the one that does not apply greyed: a lone button would sit off centre, and
        // swapping one for the other under the pointer would let a second tap undo the first.
        m_equipButton.Active = m_removeButton.Active = true;
        m_removeButton.Grey = !holds;
        m_equipButton.Grey = holds || !(owned && m_canEquipEquipment);
    }

    void EquipOnClick()
    {
        if (m_currenEquipmentID.Length == 0)
        {
            GameController.Refuse(Strings.Get("ASTRO_PICK_FIRST"));
            return;
        }
        if (!SoundManager.Accept(!m_equipButton.Grey) || m_currentStarView is not { } starView) return;
        SoundManager.PlaySound(AudioEquip);
        if (!AstrologyModel.IsItemEquippedOnStar(m_currenEquipmentID))
        {
            AstrologyController.EquipItemOnStar(starView.star.starID, m_currenEquipmentID);
            return;
        }
        m_lastEquippedStar = AstrologyModel.config.GetStar(AstrologyModel.StarHasItem(m_currenEquipmentID));
        if (m_lastEquippedStar is not { } last) return;
        string id = m_currenEquipmentID, target = starView.star.starID;
        string color = $"<color={ConfigLoader.uiConfig.GetRarityTextColor(last.starRarity)}>";
        // The warning names what moves: "it" alone leaves the player to guess which of the list it means.
        string item = m_currentEquipment?.GetName() ?? "";
        ConfirmDialog.Ask("ASTRO_REPLACE_TITLE",
            Strings.Get("ASTRO_REPLACE_WARNING", ("item", item), ("color", color), ("star-name", last.starName)), () =>
        {
            AstrologyController.UnequipItemOnStar(last.starID, id);
            AstrologyController.EquipItemOnStar(target, id);
        });
    }

    void RemoveOnClick()
    {
        if (!SoundManager.Accept(!m_removeButton.Grey) || m_currentStarView is not { } starView) return;
        string held = AstrologyModel.GetItemOnStar(starView.star.starID);
        if (held.Length > 0) AstrologyController.UnequipItemOnStar(starView.star.starID, held);
    }

    void BeginZoom()
    {
        zooming = true;
        m_inputBlock.Active = true;
    }

    void EndZoom()
    {
        zooming = false;
        m_inputBlock.Active = false;
    }

    /// <summary>The sky's vertical offset and sideways shift that put the widget's centre at that point of the screen.</summary>
    (float offsetY, float shiftX) PositionCentring(Widget item, Vector2 onScreen)
    {
        var gap = m_sky.LocalRect.Center + onScreen - m_sky.ToLocal(item.WorldPosition);
        float halfRoom = (SkyWidth - 1080) / 2;
        return (m_sky.Offset.Y + gap.Y, Math.Clamp(m_skyInner.AnchoredPosition.X + gap.X, -halfRoom, halfRoom));
    }

    /// <summary>
    /// As <see cref="PositionCentring"/> for a focused star, moved as little as it takes to keep the whole constellation
    /// between the title band and the star's panel: centred on its star alone, a constellation at the sky's edge ran its
    /// neighbours off the screen and under the bars. One too big for that room is centred in it, its star kept whole.
    /// </summary>
    (float offsetY, float shiftX) PositionFraming(StarView focus, Vector2 onScreen)
    {
        var sky = m_sky.LocalRect;
        var gap = sky.Center + onScreen - m_sky.ToLocal(focus.WorldPosition);
        // The focused star's name and rarity stand over it, and its level under it.
        var own = WithLevel(InSky(focus.WorldRect));
        if (m_starTexts.Parent == focus) own = own with { Height = InSky(m_starTexts.WorldRect).Top - own.Y };
        var all = own;
        foreach (var star in focus.constellationView.stars)
        {
            if (star == focus) continue;
            all = Union(all, WithLevel(InSky(star.WorldRect)));
        }
        var room = Rect.Between(new(sky.Left + FrameMargin, sky.Bottom + m_starEquipment.Height + FrameMargin),
            new(sky.Right - FrameMargin, sky.Top - TitleBandHeight - FrameMargin));
        // Too tall for the room, it hangs from the title band and passes behind the panel, which stands in front of the
        // sky, rather than being cut by the band's thin edge as well.
        gap = new(Fit(all.Left, all.Right, own.Left, own.Right, room.Left, room.Right, gap.X, toHigh: false),
            Fit(all.Bottom, all.Top, own.Bottom, own.Top, room.Bottom, room.Top, gap.Y, toHigh: true));
        float halfRoom = (SkyWidth - 1080) / 2;
        return (m_sky.Offset.Y + gap.Y, Math.Clamp(m_skyInner.AnchoredPosition.X + gap.X, -halfRoom, halfRoom));

        static Rect WithLevel(Rect star) => star with { Y = star.Y - star.Height * 0.36f, Height = star.Height * 1.36f };
        Rect InSky(Rect world) => Rect.Between(m_sky.ToLocal(world.Min), m_sky.ToLocal(world.Max));
        static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
        // Along one axis, the shift that brings [low, high] inside [min, max], or, when it is too long, centres it there or
        // puts its high end at max, with the focused star's own [ownLow, ownHigh] kept inside.
        static float Fit(float low, float high, float ownLow, float ownHigh, float min, float max, float shift, bool toHigh)
        {
            float move = high - low <= max - min ? shift + Math.Max(0, min - (low + shift)) - Math.Max(0, high + shift - max)
                : toHigh ? max - high
                : (min + max - low - high) / 2;
            return Math.Clamp(move, min - ownLow, Math.Max(min - ownLow, max - ownHigh));
        }
    }

    /// <summary>
    /// The constellation's scale and the focused star's growth, in that order, for the star at index focus of a
    /// constellation whose stars stand at those points: the star grows as far as it can without covering a neighbour or
    /// its level, and the whole, names and levels with it, is scaled as far as the room (in screen units) holds it. At
    /// the sky's one zoom, a star near its neighbours covered their levels and a wide constellation ran off the screen.
    /// </summary>
    internal static (float scale, float growth) FocusFit(IReadOnlyList<Vector2> stars, int focus, Vector2 room)
    {
        float scale = FocusedStarScale, growth = MinStarGrowth;
        for (float g = FocusedStarGrowth; g >= MinStarGrowth - 0.001f; g -= 0.05f)
        {
            var own = FocusedParts(stars[focus], g, scale, StarBody);
            if (CoversNeighbour(own)) continue;
            growth = g;
            break;
        }
        // A constellation too big for the room at its smallest scale lets its star grow less.
        for (; ; growth -= 0.05f)
        {
            scale = Scaled(growth);
            if (scale >= MinFocusedScale || growth <= MinStarGrowth) break;
        }
        return (Math.Max(scale, MinFocusedScale * 0.85f), growth);

        float Scaled(float g)
        {
            float s = FocusedStarScale;
            // The names keep their size on the screen, so the room they take in the constellation follows its scale: the
            // scale comes down to what holds them from above, and a few passes bring it within a hair of it.
            for (int pass = 0; pass < 8; pass++)
            {
                // Its reach is that of the stars' whole boxes, points and all.
                var own = FocusedParts(stars[focus], g, s, StarView.StarSize);
                var all = own[0];
                for (int part = 1; part < own.Length; part++) all = Union(all, own[part]);
                for (int i = 0; i < stars.Count; i++)
                    if (i != focus)
                        foreach (var part in NeighbourParts(stars[i], StarView.StarSize)) all = Union(all, part);
                s = MathF.Min(MathF.Min(room.X / all.Width, room.Y / all.Height) * 0.99f, FocusedStarScale);
            }
            return s;
        }

        bool CoversNeighbour(Rect[] own)
        {
            for (int i = 0; i < stars.Count; i++)
            {
                if (i == focus) continue;
                foreach (var part in NeighbourParts(stars[i], StarBody))
                    foreach (var mine in own)
                        if (part.Overlaps(mine)) return true;
            }
            return false;
        }

        static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

        // The star's body (its points leave the box's corners empty) and its level under it.
        static Rect[] NeighbourParts(Vector2 at, float body) =>
        [
            Rect.Around(at, new(body, body)),
            Rect.Around(at - new Vector2(0, StarView.StarSize / 2 + LevelDrop), new(LevelWidth, LevelHeight)),
        ];
        static Rect[] FocusedParts(Vector2 at, float g, float s, float body) =>
        [
            Rect.Around(at, new(body * g, body * g)),
            Rect.Around(at - new Vector2(0, (StarView.StarSize / 2 + LevelDrop) * g), new(LevelWidth, LevelHeight)),
            Rect.Around(at + new Vector2(0, StarView.StarSize / 2 * g + NamesGap / s), new Vector2(NamesWidth, NamesHeight) / s),
        ];
    }

    // What a star takes in its constellation: the body of its shape, and its level's label under it (Lv at 30).
    const float StarBody = StarView.StarSize * 0.8f, LevelDrop = 34, LevelWidth = 90, LevelHeight = 40;
    // The focused star's name and rarity, at their size on the screen, stand this far over it.
    const float NamesGap = 90, NamesWidth = 320, NamesHeight = 110;
    // Below that scale the star grows less before the constellation shrinks further.
    const float MinStarGrowth = 1.3f, MinFocusedScale = 0.7f, FrameMargin = 20;

    void SetScroll((float offsetY, float shiftX) position)
    {
        m_sky.Offset = m_sky.Offset with { Y = position.offsetY };
        m_skyInner.AnchoredPosition = m_skyInner.AnchoredPosition with { X = position.shiftX };
    }

    void TweenScrollTo((float offsetY, float shiftX) target)
    {
        m_scrollTween?.Kill();
        var from = (m_sky.Offset.Y, m_skyInner.AnchoredPosition.X);
        m_scrollTween = Tween.Value(this, 0, 1, m_zoomTime, t => SetScroll(
            (from.Item1 + (target.offsetY - from.Item1) * t, from.Item2 + (target.shiftX - from.Item2) * t))).Eased(Ease.OutCubic);
    }

    static void FadeGroup(Widget group, bool fadeIn)
    {
        group.KillTweens();
        group.TweenAlpha(fadeIn ? 1 : 0, FadeSeconds);
        if (group.Children.FirstOrDefault(child => child.Name == "info") is { } info) info.Active = fadeIn;
    }

    /// <summary>Slides a display in or out; out of sight, it leaves the screen.</summary>
    static void Slide(Widget display, Vector2 from, Vector2 to, float delay, bool show)
    {
        display.KillTweens();
        if (show) display.Active = true;
        if (!display.Active) return;
        display.AnchoredPosition = from;
        display.TweenAnchoredPosition(to, SlideSeconds).Delay(delay).Eased(Ease.OutCubic);
        display.TweenAlpha(show ? 1 : 0, SlideSeconds).Delay(delay).OnComplete(() => display.Active = show);
    }
}
