namespace Talvenor;

/// <summary>Marks a widget that dims the whole screen, so that what lies behind it can tell and step back.</summary>
public sealed class Veil : Component
{
    static readonly List<Node> m_shown = [];

    /// <param name="ignoring">Tells the veils that do not count.</param>
    public static bool Covers(Node node, Func<Node, bool>? ignoring = null)
    {
        foreach (var veil in m_shown)
            if (IsInFront(veil, node) && ignoring?.Invoke(veil) != true) return true;
        return false;
    }

    /// <summary>
    /// Whether what stands over the veil is a band of rewards across the screen, and no dialog. The panel it was won on
    /// stays drawn behind its dim: its frame cannot read as a second panel round a band, and hidden it showed the screen
    /// under the panel for a moment, as though the band had closed the place the player was in. A reward shown on its
    /// own in the middle would sit in that frame, so it still hides the panel.
    /// </summary>
    public static bool HoldsBand(Node veil)
    {
        // Asked whenever a dialog draws, so the parts in front are walked where they stand instead of gathered.
        bool band = false, dialog = false;
        if (veil.Children.Count > 0) LookBelow(veil);
        else if (veil.Parent is { Children: var parts })
            for (int i = veil.SiblingIndex + 1; i < parts.Count && !dialog; i++)
            {
                Look(parts[i]);
                LookBelow(parts[i]);
            }
        return band && !dialog;

        void Look(Node part)
        {
            if (!part.IsShown) return;
            dialog |= part is Dialog;
            band |= part is Image { Sprite.Name: BandSprite };
        }

        // As its descendants are listed: those put away are left out with all that they hold.
        void LookBelow(Node node)
        {
            var children = node.Children;
            for (int i = 0; i < children.Count && !dialog; i++)
            {
                if (!children[i].Active) continue;
                Look(children[i]);
                LookBelow(children[i]);
            }
        }
    }

    const string BandSprite = "banner_band";

    protected override void OnShown() => m_shown.Add(Node);

    // Behind another veil a plain shade (one that holds nothing) keeps its clicks and gives up its shade, so panels
    // stacked on panels dim the screen once, and each panel under the top one shows as it is.
    protected override void OnUpdate()
    {
        if (Node is Image { Sprite: var sprite, Children.Count: 0 } && sprite == Sprite.White)
            Node.Alpha = Covers(Node) ? 0 : 1;
    }

    protected override void OnHidden() => m_shown.Remove(Node);

    /// <summary>
    /// Keeps a title ribbon or an X out of sight behind a veil, so that panels stacked on panels show one title and one
    /// way to close, the top one's.
    /// </summary>
    public sealed class GivesWay : Component
    {
        /// <summary>Steps back only inside a dialog, as a notice dot does: the screen under a popup keeps its dots dimmed.</summary>
        public bool InDialogOnly { get; init; }

        protected override void OnUpdate() =>
            Node.Alpha = Covers(Node) && (!InDialogOnly || Node.FindAbove<Dialog>() is not null) ? 0 : 1;
    }

    /// <summary>Whether the one is drawn over the other: their order is that of their branches under the nearest common parent.</summary>
    public static bool IsInFront(Node veil, Node node)
    {
        for (var front = veil; front.Parent != null; front = front.Parent)
            for (var back = node; back.Parent != null; back = back.Parent)
                if (front.Parent == back.Parent) return front.SiblingIndex > back.SiblingIndex;
        return false;
    }
}
