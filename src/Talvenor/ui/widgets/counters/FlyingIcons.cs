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
        // The caption does not move while icons fly, so its line is found once; what lands may move it. So may it move
        // this layer, whose place each icon's world place is turned through: walking up the tree for it and inverting it
        // for every icon was most of an icon's advance.
        Fade? caption = null;
        Place? layer = null;
        for (int i = count - 1; i >= 0; i--)
        {
            var icon = m_pool.ActiveObjects[i];
            if (icon.flight.fadesAtCaption) caption ??= BattleFieldController.captionFade;
            layer ??= new Place(WorldMatrix);
            if (icon.Advance(caption, icon.Parent == this ? layer : null)) continue;
            SoundManager.PlaySound(icon.flight.sound, battleSound: icon.flight.isBattleSound);
            Land(icon);
            (caption, layer) = (null, null);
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
        /// <param name="layer">The place of its parent, the layer; null for one taken elsewhere.</param>
        public bool Advance(Fade? caption, Place? layer)
        {
            elapsed += Time.Delta;
            float flown = (elapsed - flight.spreadSeconds) / flight.flightSeconds;
            float way = flown < 0 ? 0 : Ease.OutSine.At(Math.Min(flown, 1));
            var place = flown < 0
                ? Vector2.Lerp(flight.start, flight.spread, elapsed / flight.spreadSeconds)
                : Vector2.Lerp(flight.spread, flight.end, way);
            if (layer is { } parent) Position = parent.ToLocal(place);
            else WorldPosition = place;
            if (flight.fadesAtCaption) Alpha = caption!.Value.At((layer?.ToWorld(Position) ?? WorldPosition).Y + flight.size / 2);
            return flown < 1;
        }
    }

    /// <summary>A node's world matrix and its inverse, turned as the node's own world place would be.</summary>
    readonly struct Place
    {
        readonly Matrix3x2 m_world, m_inverse;
        readonly bool m_invertible;

        public Place(Matrix3x2 world) => (m_world, m_invertible) = (world, Matrix3x2.Invert(world, out m_inverse));

        public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, m_world);

        public Vector2 ToLocal(Vector2 world) => m_invertible ? Vector2.Transform(world, m_inverse) : Vector2.Zero;
    }
}
