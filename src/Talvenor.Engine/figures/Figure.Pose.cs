namespace Talvenor.Engine;

public sealed partial class Figure
{
    Skeleton? m_skeleton;
    bool m_posed;

    /// <summary>Figures are drawn facing right; this turns one to the left.</summary>
    public bool Flipped { get; set; }

    public Color Tint { get; set; } = Color.White;
    public bool Grey { get; set; }

    /// <summary>How far the figure is filled with <see cref="FlashColor"/>, from 0 to 1.</summary>
    public float Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    /// <summary>The first skin's box around this node's origin, at rest.</summary>
    public Rect Bounds => m_skins is [var skin, ..] ? Skeleton.BoxOf(skin).Transformed(Facing) : default;

    public bool IsOnScreen => Camera.Sees(this, Bounds);

    Matrix3x2 Facing => Matrix3x2.CreateScale(Flipped ? -1 : 1, 1);

    /// <summary>A child that rides on a bone, with its origin at the bone's pivot. Add to it whatever should follow.</summary>
    public Node Bone(string name)
    {
        Rig.IndexOf(name);
        return Child(name) as Follower ?? Add(new Follower(this, name));
    }

    internal void ForgetPose() => m_posed = false;

    protected override void OnDraw(DrawList list)
    {
        // Clips reach outside the box.
        if (m_rig is null || !list.Sees(Bounds.Expanded(Bounds.Height))) return;
        var skeleton = Posed();
        var transform = list.Transform;
        float detail = list.DetailOf(1);
        list.Transform = Facing * transform;
        skeleton.Draw(list, new Paint(Tint, Form: Grey ? Form.Grey : Form.Normal, Detail: detail));
        if (Flash > 0)
            skeleton.Draw(list, new Paint(FlashColor.WithAlpha(Maths.Clamp01(Flash)), Form: Form.Flash, Detail: detail));
        list.Transform = transform;
    }

    Skeleton Posed()
    {
        if (m_posed && m_skeleton is not null) return m_skeleton;
        m_skeleton ??= new Skeleton(Rig, m_skins);
        m_skeleton.Pose(m_tracks[0], m_tracks[1]);
        m_posed = true;
        return m_skeleton;
    }

    sealed class Follower(Figure figure, string bone) : Node(bone)
    {
        public override Matrix3x2 LocalMatrix => figure.Posed().PlaceOf(figure.Rig.IndexOf(Name)) * figure.Facing;

        public override Vector2 Position
        {
            get => LocalMatrix.Translation;
            set => throw new InvalidOperationException($"{Path} follows a bone.");
        }
    }
}
