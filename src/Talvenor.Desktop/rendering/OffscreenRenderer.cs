using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>The game's renderer drawing into a picture instead of a window. It needs no display.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    internal const int WindowSide = 8;

    readonly Xna.Game m_owner;

    public OffscreenRenderer()
    {
        if (OperatingSystem.IsLinux()) Sdl.SetHint(Sdl.DriverHint, "offscreen");
        m_owner = new Xna.Game();
        _ = new Xna.GraphicsDeviceManager(m_owner)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
            // Every frame goes into the target: the window's own buffers, by default 800 by 480 with depth, go unused.
            PreferredBackBufferWidth = WindowSide,
            PreferredBackBufferHeight = WindowSide,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        m_owner.RunOneFrame();
        Target = new RenderTarget2D(m_owner.GraphicsDevice, 1, 1);
        Renderer = new Renderer(m_owner.GraphicsDevice, Rasteriser);
    }

    public int DrawCalls => Renderer.DrawCalls;

    internal Rasteriser Rasteriser { get; } = new();
    internal Renderer Renderer { get; }
    internal RenderTarget2D Target { get; private set; }

    /// <summary>Draws an area about the origin, such as the screen's, at so many pixels per unit.</summary>
    public void Draw(DrawList list, Vector2 layout, float scale)
    {
        int width = (int)(layout.X * scale), height = (int)(layout.Y * scale);
        if (Target.Width != width || Target.Height != height)
        {
            Target.Dispose();
            // Kept when the atlas draws its new page in the middle of a frame; its depth leaves out what later covers hide.
            Target = new RenderTarget2D(m_owner.GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.Depth16, 0,
                RenderTargetUsage.PreserveContents);
        }
        m_owner.GraphicsDevice.SetRenderTarget(Target);
        Renderer.Draw(list, new Letterbox(layout, 0, 0, width, height));
        m_owner.GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>Ends a frame as a window does, which frees evicted textures, and waits for the graphics card.</summary>
    public void Finish()
    {
        m_owner.GraphicsDevice.Present();
        Renderer.Fill();
    }

    /// <summary>A copy of what was drawn last.</summary>
    public SKImage Capture()
    {
        uint[] pixels = new uint[Target.Width * Target.Height];
        Target.GetData(pixels);
        var format = new SKImageInfo(Target.Width, Target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        return SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Rasteriser.Dispose();
        Target.Dispose();
        m_owner.Dispose();
    }
}
