namespace Talvenor;

/// <summary>The line between two stars, which lights up once both are found.</summary>
public sealed class AstrologyStarConnector : Image
{
    const float Thickness = 12;

    /// <summary>While a star of it is hidden, and once all of them are found.</summary>
    static readonly string[] m_sprites = ["astro_line_dim", "astro_line_lit"];

    readonly StarView[] m_stars;
    readonly List<string> m_starIDs = [];

    public AstrologyStarConnector(StarView from, StarView to) : base(m_sprites[0])
    {
        m_stars = [from, to];
        Name = "line";
        Mode = ImageMode.Stretch;
    }

    /// <summary>As the constellation is first shown: which of its stars are found is the save's.</summary>
    public void Init()
    {
        m_starIDs.AddRange(m_stars.Select(view => view.star.starID));
        UpdateData();
        UpdateLine();
        WhileAlive(AstrologyController.discoverStarEvent, OnDiscoverStar);
    }

    public bool AllStarDiscovered() => m_starIDs.TrueForAll(AstrologyModel.IsStarDiscovered);

    public void UpdateLine() => Sprite = m_sprites[AllStarDiscovered() ? 1 : 0];

    /// <summary>Lays the line from one star to the other.</summary>
    public void UpdateData()
    {
        Vector2 p0 = m_stars[0].star.position, p1 = m_stars[1].star.position, along = p0 - p1;
        this.At((p0.X + p1.X) / 2, (p0.Y + p1.Y) / 2).Size(along.Length(), Thickness);
        Rotation = along.Length() <= 0.00001f ? 0 : MathF.Atan2(along.Y, along.X) * 180 / MathF.PI - 180;
    }

    void OnDiscoverStar(string starID)
    {
        if (m_starIDs.Contains(starID)) UpdateLine();
    }
}
