namespace Talvenor;

/// <summary>The way of one icon: it spreads from its start, then flies to its end. Places are in the world.</summary>
/// <param name="fadesAtCaption">It thins out toward the stage caption as the skills' effects do, and is gone by its line.</param>
public readonly record struct IconFlight(
    Sprite? icon, float size, Vector2 start, Vector2 spread, Vector2 end, float spreadSeconds, float flightSeconds,
    string sound, bool isBattleSound = false, bool fadesAtCaption = false);

/// <summary>A layer of pooled icons in flight.</summary>
public sealed class FlyingIcons : Node
{
    readonly ObjectPool<Icon> m_pool = new(() => new Icon());

    // Subscribing this early puts what the icons carry into the game's last save.
    public FlyingIcons() => WhileAlive(World.Current.Quitting, LandAll);

    public int count => m_pool.ActiveObjects.Count;

    /// <param name="arrived">Runs exactly once: on arrival, or when the game or the scene ends first.</param>
    public void Launch(in IconFlight flight, Action? arrived = null)
    {
        var icon = m_pool.Get();
        (icon.flight, icon.arrived, icon.elapsed, icon.Sprite, icon.Alpha) = (flight, arrived, 0, flight.icon, 1);
        Add(icon.Size(flight.size)).WorldPosition = flight.start;
    }

    protected override void OnUpdate()
    {
        // The caption does not move while icons fly, so its line is found once; what lands may move it.
        Fade? caption = null;
        for (int i = count - 1; i >= 0; i--)
        {
            var icon = m_pool.ActiveObjects[i];
            if (icon.flight.fadesAtCaption) caption ??= BattleFieldController.captionFade;
            if (icon.Advance(caption)) continue;
            SoundManager.PlaySound(icon.flight.sound, battleSound: icon.flight.isBattleSound);
            Land(icon);
            caption = null;
        }
    }

    protected override void OnHidden() => LandAll();

    void LandAll()
    {
        while (count > 0) Land(m_pool.ActiveObjects[0]);
    }

    void Land(Icon icon)
    {
        var arrived = icon.arrived;
        icon.arrived = null;
        m_pool.Release(icon);
        Log.Guard(arrived);
    }

    sealed class Icon : Image
    {
        public IconFlight flight;
        public Action? arrived;
        public float elapsed;

        public Icon() => this.Named("flying-icon").At(0, 0);

        /// <summary>False once it has arrived.</summary>
        /// <param name="caption">The fade toward the stage caption, for an icon that thins out at it.</param>
        public bool Advance(Fade? caption)
        {
            elapsed += Time.Delta;
            float flown = (elapsed - flight.spreadSeconds) / flight.flightSeconds;
            float way = flown < 0 ? 0 : Ease.OutSine.At(Math.Min(flown, 1));
            WorldPosition = flown < 0
                ? Vector2.Lerp(flight.start, flight.spread, elapsed / flight.spreadSeconds)
                : Vector2.Lerp(flight.spread, flight.end, way);
            if (flight.fadesAtCaption) Alpha = caption!.Value.At(WorldPosition.Y + flight.size / 2);
            return flown < 1;
        }
    }
}
