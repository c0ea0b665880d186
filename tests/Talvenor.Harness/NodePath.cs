namespace Talvenor.Harness;

/// <summary>
/// "fishing/cast": a shown node named "cast" anywhere under one named "fishing". Case, hyphens and the word "Popup" in a
/// name do not count, and an unnamed node has its type's name. "cell[2]" is the third of the matches so far.
/// </summary>
static class NodePath
{
    /// <summary>The matches in draw order, each with how far it lies below the node that the path began at.</summary>
    public static List<(Node Node, int Depth)> Matches(string path)
    {
        // Loops, not queries: the bench times each click with the frame that it opens, and queries over these pairs were
        // compiled at the first click of a run.
        List<(Node Node, int Depth)>? found = null;
        foreach (string segment in path.Split('/'))
        {
            string[] parts = segment.TrimEnd(']').Split('[');
            var next = new List<(Node Node, int Depth)>();
            if (found == null)
            {
                Named(World.Root, parts[0], 0, next);
                for (int i = 0; i < next.Count; i++) next[i] = (next[i].Node, 0);
            }
            else
                foreach (var scope in found) Named(scope.Node, parts[0], scope.Depth + 1, next);
            if (parts.Length > 1)
            {
                int index = Math.Max(0, int.Parse(parts[1]));
                next = index >= 0 && index < next.Count ? [next[index]] : [];
            }
            found = next;
        }
        return found!;
    }

    /// <summary>The one match that lies nearest below the path's start.</summary>
    public static Node Single(string path, List<(Node Node, int Depth)> matches)
    {
        if (matches.Count == 0) throw new HarnessException(WhyMissing(path));
        int nearest = int.MaxValue;
        foreach (var match in matches) nearest = Math.Min(nearest, match.Depth);
        var best = matches.FindAll(match => match.Depth == nearest);
        return best.Count == 1 ? best[0].Node : throw new HarnessException(
            $"\"{path}\" is {best.Count} things; add a parent's name or an [index]:\n  "
            + string.Join("\n  ", best.Take(8).Select(match => match.Node.Path)));
    }

    public static string WhyMissing(string path)
    {
        int cut = path.LastIndexOf('/');
        string name = path[(cut + 1)..];
        List<Node> scopes = cut < 0 ? [World.Root] : Matches(path[..cut]).ConvertAll(match => match.Node);
        if (scopes.Count == 0) return WhyMissing(path[..cut]);

        var hidden = scopes.SelectMany(scope => scope.Descendants(includeHidden: true))
            .FirstOrDefault(node => !node.IsShown && IsNamed(node, name));
        if (hidden != null) return $"\"{path}\" is hidden: {hidden.Path}";

        var names = scopes.SelectMany(scope => scope.Descendants()).Select(node => node.Name).Distinct();
        string place = cut < 0 ? "the game" : $"\"{path[..cut]}\"";
        return $"There is no \"{name}\" in {place}. Shown there: {string.Join(", ", names)}";
    }

    // Stops at a match, so a control and a child of the same name are one thing.
    static void Named(Node scope, string name, int depth, List<(Node Node, int Depth)> into)
    {
        var children = scope.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.IsShown) continue;
            if (IsNamed(child, name)) into.Add((child, depth));
            else Named(child, name, depth + 1, into);
        }
    }

    static bool IsNamed(Node node, string name) =>
        Alike(node.Name, name) || (node.Name.Contains("Popup") && Alike(node.Name.Replace("Popup", ""), name));

    static bool Alike(string a, string b) => a.Replace("-", "").Equals(b.Replace("-", ""), StringComparison.OrdinalIgnoreCase);
}
