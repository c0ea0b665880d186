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
        List<(Node Node, int Depth)>? found = null;
        foreach (string segment in path.Split('/'))
        {
            string[] parts = segment.TrimEnd(']').Split('[');
            found = found == null
                ? [.. Named(World.Root, parts[0]).Select(match => (match.Node, 0))]
                : [.. found.SelectMany(scope => Named(scope.Node, parts[0], scope.Depth + 1))];
            if (parts.Length > 1) found = [.. found.Skip(int.Parse(parts[1])).Take(1)];
        }
        return found!;
    }

    /// <summary>The one match that lies nearest below the path's start.</summary>
    public static Node Single(string path, List<(Node Node, int Depth)> matches)
    {
        if (matches.Count == 0) throw new HarnessException(WhyMissing(path));
        int nearest = matches.Min(match => match.Depth);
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
    static IEnumerable<(Node Node, int Depth)> Named(Node scope, string name, int depth = 0) =>
        scope.Children.Where(child => child.IsShown)
            .SelectMany(child => IsNamed(child, name) ? [(child, depth)] : Named(child, name, depth + 1));

    static bool IsNamed(Node node, string name) =>
        Alike(node.Name, name) || (node.Name.Contains("Popup") && Alike(node.Name.Replace("Popup", ""), name));

    static bool Alike(string a, string b) => a.Replace("-", "").Equals(b.Replace("-", ""), StringComparison.OrdinalIgnoreCase);
}
