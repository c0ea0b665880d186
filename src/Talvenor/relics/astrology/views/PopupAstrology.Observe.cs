using System.Globalization;

namespace Talvenor;

// An observation: the spin that reveals its results one by one, the claim, and the level bar that counts up.
public sealed partial class PopupAstrology
{
    const string AudioDiscoverStar = "astro_star_found", AudioReceiveBonus = "astro_bonus", AudioSpin = "astro_spin";
    const string AudioEquip = "astro_equip";
    // The results hang from just under the title bar: short while the astrolabe turns beneath them, long once it leaves.
    // The list starts under the title band and its close button.
    const float SpinHiddenY = -750, ListTop = 780, ListSpinHeight = 500;
    // Whole cards, with the list's padding, so that scrolled to its end no card is cut at its top edge.
    const float ListHeight = 4 * (AstrologyObserverItem.CardHeight + ResultGap) - ResultGap + 2 * ResultPadding;
    const float ListOverFindHeight = 2 * (AstrologyObserverItem.CardHeight + ResultGap) - ResultGap + 2 * ResultPadding;
    const float ResultGap = 14, ResultPadding = 18;
    const float SingleSpeed = 1, FirstSpeed = 2.5f, NextSpeed = 3.5f;

    readonly Widget m_resultPanel = new Widget("result-panel").Fill().Hidden();
    readonly AstrologySpin m_spin = new();
    // Padded, so a card popping in at the top is not cut by the list's edge.
    readonly Column m_resultItems = new Column(ResultGap).Named("results").Padding(0, ResultPadding, 0, ResultPadding);
    ScrollView m_resultList = null!;
    readonly Widget m_animatedLevel = new Image("panel_night").Named("level-up").Width(760).Padding(30, 20);
    readonly Label m_animatedLevelText = Kit.Value(48).Named("level");
    readonly ProgressBar m_animatedBar = new ProgressBar("bar_blue", BarHeight + 13).Named("exp").Width(BarWidth);
    readonly KitButton m_closeResultButton = Kit.Button("close-result", "ASTRO_RESULT_CLOSE");
    // The star an observation found, large in the middle with rays, as a summon shows its rare draws: a line of the list
    // alone made no moment of a find.
    readonly Widget m_find = new Widget("find").Size(700, 420).Hidden();
    readonly Image m_findStar = new Image().Named("star").Size(250);
    readonly Label m_findName = Kit.Value(52).Named("name");
    readonly RarityTag m_findRarity = new RarityTag().Named("rarity");
    Particles? m_findHalo;
    Star? m_foundStar;

    AstrologyObservation? m_observation;
    int m_spinCounter;
    Tween? m_animatedLevelProgressTweener;

    void BuildResultWidgets()
    {
        m_resultList = new ScrollView(m_resultItems.AlignSelf(Anchor.Top)).Named("result-list").Size(900, ListHeight);
        m_animatedLevel.With(new Row(30, new Image("astro_level_badge").Size(120).With(m_animatedLevelText), m_animatedBar));
        m_closeResultButton.OnClick(CloseObserverResultOnClick).Width(420);
        m_find.With(new Particles("rays") { Position = new(0, 60) }, m_findStar.At(0, 60), m_findName.At(Anchor.Center, 0, -105),
            m_findRarity.At(Anchor.Center, 0, -170));
        m_resultPanel.With(
            // The observe buttons come back under it at the claim, but take no tap until it closes.
            Kit.Shade(0.9f).Fill().Blocking(),
            m_resultList.At(Anchor.Center),
            // A gap between the list and the find leaves the power banner of a level rise a place clear of both.
            m_find.At(Anchor.Center, 0, 100),
            m_spin.At(Anchor.Center),
            m_animatedLevel.At(Anchor.Center, 0, -260),
            m_closeResultButton.At(Anchor.Center, 0, -440));
    }

    void OnObserve(List<ObserverOption> options, bool isAd)
    {
        if (m_observation is not null) return;
        m_observation = AstrologyObservation.Of(options, isAd);
        ShowObserverResult();
    }

    void ShowObserverResult()
    {
        m_resultItems.DestroyChildren();
        m_spinCounter = 0;
        m_foundStar = null;
        m_find.Active = false;
        m_inputBlock.Active = true;
        m_animatedLevel.Active = false;
        m_closeResultButton.Active = false;
        m_resultPanel.Active = true;
        // The level's header steps out under the result's cards: through the shade, between them, it read as words under
        // words. The result shows its own level when it rises.
        m_levelDisplay.Active = false;
        m_resultPanel.BringToFront();
        m_inputBlock.BringToFront();

        m_spin.KillTweens();
        m_spin.Stop();
        m_spin.Alpha = 1;
        m_spin.AnchoredPosition = new(0, SpinHiddenY);
        m_resultList.KillTweens();
        m_resultList.Height = ListSpinHeight;
        m_resultList.AnchoredPosition = new(0, ListTop - ListSpinHeight / 2);
        ActivateButtonObserve(false);
        float speed = m_observation!.count == 1 ? SingleSpeed : FirstSpeed;
        m_spin.TweenAnchoredY(0, 0.3f).Eased(Ease.OutBack).OnComplete(() =>
        {
            SoundManager.PlaySound(AudioSpin);
            m_spin.Spin(speed);
        });
    }

    void OnSpinComplete(string _)
    {
        if (m_observation is not { } observation || m_spinCounter >= observation.count) return;
        var (option, star) = observation.results[m_spinCounter];
        SoundManager.PlaySound(option.observerType == ObserverType.DiscoverStar ? AudioDiscoverStar : AudioReceiveBonus);
        // Each result comes in under the earlier ones, and the list follows it down; one equal to an earlier one counts
        // on that card, so that a haul reads as a haul and not as a list of copies.
        // A star found twice in one observation is new once, and the second find raises it.
        bool foundBefore = star is not null && observation.results.Take(m_spinCounter).Any(each => each.star == star);
        var item = new AstrologyObserverItem().Init(option, star, foundBefore);
        if (m_resultItems.Children.OfType<AstrologyObserverItem>().FirstOrDefault(each => each.key == item.key) is { } same)
        {
            same.AddOne();
            item.Destroy();
        }
        else
        {
            m_resultItems.Add(item);
            item.PopIn(0.5f);
            m_resultList.ScrollToEnd();
        }
        if (star is not null) m_foundStar = Finest(m_foundStar, star);

        if (m_spinCounter + 1 < observation.count)
        {
            SoundManager.PlaySound(AudioSpin);
            m_spin.Spin(NextSpeed);
        }
        else
        {
            ClaimAllObserverResults();
            m_spin.TweenAlpha(0, 0.2f);
            m_spin.TweenAnchoredY(SpinHiddenY, 0.2f);
            ShowFind();
            // Once the astrolabe has left, the list takes its room in 1 s, above the find when there is one.
            Tween.Value(m_resultList, ListSpinHeight, m_find.Active ? ListOverFindHeight : ListHeight, 1, height =>
            {
                m_resultList.Height = height;
                m_resultList.AnchoredPosition = new(0, ListTop - height / 2);
                // The last result stays in sight as the list gives room to the find.
                m_resultList.ScrollToEnd();
            });
        }
        m_spinCounter++;
    }

    // A new star before a known one, then the rarer.
    static Star Finest(Star? best, Star star)
    {
        if (best is null) return star;
        bool isNew = !AstrologyModel.IsStarDiscovered(star.starID), bestNew = !AstrologyModel.IsStarDiscovered(best.starID);
        if (isNew != bestNew) return isNew ? star : best;
        return star.starRarity > best.starRarity ? star : best;
    }

    void ShowFind()
    {
        if (m_foundStar is not { } star) return;
        // The star of its card and of the odds list, large: a second drawing of it read as another thing found.
        m_findStar.Sprite = AstrologyModel.config.observerOptions
            .FirstOrDefault(option => option.observerType == ObserverType.DiscoverStar && option.starRarity == star.starRarity)?.icon
            ?? ConfigLoader.uiConfig.GetStarRarityFrame(star.starRarity);
        m_findHalo?.Destroy();
        m_findHalo = new Particles(ConfigLoader.uiConfig.GetStarHalo(star.starRarity)) { Name = "halo", Position = new(0, 60) };
        m_find.Add(m_findHalo);
        m_findStar.BringToFront();
        m_findName.Text = star.starName;
        m_findRarity.Show(star.starRarity);
        m_find.Active = true;
        m_find.PopIn(0.5f);
    }

    void ClaimAllObserverResults()
    {
        m_observation?.Claim(m_spin.WorldPosition);
        UpdateButtonObserver();
        ActivateButtonObserve(true);
    }

    /// <summary>Grants and pays a draw that was not claimed yet; once.</summary>
    void SettleObservation()
    {
        m_observation?.Claim(Vector2.Zero);
        UpdateButtonObserver();
    }

    /// <summary>Counts the level bar up from the exp held before the claim.</summary>
    void OnUpdateExp(int added)
    {
        m_animatedLevel.Active = true;
        m_animatedLevel.PopIn(0.3f);
        ShowAnimatedLevel(AstrologyModel.lastExp);
        m_animatedLevelProgressTweener?.Kill();
        m_animatedLevelProgressTweener = Tween.Value(this, AstrologyModel.lastExp, AstrologyModel.astrologyExp, 1,
                value => ShowAnimatedLevel((int)MathF.Round(value)))
            .Delay(1).Eased(Ease.Linear).OnComplete(() =>
            {
                UpdateProgress();
                m_inputBlock.Active = false;
                m_closeResultButton.KillTweens();
                m_closeResultButton.Scale = Vector2.Zero;
                m_closeResultButton.Active = true;
                m_closeResultButton.TweenScale(1, 0.3f).Eased(Ease.OutBack);
            });
    }

    void ShowAnimatedLevel(int exp)
    {
        var (level, into, need) = AstrologyModel.CalculateLevelProgress(exp);
        m_animatedLevelText.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        ShowBar(m_animatedBar, level, into, need);
    }

    void CloseObserverResultOnClick()
    {
        SoundManager.PlayClick();
        m_observation = null;
        m_inputBlock.Active = false;
        m_animatedLevel.Active = false;
        m_find.Active = false;
        m_resultPanel.Active = false;
        m_levelDisplay.Active = true;
        UpdateButtonObserver();
        ActivateButtonObserve(m_currentConstellation is null);
    }
}
