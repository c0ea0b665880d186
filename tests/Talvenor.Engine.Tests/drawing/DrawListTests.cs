using System.Runtime.CompilerServices;

namespace Talvenor.Engine.Tests;

public class DrawListTests
{
    sealed class Spot : Picture
    {
        public Spot() => Size = Vector2.One;
    }

    // The list lives as long as the game, and its array outlasts each frame: a picture that no frame draws any more is let go
    // of, whether later frames draw fewer quads than the one that drew it or as many.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_picture_that_no_frame_draws_any_more_is_let_go_of(int laterQuads)
    {
        var list = new DrawList();
        var drawn = DrawSpots(list);
        for (int frame = 0; frame < 2; frame++)
        {
            list.Clear();
            for (int i = 0; i < laterQuads; i++) list.Add(Sprite.White, Rect.Around(Vector2.Zero, new(10)), new Paint(Color.White));
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(drawn.IsAlive);
        Assert.Equal(laterQuads, list.Quads.Length);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference DrawSpots(DrawList list)
    {
        var spot = new Spot();
        for (int i = 0; i < 3; i++) list.Add(spot, Rect.Around(new(i * 20, 0), new(10)), new Paint(Color.White));
        Assert.Equal(3, list.Quads.Length);
        return new WeakReference(spot);
    }
}
