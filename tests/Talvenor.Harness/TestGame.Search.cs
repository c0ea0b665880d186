namespace Talvenor.Harness;

public sealed partial class TestGame
{
    public bool IsShown(string path) => Count(path) > 0;

    public bool IsShown<T>() where T : class => World.Root.Find<T>() != null;

    public int Count(string path) => NodePath.Matches(path).Count;

    public TestGame WaitFor(string path, float limit = 10) =>
        TryWaitUntil(() => IsShown(path), limit) ? this : throw new HarnessException(NodePath.WhyMissing(path));

    public TestGame WaitUntilGone(string path, float limit = 10) => WaitUntil(() => !IsShown(path), limit, $"\"{path}\" to go");

    public Node Find(string path) => NodePath.Single(path, NodePath.Matches(path));

    /// <summary>The first shown T in the game, or at or under a path.</summary>
    public T Find<T>(string? path = null) where T : class =>
        FindAll<T>(path).FirstOrDefault()
        ?? throw new HarnessException($"No {typeof(T).Name} is shown in \"{path ?? "the game"}\".");

    public List<T> FindAll<T>(string? path = null) where T : class => [.. (path == null ? World.Root : Find(path)).FindAll<T>()];

    /// <summary>What a player reads there, without tags. Several labels are joined by spaces.</summary>
    public string Text(string path) => string.Join(' ', Texts(path));

    /// <summary>The texts shown at or under a path, or anywhere, in draw order.</summary>
    public List<string> Texts(string? path = null) =>
        [.. FindAll<Label>(path).Select(label => label.PlainText.Trim()).Where(text => text != "")];
}
