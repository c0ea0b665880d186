using System.Runtime.InteropServices;

namespace Talvenor;

/// <summary>
/// Holds the numbers of the hits, and finds each a place of its own so that a volley stays readable. When every place near
/// a hit is taken, the hit adds to the young number nearest to it rather than piling on top.
/// </summary>
public sealed class DamageTextLayer : Node
{
    // From any higher, a tall boss's numbers would rise behind the stage display.
    const float HighestHit = 440;

    // The rooms of a plain and a critical number, each with the hop of its pop: a critical one is drawn larger and
    // would reach over its neighbours.
    static readonly Vector2 m_room = new(165, 64 + DamageTextPopup.Hop), m_critRoom = new(180, 76 + DamageTextPopup.Hop);

    /// <summary>Around the hit, in rooms, the best first.</summary>
    // Staggered to the sides before straight above or below, so that a run of numbers does not stand as a column.
    static readonly Vector2[] m_places =
        [new(0, 0), new(0.6f, -1), new(-0.6f, 1), new(1, 0), new(-0.6f, -1), new(0.6f, 1), new(-1, 0), new(1.2f, -2),
            new(-1.2f, 2), new(0, -2)];

    // Over a head: along the row there first, then the row above where the stage display leaves room, and only then
    // down towards the faces. Over a crowd, a volley's numbers went down onto the caps of the front row.
    static readonly Vector2[] m_overHeadPlaces =
        [new(0, 0), new(1, 0), new(-1, 0), new(2, 0), new(-2, 0), new(0.5f, 1), new(-0.5f, 1), new(1.5f, 1), new(-1.5f, 1),
            .. m_places.Where(place => place.Y < 0), new(-1, -2)];

    // Over a head that reaches near the stage display, the row there lies on its ears and horns: beside the top of the
    // head first.
    static readonly Vector2[] m_besideHeadPlaces = [new(-1, 0), new(1, 0), new(-2, 0), new(2, 0), new(0, 0), .. m_places.Where(place => place.Y < 0)];

    // Hits this close together at one moment are taken for one volley on one target.
    static readonly Vector2 m_volley = new(60, 60);

    // Below this a new number would cover part of another one.
    const float LeastClearance = 1;

    /// <param name="overHead">The hit is the top of a big fighter, and its number may rise as far as the stage display.</param>
    public void Show(Vector2 hit, double damage, bool isCrit, bool overHead = false)
    {
        if (!overHead) hit = hit with { Y = Math.Min(hit.Y, HighestHit) };
        if (Popping(hit) is { } volley)
        {
            volley.Join(damage, isCrit, pops: false);
            return;
        }
        var room = isCrit ? m_critRoom : m_room;
        var (place, clearance, rise) = FindPlace(hit, room, overHead);
        if (clearance < LeastClearance && (Nearest(place, youngOnly: true) ?? Nearest(place, youngOnly: false)) is { } joined)
        {
            joined.Join(damage, isCrit);
            return;
        }
        var text = PoolManager.Spawn<DamageTextPopup>();
        text.Position = place;
        Add(text).SetUp(hit, damage, isCrit, rise);
    }

    DamageTextPopup? Popping(Vector2 hit)
    {
        for (int i = 0; i < Children.Count; i++)
            if (Children[i] is DamageTextPopup { Active: true, isPopping: true } other
                && Vector2.Abs(other.hit - hit) is { X: var x, Y: var y } && x < m_volley.X && y < m_volley.Y)
                return other;
        return null;
    }

    // A young number is seen to grow; an older one still takes the hit rather than have a new number cover it.
    DamageTextPopup? Nearest(Vector2 place, bool youngOnly)
    {
        DamageTextPopup? nearest = null;
        float closest = float.MaxValue;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not DamageTextPopup { Active: true } other || (youngOnly && !other.isYoung)) continue;
            float distance = other.GapTo(place).LengthSquared();
            if (distance < closest) (nearest, closest) = (other, distance);
        }
        return nearest;
    }

    (Vector2 place, float clearance, float rise) FindPlace(Vector2 hit, Vector2 room, bool overHead)
    {
        var (best, widest) = (hit, -1f);
        // Over a tall boss the rows above would rise into the stage display, and with a side mode's timer under it the
        // display reaches lower: a number's top, risen, stays under whichever is lower.
        // A plain number turns critical, and larger, when a critical hit joins it.
        float top = BattleFieldController.ceiling - m_critRoom.Y / 2, rise = DamageTextPopup.Rise;
        bool cramped = false;
        float highest = top - rise;
        if (!overHead) highest = Math.Min(HighestHit + room.Y, highest);
        else
        {
            // Over a head it starts clear of the crown's top, and rises only as far as the display leaves room; where
            // the head reaches the display the rows go down from the highest one, rather than all meet there.
            // The pop's hop and swell still need their room under it.
            float clear = hit.Y + room.Y / 2;
            hit.Y = Math.Min(clear, top - DamageTextPopup.Hop);
            rise = Math.Clamp(top - hit.Y, 0, rise);
            highest = top - rise;
            cramped = hit.Y < clear;
        }
        var hero = BattleFieldController.instance.player.body;
        float heroRight = hero.Bounds.Transformed(hero.WorldMatrix).Right;
        // Nothing moves while a hit finds its place, so the columns and the heads are read once for all of its places.
        var columns = ColumnsOfFrame();
        FindHeads();
        foreach (var offset in cramped ? m_besideHeadPlaces : overHead ? m_overHeadPlaces : m_places)
        {
            var place = hit + offset * room;
            // A critical number pops larger than its room, so it keeps a margin from the edge.
            place.X = Math.Min(place.X, Screen.Bounds.Right - room.X * 0.7f);
            place.Y = Math.Min(place.Y, highest);
            // Nor on the hero: a front enemy's number staggered to its left stood on his hat.
            place.X = Math.Max(place.X, heroRight + room.X / 2);
            place = columns.ClearOf(place, room);
            float clearance = OnAHead(place, hit.Y) ? 0 : ClearanceAt(place, room);
            if (clearance > widest) (best, widest) = (place, clearance);
            if (clearance > 0.99f) break;
        }
        return (best, widest, rise);
    }

    // The feature columns stand over the field, and a number under a button could not be read. The right one's words
    // reach further in than its buttons, and so does an open drawer's tray.
    static Columns ColumnsOfFrame() => GameScene.current?.main is not { } main ? default
        : new(main.leftColumn.ShownExtentOfFrame(captions: false), main.rightColumn.ShownExtentOfFrame(captions: false),
            ClearPlace.RightColumnEdgeOfFrame(main));

    /// <summary>What the two columns cover, and the right one's inner edge.</summary>
    readonly record struct Columns(Rect? Left, Rect? Right, float RightEdge)
    {
        public Vector2 ClearOf(Vector2 place, Vector2 room)
        {
            place = ClearOf(Left, room, null, place);
            return ClearOf(Right, room, RightEdge, place);
        }

        static Vector2 ClearOf(Rect? shown, Vector2 room, float? rightEdge, Vector2 place)
        {
            // A critical number pops larger than its room.
            var half = room * new Vector2(0.7f, 0.5f);
            if (shown is not { } area) return place;
            if (place.Y + half.Y + DamageTextPopup.Rise < area.Bottom || place.Y - half.Y > area.Top) return place;
            place.X = rightEdge is { } edge ? Math.Min(place.X, edge - half.X) : Math.Max(place.X, area.Right + half.X);
            return place;
        }
    }

    // The letters of a number, about: its room holds its hop and a critical one's swell besides.
    static readonly Vector2 m_letters = new(100, 56);

    // A row pushed in from the column or down from the display lay on a cap or a helmet in the crowd: a hit whose places
    // off the heads are taken adds to a number rather than stand on a head. Below the row of a lone big fighter's hit,
    // beside which its numbers stand by their own rule, its head counts too, as wide as its figure: with the row over the
    // gold rush's hoard taken, the next number went down onto the bag's knot.
    bool OnAHead(Vector2 place, float row)
    {
        var letters = Rect.Between(place - m_letters / 2, place + m_letters / 2);
        foreach (var (head, big) in CollectionsMarshal.AsSpan(m_heads))
        {
            if (big && place.Y > row - 1) continue;
            if (head.Overlaps(letters)) return true;
        }
        return false;
    }

    // The heads of the enemies in sight, each big fighter's as wide as its figure.
    readonly List<(Rect Head, bool Big)> m_heads = [];

    void FindHeads()
    {
        m_heads.Clear();
        foreach (var enemy in GameLogic.instance.enemies)
        {
            if (!enemy.IsVisible()) continue;
            var size = enemy.collider.Size;
            var head = Rect.Between(enemy.Position + new Vector2(-size.X / 2, size.Y / 2), enemy.Position + new Vector2(size.X / 2, size.Y));
            bool big = !enemy.template.isSpawnRandom;
            if (big)
            {
                var figure = enemy.body.Bounds.Transformed(enemy.body.WorldMatrix);
                head = Rect.Between(new(figure.Left, head.Bottom), new(figure.Right, figure.Top));
            }
            m_heads.Add((head, big));
        }
    }

    /// <summary>1 where no other number is in the way, 0 right on top of one.</summary>
    float ClearanceAt(Vector2 place, Vector2 room)
    {
        float clearance = 1;
        for (int i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not DamageTextPopup { Active: true } other) continue;
            var gap = Vector2.Abs(other.GapTo(place)) / ((room + (other.isCrit ? m_critRoom : m_room)) / 2);
            clearance = Math.Min(clearance, Math.Max(gap.X, gap.Y));
        }
        return clearance;
    }
}
