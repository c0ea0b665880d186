/*
 * Holds PixelSearch to the answers of the framework's own span searches, first on runs with one
 * odd pixel, then on slices of a mixed row.
 */
namespace Talvenor.Desktop.Tests;

public sealed class PixelSearchTests
{
    /// <summary>
    /// The highest value whose top byte, the alpha, is below 0xFF: a pixel is opaque exactly when
    /// it is greater.
    /// </summary>
    const uint LastClear = 0xFEFFFFFF;

    // Runs shorter than one lane, across the four-lane stride and its tail; the odd pixel at every place, almost opaque and
    // barely opaque, or empty and barely drawn, among runs of the other kind.
    [Theory]
    [InlineData(0xFF000000u, 0xFEFFFFFFu)]
    [InlineData(0xFFFFFFFFu, 0x00000000u)]
    [InlineData(0xFF102030u, 0x80FFFFFFu)]
    [InlineData(0x00000001u, 0x00000000u)]
    public void Each_search_finds_what_the_frameworks_finds(uint one, uint other)
    {
        for (int length = 0; length <= 37; length++)
            for (int odd = -1; odd < length; odd++)
                foreach (var (fill, unlike) in new[] { (one, other), (other, one) })
                {
                    var pixels = Enumerable.Repeat(fill, length).ToArray();
                    // At -1 the run stays uniform, so a search for the other kind must find
                    // nothing.
                    if (odd >= 0) pixels[odd] = unlike;
                    AgreeWithTheFramework(pixels);
                }
    }

    [Fact]
    public void Mixed_pixels_read_from_any_start_to_any_end_agree_with_the_frameworks_search()
    {
        // The fixed seed repeats the same pixels on each run.
        var random = new Random(7);
        var pixels = new uint[200];
        // A third are empty, a third have alpha of at most 0x7F, since Next is never negative, and
        // a third are opaque.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = random.Next(3) switch { 0 => 0, 1 => (uint)random.Next(), _ => 0xFF000000u | (uint)random.Next() };
        for (int start = 0; start < pixels.Length; start++)
            for (int end = start; end <= pixels.Length; end += 7)
                AgreeWithTheFramework(pixels.AsSpan(start..end));
    }

    static void AgreeWithTheFramework(ReadOnlySpan<uint> pixels)
    {
        Assert.Equal(pixels.IndexOfAnyExceptInRange(0u, LastClear), PixelSearch.FirstOf(pixels, opaque: true));
        Assert.Equal(pixels.IndexOfAnyInRange(0u, LastClear), PixelSearch.FirstOf(pixels, opaque: false));
        Assert.Equal(pixels.LastIndexOfAnyExcept(0u), PixelSearch.LastDrawn(pixels));
    }
}
