using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>Gathers outlines and sends them to the graphics card together, for as long as they share a texture.</summary>
sealed unsafe class TriangleBatch(GraphicsDevice device) : IDisposable
{
    const int MaxVertices = 16384;

    // A quarter of the screen, in layout units: the bars and panels of one colour below it save less than a draw call costs.
    const float LargeArea = 1080 * 1920 / 4f;

    readonly VertexPositionColorTexture[] m_vertices = new VertexPositionColorTexture[MaxVertices];
    readonly short[] m_indices = new short[MaxVertices * 3];
    readonly SpriteEffect m_effect = new(device);
    Texture2D? m_texture;
    int m_vertexCount, m_indexCount;
    // Whether the batch samples the nearest pixel instead of blending four.
    bool m_nearest;

    // A software driver puts a draw call's vertices in place on this thread, and starts filling only once flushed. The first
    // call that writes colour is mostly the scenery: few quads and half a screen or more of pixels, filled so while the rest
    // is put in.
    readonly delegate* unmanaged<void> m_handOver = (delegate* unmanaged<void>)Sdl.FindGlFunction("glFlush");

    public int DrawCalls { get; private set; }

    /// <summary>The depth that the quads added next are drawn at.</summary>
    public float Depth;

    BlendState m_blend = BlendState.AlphaBlend;
    DepthStencilState m_depthState = DepthStencilState.None;
    bool m_handedOver;

    /// <summary>Draws what was gathered, and what follows with these states, which outlast a resume.</summary>
    public void SetStates(BlendState blend, DepthStencilState depth)
    {
        Flush();
        (m_blend, m_depthState) = (blend, depth);
        device.BlendState = blend;
        device.DepthStencilState = depth;
    }

    /// <summary>Starts a frame in which the layout, centred and with y up, fills the viewport.</summary>
    public void Begin(Vector2 layout)
    {
        DrawCalls = 0;
        Depth = 0;
        m_handedOver = false;
        (m_blend, m_depthState) = (BlendState.AlphaBlend, DepthStencilState.None);
        float width = device.Viewport.Width, height = device.Viewport.Height;
        m_effect.TransformMatrix = Xna.Matrix.CreateScale(width / layout.X, -height / layout.Y, 1)
            * Xna.Matrix.CreateTranslation(width / 2, height / 2, 0);
        Resume();
    }

    /// <summary>Sets the drawing up again after something else has drawn in between.</summary>
    public void Resume()
    {
        device.BlendState = m_blend;
        device.DepthStencilState = m_depthState;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        m_nearest = false;
        m_effect.CurrentTechnique.Passes[0].Apply();
    }

    public void Add(ReadOnlySpan<Vector4> corners, in AtlasEntry entry, Xna.Color color) => Add(corners, entry, color, default);

    /// <summary>With a fade, each corner's colour, premultiplied, is scaled by the opacity the fade leaves at its height.</summary>
    public void Add(ReadOnlySpan<Vector4> corners, in AtlasEntry entry, Xna.Color color, Fade fade)
    {
        if (corners.Length < 3) return;
        bool nearest = Nearest(entry, corners[0], corners[1], corners[^1]);
        if (entry.Texture != m_texture || m_vertexCount + corners.Length > MaxVertices || nearest != m_nearest)
        {
            Flush();
            m_texture = entry.Texture;
            Sample(nearest);
        }
        // The flush above leaves room for the outline, so nothing here needs its bounds checked.
        ref short index = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_indices), m_indexCount);
        short first = (short)m_vertexCount;
        for (int i = 2; i < corners.Length; i++)
        {
            index = first;
            Unsafe.Add(ref index, 1) = (short)(first + i - 1);
            Unsafe.Add(ref index, 2) = (short)(first + i);
            index = ref Unsafe.Add(ref index, 3);
        }
        m_indexCount += (corners.Length - 2) * 3;
        ref var vertex = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_vertices), m_vertexCount);
        var (offset, scale) = (entry.Offset, entry.Scale);
        foreach (ref readonly var place in corners)
        {
            vertex.Position = new(place.X, place.Y, Depth);
            vertex.Color = fade.IsNone ? color : color * fade.At(place.Y);
            vertex.TextureCoordinate = offset + new Vector2(place.Z, place.W) * scale;
            vertex = ref Unsafe.Add(ref vertex, 1);
        }
        m_vertexCount += corners.Length;
    }

    /// <summary>As <see cref="Add(ReadOnlySpan{Vector4}, in AtlasEntry, Xna.Color)"/>, for an outline of four corners.</summary>
    public void Add(in Vector4 a, in Vector4 b, in Vector4 c, in Vector4 d, in AtlasEntry entry, Xna.Color color)
    {
        bool nearest = Nearest(entry, a, b, d);
        if (entry.Texture != m_texture || m_vertexCount + 4 > MaxVertices || nearest != m_nearest)
        {
            Flush();
            m_texture = entry.Texture;
            Sample(nearest);
        }
        ref short index = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_indices), m_indexCount);
        short first = (short)m_vertexCount;
        (index, Unsafe.Add(ref index, 1), Unsafe.Add(ref index, 2)) = (first, (short)(first + 1), (short)(first + 2));
        (Unsafe.Add(ref index, 3), Unsafe.Add(ref index, 4), Unsafe.Add(ref index, 5)) =
            (first, (short)(first + 2), (short)(first + 3));
        m_indexCount += 6;
        ref var vertex = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(m_vertices), m_vertexCount);
        var (offset, scale) = (entry.Offset, entry.Scale);
        if (Sse.IsSupported)
        {
            WriteQuad(ref vertex, a, b, c, d, offset, scale, color, Depth);
            m_vertexCount += 4;
            return;
        }
        Write(ref vertex, a);
        Write(ref Unsafe.Add(ref vertex, 1), b);
        Write(ref Unsafe.Add(ref vertex, 2), c);
        Write(ref Unsafe.Add(ref vertex, 3), d);
        m_vertexCount += 4;

        void Write(ref VertexPositionColorTexture vertex, in Vector4 place)
        {
            vertex.Position = new(place.X, place.Y, Depth);
            vertex.Color = color;
            vertex.TextureCoordinate = offset + new Vector2(place.Z, place.W) * scale;
        }
    }

    /// <summary>
    /// Four corners' vertices, 24 bytes each, written as six stores of four lanes, the picture's points of two corners
    /// found at once: the same values to the bit as corner by corner, in fewer instructions.
    /// </summary>
    static void WriteQuad(ref VertexPositionColorTexture first, in Vector4 a, in Vector4 b, in Vector4 c, in Vector4 d,
        Vector2 offset, Vector2 scale, Xna.Color color, float depth)
    {
        var (offsets, scales) = (Vector128.Create(offset.X, offset.Y, offset.X, offset.Y),
            Vector128.Create(scale.X, scale.Y, scale.X, scale.Y));
        // Each vertex's depth beside its colour.
        float packed = BitConverter.UInt32BitsToSingle(color.PackedValue);
        var depthColor = Vector128.Create(depth, packed, depth, packed);
        var (av, bv, cv, dv) = (a.AsVector128(), b.AsVector128(), c.AsVector128(), d.AsVector128());
        var ab = offsets + Sse.MoveHighToLow(bv, av) * scales;
        var cd = offsets + Sse.MoveHighToLow(dv, cv) * scales;
        ref float lane = ref Unsafe.As<VertexPositionColorTexture, float>(ref first);
        Sse.MoveLowToHigh(av, depthColor).StoreUnsafe(ref lane);
        Sse.MoveLowToHigh(ab, bv).StoreUnsafe(ref lane, 4);
        Sse.MoveHighToLow(ab, depthColor).StoreUnsafe(ref lane, 8);
        Sse.MoveLowToHigh(cv, depthColor).StoreUnsafe(ref lane, 12);
        Sse.MoveLowToHigh(cd, dv).StoreUnsafe(ref lane, 16);
        Sse.MoveHighToLow(cd, depthColor).StoreUnsafe(ref lane, 20);
    }

    /// <summary>
    /// The sampling a quad wants. Where all of a picture's pixels, its frame too, are one colour, the nearest pixel is what
    /// blending four gives, and the software driver fills it for some two thirds of the cost: so a large one is drawn so,
    /// and a small one goes in whichever way the batch is.
    /// </summary>
    bool Nearest(in AtlasEntry entry, in Vector4 a, in Vector4 b, in Vector4 d)
    {
        if (!entry.OneColour) return false;
        if (m_nearest) return true;
        var (across, up) = (new Vector2(b.X - a.X, b.Y - a.Y), new Vector2(d.X - a.X, d.Y - a.Y));
        return MathF.Abs(across.X * up.Y - across.Y * up.X) >= LargeArea;
    }

    void Sample(bool nearest)
    {
        if (nearest == m_nearest) return;
        device.SamplerStates[0] = nearest ? SamplerState.PointClamp : SamplerState.LinearClamp;
        m_nearest = nearest;
    }

    /// <summary>Draws what was gathered, with more of the frame to come.</summary>
    public void Flush()
    {
        if (Draw() && !m_handedOver && m_blend.ColorWriteChannels != ColorWriteChannels.None && m_handOver != null)
        {
            m_handedOver = true;
            m_handOver();
        }
    }

    /// <summary>Draws the rest of the frame.</summary>
    public void End() => Draw();

    bool Draw()
    {
        if (m_indexCount == 0) return false;
        device.Textures[0] = m_texture;
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, m_vertices, 0, m_vertexCount, m_indices, 0, m_indexCount / 3);
        m_vertexCount = m_indexCount = 0;
        DrawCalls++;
        return true;
    }

    /// <summary>Draws a speck with these states and this texture into the current target, to have the driver build for them.</summary>
    public void Warm(Texture2D texture, BlendState blend, DepthStencilState depth, SamplerState sampler)
    {
        m_effect.TransformMatrix = Xna.Matrix.Identity;
        (device.BlendState, device.DepthStencilState, device.RasterizerState) = (blend, depth, RasterizerState.CullNone);
        device.SamplerStates[0] = sampler;
        m_effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        m_vertices[0] = new(new(-1, -1, 0.5f), Xna.Color.White, Vector2.Zero);
        m_vertices[1] = new(new(1, -1, 0.5f), Xna.Color.White, Vector2.UnitX);
        m_vertices[2] = new(new(-1, 1, 0.5f), Xna.Color.White, Vector2.UnitY);
        (m_indices[0], m_indices[1], m_indices[2]) = (0, 1, 2);
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, m_vertices, 0, 3, m_indices, 0, 1);
        device.Textures[0] = null;
    }

    public void Dispose() => m_effect.Dispose();
}
