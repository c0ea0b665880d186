using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>The game's renderer drawing into a picture instead of a window. It needs no display.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    readonly Xna.Game m_owner;
    readonly Renderer m_renderer;
    RenderTarget2D m_target;

    public OffscreenRenderer()
    {
        if (OperatingSystem.IsLinux()) Sdl.SetHint(Sdl.DriverHint, "offscreen");
        m_owner = new Xna.Game();
        _ = new Xna.GraphicsDeviceManager(m_owner) { GraphicsProfile = GraphicsProfile.HiDef };
        m_owner.RunOneFrame();
        m_target = new RenderTarget2D(m_owner.GraphicsDevice, 1, 1);
        m_renderer = new Renderer(m_owner.GraphicsDevice);
    }

    public int DrawCalls => m_renderer.DrawCalls;

    /// <summary>Draws an area about the origin, such as the screen's, at so many pixels per unit.</summary>
    public void Draw(DrawList list, Vector2 layout, float scale)
    {
        int width = (int)(layout.X * scale), height = (int)(layout.Y * scale);
        if (m_target.Width != width || m_target.Height != height)
        {
            m_target.Dispose();
            m_target = new RenderTarget2D(m_owner.GraphicsDevice, width, height);
        }
        m_owner.GraphicsDevice.SetRenderTarget(m_target);
        m_renderer.Draw(list, new Letterbox(layout, 0, 0, width, height));
        m_owner.GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>A copy of what was drawn last.</summary>
    public SKImage Capture()
    {
        uint[] pixels = new uint[m_target.Width * m_target.Height];
        m_target.GetData(pixels);
        var format = new SKImageInfo(m_target.Width, m_target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        return SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    public void Dispose()
    {
        m_renderer.Dispose();
        m_target.Dispose();
        m_owner.Dispose();
    }
}
