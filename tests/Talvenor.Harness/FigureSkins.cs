using System.Reflection;

namespace Talvenor.Harness;

public static class FigureSkins
{
    static readonly FieldInfo s_skins = typeof(Figure).GetField("m_skins", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new HarnessException("A figure no longer keeps its skins in m_skins.");

    /// <summary>The skins a figure wears, first the one that names its rig. The game never asks, so only tests look.</summary>
    public static IReadOnlyList<Sprite> Skins(this Figure figure) => (Sprite[])s_skins.GetValue(figure)!;
}
