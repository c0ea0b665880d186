using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Talvenor.Desktop;

/// <summary>The window and its loop: takes the events, steps the world by the clock, draws it and sleeps.</summary>
sealed partial class DesktopHost : Xna.Game
{
    const int TitleBarRoom = 64, MinimumWidth = 270, MinimumHeight = 480;

    // The window system's own wait for an event would wake a thousand times a second, to look at the game pads.
    static readonly TimeSpan m_dozeInterval = TimeSpan.FromSeconds(0.25);

    readonly World m_world;
    readonly DeviceStore m_store;
    readonly FramePacer m_pacer = new(TimeProvider.System);
    readonly QuitSignals m_signals = new();
    readonly DrawList m_list = new();
    readonly Rasteriser m_rasteriser;
    AudioOutput? m_audio;
    Renderer m_renderer = null!;
    bool m_minimised;

    public DesktopHost(World world, DeviceStore store, Rasteriser rasteriser)
    {
        (m_world, m_store, m_rasteriser) = (world, store, rasteriser);
        var (width, height) = Sdl.UsableDisplaySize();
        var box = Letterbox.Fit(width, Math.Clamp(height - TitleBarRoom, MinimumHeight, (int)Screen.Height));
        var graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = box.Width,
            PreferredBackBufferHeight = box.Height,
            // What later opaque pictures hide in part may be left out by the depth test.
            PreferredDepthStencilFormat = DepthFormat.Depth16,
        };
        // The atlas may renew its page in the middle of a frame, and what was drawn before that must stay.
        graphics.PreparingDeviceSettings += (_, settings) =>
            settings.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    Letterbox Box => Letterbox.Fit(
        GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Returns when the game has quit and its save is on the disk.</summary>
    public void Play()
    {
        using (m_signals)
        using (m_audio = AudioOutput.Open())
        {
            Run();
            m_world.Quit();
            m_store.Commit();
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.Title = "Talvenor";
        Sdl.SetMinimumSize(Window.Handle, MinimumWidth, MinimumHeight);
        m_renderer = new Renderer(GraphicsDevice, m_rasteriser);
        m_renderer.RasteriseAside(Renderer.ArtWait);
        SetIcon("app_icon");
        ConnectInput();
        GameApp.Start();
        m_pacer.Skip();
    }

    // Before the rasteriser that its threads draw with.
    protected override void Dispose(bool disposing)
    {
        if (disposing) m_renderer?.Dispose();
        base.Dispose(disposing);
    }

    // The window's close button comes here. Our own Exit does too, once the world has asked to quit.
    protected override void OnExiting(object sender, Xna.ExitingEventArgs args)
    {
        if (!m_world.QuitRequested && !m_signals.Received && m_world.AsksBeforeClosing?.Invoke() == true) args.Cancel = true;
        base.OnExiting(sender, args);
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        // A frame begins with what the player did: its wait for new art is fitted to what is left of it.
        m_renderer.BeginFrame();
        while (WindowEvents.TryTake(out var happened)) Handle(happened);
        if (m_world.QuitRequested || m_signals.Received) Exit();
        else if (m_minimised) Doze();
        else Step();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        m_world.Draw(m_list);
        m_renderer.Draw(m_list, Box);
    }

    protected override void EndDraw()
    {
        m_renderer.Fill();
        base.EndDraw();
        Thread.Sleep(m_pacer.UntilNextStep);
    }

    void Step()
    {
        var (steps, secondsAsleep) = m_pacer.Advance();
        if (secondsAsleep > 0)
        {
            m_world.Pause();
            m_world.Resume(secondsAsleep);
        }
        for (; steps > 0 && !m_world.QuitRequested; steps--) m_world.Step();
    }

    void Doze()
    {
        SuppressDraw();
        Thread.Sleep(m_dozeInterval);
    }

    void SetMinimised(bool minimised)
    {
        if (m_minimised == minimised) return;
        m_minimised = minimised;
        double seconds = m_pacer.Skip();
        if (minimised)
        {
            m_audio?.Pause();
            m_world.Pause();
        }
        else
        {
            m_audio?.Resume();
            m_world.Resume(seconds);
        }
    }

    void SetIcon(Sprite icon)
    {
        using var drawn = m_rasteriser.Draw(icon, 1);
        using var straight = new SKBitmap(drawn.Bitmap.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = drawn.Bitmap.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        Sdl.SetIcon(Window.Handle, straight.GetPixels(), straight.Width, straight.Height);
    }
}
