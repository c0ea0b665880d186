using Microsoft.Xna.Framework.Graphics;

namespace Talvenor.Desktop;

/// <summary>Where a picture's pixels lie: its point p, between Min and Max, is at Offset + p * Scale in the texture.</summary>
readonly record struct AtlasEntry(Texture2D Texture, Vector2 Offset, Vector2 Scale, Vector2 Min, Vector2 Max);

/// <summary>
/// Keeps rasterised pictures on the graphics card in bounded memory. Art and text share one page, so most of a frame is one
/// draw call; a full page starts afresh with what is then on show. Large pictures get textures of their own, and those
/// drawn longest ago make room for new ones.
/// </summary>
/// <param name="beforeEviction">Must draw whatever still refers to the atlas.</param>
sealed class Atlas(GraphicsDevice device, Rasteriser rasteriser, Action beforeEviction) : IDisposable
{
    const int SmallPage = 2816, LargePage = 4096;
    const float StepsPerDoubling = 4;
    const float SceneryArea = 400_000;

    readonly record struct Key(Picture Picture, int Step, Form Form);

    sealed class OwnTexture(AtlasEntry entry)
    {
        public readonly AtlasEntry Entry = entry;
        public long LastFrame;
    }

    readonly Dictionary<Key, AtlasEntry> m_onPage = [];
    readonly Dictionary<Key, OwnTexture> m_own = [];
    Texture2D m_page = new(device, SmallPage, SmallPage);
    ShelfPacker m_packer = new(SmallPage);
    float m_scale;
    long m_frame;

    int PageArea => m_page.Width * m_page.Height;

    /// <param name="scale">Pixels per layout unit.</param>
    public void BeginFrame(float scale)
    {
        m_scale = scale;
        m_frame++;
        if (scale <= 0.7f || m_page.Width == LargePage) return;
        m_page.Dispose();
        m_page = new Texture2D(device, LargePage, LargePage);
        m_packer = new ShelfPacker(LargePage);
        m_onPage.Clear();
    }

    public AtlasEntry Get(Picture picture, float detail, Form form)
    {
        var key = picture == Sprite.White ? new Key(picture, -16, Form.Normal) : new Key(picture, Step(picture, detail), form);
        if (m_onPage.TryGetValue(key, out var entry)) return entry;
        if (!m_own.TryGetValue(key, out var own))
        {
            using var raster = rasteriser.Draw(picture, MathF.Pow(2, key.Step / StepsPerDoubling), form);
            bool fitsPage = raster.Width * raster.Height <= PageArea / 48 && raster.Height <= m_page.Height / 6
                && raster.Width <= m_page.Width;
            if (fitsPage) return m_onPage[key] = AddToPage(raster);
            m_own[key] = own = AddTexture(raster);
        }
        own.LastFrame = m_frame;
        return own.Entry;
    }

    public void Dispose()
    {
        foreach (var own in m_own.Values) own.Entry.Texture.Dispose();
        m_page.Dispose();
    }

    /// <summary>
    /// Sizes come in steps, so that a growing picture is not drawn anew in every frame. All but scenery is drawn somewhat finer
    /// than the window, which keeps it crisp between two pixels.
    /// </summary>
    int Step(Picture picture, float detail)
    {
        bool isScenery = picture.Size.X * picture.Size.Y * detail * detail >= SceneryArea;
        float finer = isScenery ? 0.99f : m_scale < 0.9f ? 1.4f : 1.15f;
        return (int)MathF.Ceiling(MathF.Log2(Math.Clamp(m_scale * detail * finer, 0.02f, 16)) * StepsPerDoubling);
    }

    AtlasEntry AddToPage(in Raster raster)
    {
        int x, y;
        while (!m_packer.TryPlace(raster.Width, raster.Height, out x, out y))
        {
            beforeEviction();
            m_packer.Clear();
            m_onPage.Clear();
        }
        return Upload(raster, m_page, x, y);
    }

    OwnTexture AddTexture(in Raster raster)
    {
        int excess = m_own.Values.Sum(Area) + raster.Width * raster.Height - PageArea / 3;
        if (excess > 0) beforeEviction();
        foreach (var (key, own) in m_own.OrderBy(pair => pair.Value.LastFrame))
        {
            // What is on show stays, even over budget: it would only be drawn again in every frame.
            if (excess <= 0 || own.LastFrame >= m_frame - 1) break;
            excess -= Area(own);
            own.Entry.Texture.Dispose();
            m_own.Remove(key);
        }
        return new OwnTexture(Upload(raster, new Texture2D(device, raster.Width, raster.Height), 0, 0));

        static int Area(OwnTexture own) => own.Entry.Texture.Width * own.Entry.Texture.Height;
    }

    static AtlasEntry Upload(in Raster raster, Texture2D texture, int x, int y)
    {
        texture.SetData(0, new(x, y, raster.Width, raster.Height), raster.Pixels, 0, raster.Width * raster.Height);
        var size = new Vector2(texture.Width, texture.Height);
        var offset = (new Vector2(x + Raster.Frame, y + Raster.Frame) - raster.Min) / size;
        return new(texture, offset, raster.FullSize / size, raster.Min / raster.FullSize, raster.Max / raster.FullSize);
    }
}
