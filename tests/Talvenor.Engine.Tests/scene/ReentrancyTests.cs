/*
 * Stress-tests the node tree by changing it at random from inside its own hooks. Each round grows
 * a stage of Meddlers, whose hooks write a letter and then call Meddle, which may destroy, add,
 * move or toggle nodes and so set off further hooks. Once the moves are spent, each node's letters
 * are matched against the permitted order.
 */
namespace Talvenor.Engine.Tests;

public class ReentrancyTests : EngineTest
{
    /// <summary>Writes a letter for each hook, and then lets the test meddle with the tree.</summary>
    sealed class Meddler(Action meddle) : Node
    {
        public string Life { get; private set; } = "";

        protected override void OnBuild() => Note('b');
        protected override void OnCreated() => Note('c');
        protected override void OnShown() => Note('s');
        protected override void OnUpdate() => Note('u');
        protected override void OnHidden() => Note('h');
        protected override void OnDestroyed() => Note('d');

        void Note(char hook)
        {
            Life += hook;
            meddle();
        }
    }

    [Fact]
    public void Hooks_keep_their_order_whatever_they_hide_show_move_add_or_destroy()
    {
        for (int round = 0; round < 2000; round++)
        {
            var stage = new Node();
            List<Meddler> nodes = [];
            // The budget is shared by all nested calls of a round, so hooks that trigger hooks
            // come to an end.
            int moves = 30;
            while (nodes.Count < 8) Grow();
            World.Root.Add(stage);
            while (moves > 0)
            {
                Meddle();
                Step();
            }

            // With no moves left, this quiet step gives each shown node the update that "su+"
            // demands.
            Step();
            foreach (var node in nodes)
            {
                Assert.Equal(node is { Active: true, Parent.IsShown: true }, node.IsShown);
                string life = node.IsShown ? "^bc(su*h)*su+$" : node.IsGone ? "^(b(c(su*h)*d)?)?$" : "^(b(c(su*h)*)?)?$";
                Assert.Matches(life, node.Life);
            }

            stage.Destroy();
            Assert.All(nodes, node => Assert.True(node.IsGone));

            Node Any() => Rng.Pick<Node>([stage, .. nodes.Where(node => !node.IsGone)]);

            void Grow()
            {
                var parent = Any();
                nodes.Add(new Meddler(Meddle));
                parent.Add(nodes[^1]);
            }

            void Meddle()
            {
                if (moves <= 0 || Rng.Value < 0.6f) return;
                moves--;
                var node = Rng.Pick(nodes);
                switch (Rng.Range(0, 9))
                {
                    case 0: node.Destroy(); break;
                    case 1: Grow(); break;
                    // A node can't go under itself or its own descendants. When the guard refuses,
                    // the switch goes on to default and toggles the node instead.
                    case 2 when Any() is var parent && !parent.IsInside(node): node.SetParent(parent); break;
                    default: node.Active = !node.Active; break;
                }
            }
        }
    }
}
