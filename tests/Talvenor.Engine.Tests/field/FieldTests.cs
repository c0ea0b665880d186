/*
 * Checks drawn output through the quads that World.Draw puts into a DrawList: a scrolling sprite
 * that wraps its picture, and a camera shake. Both tests add nodes under World.Root, draw, and
 * compare quads with the nodes' bounds. The shake test draws twice into one list and reads
 * Quads[0] after both, so it relies on a draw replacing the previous quads.
 */
namespace Talvenor.Engine.Tests;

public sealed class FieldTests : EngineTest
{
    readonly DrawList m_list = new();

    [Theory]
    [InlineData(0)]
    [InlineData(-130)]
    [InlineData(1030)]
    public void A_scrolling_sprite_fills_its_box_exactly_at_any_offset(float offset)
    {
        var flow = World.Root.Add(new ScrollingSprite(Sprite.White) { Size = new(250, 100), Offset = new(offset, 0) });
        World.Draw(m_list);

        var quads = m_list.Quads.ToArray();
        Assert.All(quads, quad => Assert.True(flow.Bounds.Contains(quad.Corners.Bounds) && Rect.Unit.Contains(quad.Uv.Bounds)));
        Assert.Equal(250, quads.Sum(quad => quad.Corners.Bounds.Width));
        // One picture width spans 100 units here, so 250 / 100 = 2.5 widths show at any offset,
        // however the wrap splits them.
        Assert.Equal(2.5f, quads.Sum(quad => quad.Uv.Bounds.Width), tolerance: 0.001f);
    }

    [Fact]
    public void A_shake_moves_the_picture_for_a_while_and_never_what_the_rules_see()
    {
        var camera = World.Root.Add(new Camera());
        var (rock, beyond) = (camera.Add(new SpriteNode(Sprite.White)), camera.Add(new SpriteNode(Sprite.White) { X = 591 }));
        camera.Shake(30, 0.5f);
        Step(2);
        World.Draw(m_list);
        Assert.NotEqual(rock.Bounds, m_list.Quads[0].Corners.Bounds);
        Assert.Equal((Vector2.Zero, true, false), (rock.WorldPosition, Camera.Sees(rock, rock.Bounds), Camera.Sees(beyond, beyond.Bounds)));

        Pass(0.5f);
        World.Draw(m_list);
        Assert.Equal(rock.Bounds, m_list.Quads[0].Corners.Bounds);
    }
}
