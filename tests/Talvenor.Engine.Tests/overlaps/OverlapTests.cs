/*
 * Tests box and circle colliders, both by direct queries and through a zone that raises Entered
 * and Left as the world steps. Put places a named box on a layer; Zone places a detecting circle
 * and writes "+name" and "-name" into m_heard. Zone subscribes its writers first, so an event is
 * noted before a test's own handler destroys or moves anything.
 */
namespace Talvenor.Engine.Tests;

public sealed class OverlapTests : EngineTest
{
    const int Enemies = 1, Pets = 2;

    readonly List<string> m_heard = [];

    static Collider Put(string name, float x, int layer = Enemies) =>
        World.Root.Add(new Node(name) { X = x }).Attach(Collider.Box(new Vector2(100), layer: layer));

    Collider Zone()
    {
        var zone = World.Root.Add(new Node()).Attach(Collider.Circle(100, detects: Enemies));
        zone.Entered.Subscribe(other => m_heard.Add("+" + other.Node.Name));
        zone.Left.Subscribe(other => m_heard.Add("-" + other.Node.Name));
        return zone;
    }

    [Fact]
    public void Queries_see_shapes_layers_and_scale_in_the_step_of_placing()
    {
        var enemy = Put("enemy", 0);
        Put("pet", 0, Pets);

        Assert.Equal([enemy], Overlaps.Box(new Vector2(80, 80), new Vector2(70), Enemies));
        // The enemy's corner (50, 50) is 30 x √2 = 42.4 from the centre, beyond the radius of 35.
        // At scale 2 the box reaches 100 and covers the centre; the minus sign merely mirrors it.
        Assert.Empty(Overlaps.Circle(new Vector2(80, 80), 35, Enemies));
        enemy.Node.Scale = new Vector2(-2, 2);
        Assert.Equal([enemy], Overlaps.Circle(new Vector2(80, 80), 35, Enemies));
    }

    [Fact]
    public void A_zone_reports_who_is_there_who_walks_through_and_who_comes_back_from_a_pool()
    {
        var (inside, walker) = (Put("inside", 0), Put("walker", 400));
        Put("pet", 0, Pets);
        Zone();
        for (; walker.Node.X > -400; walker.Node.X -= 10) Step();
        // Hidden and shown with no step between, it must still be reported as leaving and entering
        // anew.
        inside.Node.Active = false;
        inside.Node.Active = true;
        Step(2);

        Assert.Equal(["+inside", "+walker", "-walker", "-inside", "+inside"], m_heard);
    }

    [Fact]
    public void Handlers_may_destroy_anything_and_each_entry_still_has_its_leaving()
    {
        var (first, second, third) = (Put("first", 0), Put("second", 0), Put("third", 0));
        Put("fourth", 0);
        var zone = Zone();
        zone.Entered.Subscribe(other =>
        {
            // The second is destroyed before its own entry is reported, so it gets neither an
            // entry nor a leaving.
            if (other == first) Array.ForEach([first, second], each => each.Node.Destroy());
            if (other == third) zone.Node.Destroy();
        });
        Step(2);

        Assert.Equal(["+first", "-first", "+third", "-third"], m_heard);
    }

    [Fact]
    public void What_a_handler_moves_is_seen_where_it_went_by_the_zones_after_it_in_the_same_step()
    {
        var runner = Put("runner", 0);
        var (near, far) = (Zone(), Zone());
        far.Node.X = 1000;
        near.Entered.Subscribe(other => other.Node.X = 1000);
        near.Left.Subscribe(other => other.Node.X = 0);
        far.Entered.Subscribe(_ => m_heard.Add("far"));

        // Entering the near zone takes it to the far one, whose leaving brings it back.
        Step();
        Assert.Equal(["+runner", "+runner", "far"], m_heard);
        Step();
        // The near zone's leaving handler puts the runner back at 0, so the far zone, checked
        // next, loses it in the same step.
        Assert.Equal(["+runner", "+runner", "far", "-runner", "-runner"], m_heard);
        Assert.Equal(0, runner.Node.X);
    }
}
