namespace Talvenor;

public sealed class PopupQuitGame : SecondZonePopup
{
    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    protected override Widget Build() =>
        Kit.Dialog("QUIT_TITLE", Close,
            new Widget().Height(250).With(IdleHero(CharacterModel.currentHero)),
            Kit.PaperText("QUIT_QUESTION", 42, Palette.Ink).Wrapped(),
            Kit.PaperText("QUIT_HINT", 32).Wrapped(),
            Kit.Choices(
                Kit.Button("cancel", "QUIT_STAY", ButtonLook.Neutral).OnClick(Close),
                Kit.Button("ok", "QUIT_LEAVE", ButtonLook.Close).OnClick(World.RequestQuit)));

    static Figure IdleHero(Character hero) =>
        new Figure(hero.GetSkin(), hero.GetWeaponSkin()) { Y = -120 }.Set(figure => figure.Play(hero.animationIdle, loop: true));
}
