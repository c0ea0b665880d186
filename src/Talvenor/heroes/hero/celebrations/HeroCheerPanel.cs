namespace Talvenor;

/// <summary>A hero cheers while what it has gained pops in, piece by piece. A click closes it once all is there.</summary>
public abstract class HeroCheerPanel : Panel
{
    readonly Particles m_flash = new("hero_flash");
    readonly Image m_icon = Kit.Icon(null, 130);
    readonly Label m_name = Kit.Value(60, Palette.Gold).Named("name");
    readonly Label m_gain = Kit.PaperValue(46).Named("gain").Wrapped().Left();
    readonly Widget[] m_animatedObjects;
    bool m_canClose;

    protected HeroCheerPanel(string titleKey)
    {
        m_animatedObjects =
        [
            new Ribbon(titleKey, "ribbon_gold").Band().At(0, 690),
            m_name.At(0, -112),
            Kit.Card(new Row(28, m_icon.With(iconLabel), m_gain)).MaxSize(width: 960).Padding(40, 28, 52, 38).At(0, -310),
            Kit.ContinueHint().At(0, -580),
        ];
        // The light's sparks drift out from its centre; set high and a little smaller, they stay off the name line.
        hero.With(new Particles("rays") { Position = new(0, 260), Scale = new(1.55f) }, figure, m_flash);
        m_flash.Y = 220;
        this.Fill().Hidden().With(Kit.Mask(Close).Tinted(Palette.Mask.WithAlpha(0.94f)), hero).With(m_animatedObjects);
    }

    /// <summary>The figure with its light; its origin is at the feet.</summary>
    protected Widget hero { get; } = new Widget().At(0, 20);

    protected Label iconLabel { get; } = Kit.Value(54).Named("step").At(0, -6);

    HeroFigure figure { get; } = new(2);

    /// <summary>What happens before the pieces pop in.</summary>
    protected virtual IEnumerable<Wait> Enter() => [Wait.Seconds(0.5f)];

    protected void Show(Character character, string heading, Sprite icon, string gain)
    {
        (m_name.Text, m_icon.Sprite, m_gain.Text, m_canClose) = (heading, icon, gain, false);
        foreach (var piece in m_animatedObjects)
        {
            piece.KillTweens();
            piece.Scale = Vector2.Zero;
        }
        figure.Show(character);
        figure.Cheer();
        BringToFront();
        Active = true;
        UIStackManager.AddPopup(this);
        m_flash.Restart();
        StopRoutines();
        Run(Reveal());
    }

    protected void ShowUnlock(Character character, Sprite icon, string gain)
    {
        SoundManager.PlaySound("hero_unlock");
        Show(character, Strings.Get("HERO_LEVEL_AND_NAME", ("level", ModeEventModel.LevelInPlay(character)), ("name", character.characterName)),
            icon, gain);
    }

    protected override void OnAndroidBack() => Close();

    IEnumerable<Wait> Reveal()
    {
        yield return Wait.For(Enter());
        foreach (var piece in m_animatedObjects)
        {
            piece.PopIn(0.3f);
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.2f);
        m_canClose = true;
    }

    void Close()
    {
        if (!m_canClose) return;
        SoundManager.PlayClick();
        Active = false;
    }
}
