namespace Talvenor.Engine;

/// <summary>A rig wearing skins: the parts in draw order, and where each bone has carried its parts from rest.</summary>
sealed class Skeleton
{
    // Clips give their offsets for a figure of this height, so a boss leaps further than a pet.
    const float ClipHeight = 240;
    const string Shadow = "shadow";

    readonly Rig m_rig;
    readonly float m_reach;
    readonly List<(SpritePart Part, int Bone, Rect Box)> m_parts;
    readonly (Vector2 Pivot, Matrix3x2 Move, float Alpha)[] m_bones;

    public Skeleton(Rig rig, Sprite[] skins)
    {
        m_rig = rig;
        m_reach = skins[0].Origin.Y / ClipHeight;
        m_bones = new (Vector2, Matrix3x2, float)[rig.Bones.Length];
        // Each enemy that walks in builds one: counted through, with room for all parts, the list is made once.
        int parts = 0;
        foreach (var skin in skins) parts += skin.Parts.Count;
        m_parts = new(parts);
        foreach (var skin in skins)
            for (int i = 0; i < skin.Parts.Count; i++) Wear(skin.Parts[i], BoxOf(skin), isOverlay: skin != skins[0]);

        for (int bone = 0; bone < m_bones.Length; bone++) m_bones[bone].Pivot = PivotOf(bone);
    }

    /// <summary>A figure file's box around the point between its feet.</summary>
    public static Rect BoxOf(Sprite skin) => new(-skin.Origin.X, skin.Origin.Y - skin.Size.Y, skin.Size.X, skin.Size.Y);

    public Matrix3x2 PlaceOf(int bone) => Matrix3x2.CreateTranslation(m_bones[bone].Pivot) * m_bones[bone].Move;

    public void Pose(FigureTrack under, FigureTrack over)
    {
        for (int i = 0; i < m_bones.Length; i++)
        {
            ref var bone = ref m_bones[i];
            var pose = under.PoseOf(m_rig.Bones, i) + over.PoseOf(m_rig.Bones, i);
            var place = Maths.Place(bone.Pivot + pose.Offset * m_reach, pose.Turn, pose.Scale);
            bone.Move = Matrix3x2.CreateTranslation(-bone.Pivot) * place;
            bone.Alpha = pose.Alpha;
            if (m_rig.Parents[i] is not (>= 0 and var parent)) continue;
            bone.Move *= m_bones[parent].Move;
            bone.Alpha *= m_bones[parent].Alpha;
        }
    }

    public void Draw(DrawList list, in Paint paint)
    {
        foreach (var (part, bone, box) in m_parts)
        {
            if (paint.Form == Form.Flash && part.Bone == Shadow) continue;
            var color = paint.Color.WithAlpha(paint.Color.A * m_bones[bone].Alpha);
            list.Add(part.Sprite, ((Corners)box).Transformed(m_bones[bone].Move), paint with { Color = color });
        }
    }

    // An overlay's part replaces its namesake; a new one goes just under its parent bone's, as a weapon under the hand.
    void Wear(SpritePart part, Rect box, bool isOverlay)
    {
        int bone = m_rig.IndexOf(part.Bone);
        int index = IndexOfPart(part.Id);
        if (index >= 0) m_parts.RemoveAt(index);
        else if (isOverlay) index = IndexOfBone(m_rig.Parents[bone]);
        m_parts.Insert(index >= 0 ? index : m_parts.Count, (part, bone, box));
    }

    Vector2 PivotOf(int bone)
    {
        if (bone < 0) return Vector2.Zero;
        int index = IndexOfPart(m_rig.Bones[bone]);
        if (index < 0) index = IndexOfBone(bone);
        if (index < 0) return PivotOf(m_rig.Parents[bone]);
        var (part, _, box) = m_parts[index];
        return new Vector2(box.Left + part.Pivot.X, box.Top - part.Pivot.Y);
    }

    // Plain loops: a skeleton is built for each figure made, as enemies come, and a capturing lambda allocates each time.
    int IndexOfPart(string id)
    {
        for (int i = 0; i < m_parts.Count; i++)
            if (m_parts[i].Part.Id == id) return i;
        return -1;
    }

    int IndexOfBone(int bone)
    {
        for (int i = 0; i < m_parts.Count; i++)
            if (m_parts[i].Bone == bone) return i;
        return -1;
    }
}
