using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>
/// Writes pixels into part of a texture without waiting for the graphics card. The drawing library's own write waits after
/// each picture until all that the frame has drawn so far is filled, which on a software driver costs more than the writing.
/// The driver itself still waits where a write would change what a draw already made must read.
/// </summary>
sealed unsafe class TextureWriter
{
    public const int Texture2D = 0x0DE1;
    const int TextureBinding2D = 0x8069, UnpackAlignment = 0x0CF5, Rgba = 0x1908, UnsignedByte = 0x1401;

    // The drawing library keeps each texture's name to itself.
    const string NameField = "glTexture";

    readonly delegate* unmanaged<int, int, void> m_bind = (delegate* unmanaged<int, int, void>)Sdl.FindGlFunction("glBindTexture");
    readonly delegate* unmanaged<int, int*, void> m_get = (delegate* unmanaged<int, int*, void>)Sdl.FindGlFunction("glGetIntegerv");
    readonly delegate* unmanaged<int, int, void> m_store = (delegate* unmanaged<int, int, void>)Sdl.FindGlFunction("glPixelStorei");
    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> m_write =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Sdl.FindGlFunction("glTexSubImage2D");

    /// <summary>Whether textures' names can be read, which moving or writing within a texture needs.</summary>
    public static bool NamesKnown =>
        typeof(Texture).GetField(NameField, BindingFlags.NonPublic | BindingFlags.Instance)?.FieldType == typeof(int);

    /// <summary>A writer for the current context, or null where the driver's functions cannot be found.</summary>
    public static TextureWriter? Create()
    {
        var writer = new TextureWriter();
        return NamesKnown && writer.m_bind != null && writer.m_get != null && writer.m_store != null && writer.m_write != null
            ? writer
            : null;
    }

    /// <summary>Writes RGBA pixels, a row after another, into the place given. The texture bound before stays bound.</summary>
    public void Write(Texture2D texture, Xna.Rectangle place, ReadOnlySpan<uint> pixels)
    {
        int bound = Bound;
        m_bind(Texture2D, NameOf(texture));
        // The drawing library sets the rows' alignment for each of its writes and leaves it so.
        m_store(UnpackAlignment, 4);
        fixed (uint* data = pixels) m_write(Texture2D, 0, place.X, place.Y, place.Width, place.Height, Rgba, UnsignedByte, data);
        m_bind(Texture2D, bound);
    }

    /// <summary>The name of the texture bound to the active unit.</summary>
    public int Bound
    {
        get
        {
            int name;
            m_get(TextureBinding2D, &name);
            return name;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = NameField)]
    public static extern ref int NameOf(Texture texture);
}
