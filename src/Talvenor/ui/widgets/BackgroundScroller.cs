namespace Talvenor;

/// <summary>A repeating pattern that drifts behind a screen.</summary>
public sealed class BackgroundScroller : Image
{
    Vector2 m_speed;

    public BackgroundScroller(Sprite pattern) : base(pattern) => this.Mode(ImageMode.Tile).Fill();

    /// <summary>In repeats of the pattern a second.</summary>
    public void SetSpeed(float x, float y) => m_speed = new Vector2(x, y);

    protected override void OnUpdate() => TileOffset += m_speed * Sprite!.Size * PatternScale * Time.Delta;
}
