namespace Talvenor;

/// <summary>The fade to black and back behind which the battle field is swapped.</summary>
public sealed class SceneTransition : Image
{
    Tween? m_fadeIn;

    /// <param name="requests">The event that asks for a fade: the main field's by default, or a season's.</param>
    /// <param name="followsSpeed">Whether a change of battle speed changes the pace of a fade under way; a season's keeps
    /// the pace that it began with.</param>
    public SceneTransition(Event<float, Action?>? requests = null, bool followsSpeed = true) : base(Sprite.White)
    {
        this.Named("fade").Tinted(Color.Black).Fill().Hidden();
        WhileAlive(requests ?? GameController.onSceneTransitionEvent, Fade);
        if (followsSpeed) WhileAlive(GameController.updateBattleSpeedEvent, (float speed) => m_fadeIn?.Speed = speed);
    }

    /// <summary>Fades to black at battle speed, runs the callback, and fades back.</summary>
    public void Fade(float duration, Action? callBack)
    {
        this.KillTweens();
        (Active, Alpha) = (true, 0);
        m_fadeIn = this.TweenAlpha(1, duration).Eased(Ease.Linear).AtSpeed(MainModel.battleSpeed).OnComplete(() =>
        {
            // Begun before the callback, which may ask for another fade.
            this.TweenAlpha(0, duration).Eased(Ease.Linear).OnComplete(() => Active = false);
            callBack?.Invoke();
        });
    }
}
