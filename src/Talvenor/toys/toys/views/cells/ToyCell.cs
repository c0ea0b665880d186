namespace Talvenor;

/// <summary>A toy with its level, its lock and a hero's face, which is its wearer's unless another is asked for.</summary>
public class ToyCell(float size = 168) : ItemCell(size)
{
    Image? m_face, m_lockMark;

    public ToyData toyData { get; private set; } = null!;

    /// <summary>Whether the top level reads "MAX"; the cells of a list always give the level.</summary>
    public bool showsMax { get; init; } = true;

    public Character? face
    {
        set
        {
            if (value != null) m_face ??= Add(Kit.Icon(null, 60).Named("face").At(Anchor.BottomLeft, 2, 2));
            m_face?.Hidden(value is null).Sprite = value?.GetIconCircle();
        }
    }

    bool hasLock
    {
        set
        {
            if (value) m_lockMark ??= Add(Kit.Icon("icon_lock", 44).Named("locked").At(Anchor.TopRight, -6, -8));
            m_lockMark?.Active = value;
        }
    }

    public virtual ToyCell Show(ToyData toy)
    {
        toyData = toy;
        Show(toy.GetToy().GetIcon(), toy.GetToyRarity());
        (Level.Text, face, hasLock) = (showsMax ? ToyText.Level(toy) : ToyText.Level(toy.toyEnhanceLevel),
            ToyModel.GetCharacterToyEquippedOn(toy), toy.locked);
        return this;
    }

    public void Clear(bool invites = false)
    {
        ShowEmpty(invites);
        (Level.Text, face, hasLock) = ("", null, false);
    }
}
