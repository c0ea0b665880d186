/*
 * Loads the game's content and follows its names to list what is broken. Run passes its stages to
 * Try, which turns a failure into a line in m_problems and lets the next stage go on. While
 * content is read, the MemberRead handler fills m_configured, so FollowNames has to come last: it
 * joins those values with the literals that StringFlow finds in the source. The verdict is made of
 * the counts and the problems, each problem once.
 */
namespace Talvenor.Tools;

/// <summary>Finds every broken reference before a player can. Each stage runs even when an earlier one has failed.</summary>
sealed class CheckVerb : Verb
{
    readonly List<string> m_problems = [];
    readonly List<string> m_counts = [];
    readonly HashSet<(string Member, ContentNode Value)> m_configured = [];

    public override string Usage => "check [WORKING-COPY]";
    public override string Summary => "loads all content and finds missing and duplicate names, there and in the code";

    public override Verdict Run(string[] arguments)
    {
        if (arguments is [var copy]) Content.Folder = new ContentFolder(Path.GetFullPath(Path.Combine(copy, "content")));
        // Added after the folder is chosen and before this verb loads from it, since a value read
        // earlier would be missing from m_configured.
        Content.Folder.Ids.MemberRead += (member, value) => m_configured.Add((member, value));
        Try(StartGame);
        foreach (string file in Content.Files("", "*.json")) Try(() => Content.Folder.Document(file));
        Try(ComposeSprites);
        Try(() => m_counts.Add($"{NameKind.Rigs.Sum(rig => rig.Clips.Count)} clips"));
        Try(() => m_counts.Add($"{Effects.Names.Count} effects"));
        Try(() => m_counts.Add($"{SoundClip.All.Count} sounds"));
        Try(() => m_problems.AddRange(TextCheck.Problems()));
        Try(FollowNames);
        return new Verdict(string.Join(", ", m_counts), [.. m_problems.Distinct()]);
    }

    static IEnumerable<ContentNode> Texts(ContentNode node) =>
        node.Kind == ContentKind.Text ? [node] : node.Children.SelectMany(Texts);

    void StartGame()
    {
        try
        {
            TestGame.Start(Saves.Fresh).Dispose();
        }
        finally
        {
            // Missing names are taken over even if the start threw; Try then adds the exception's
            // own message. What follows the block runs only after a start that succeeded.
            m_problems.AddRange(Content.Folder.Ids.Missing.Select(error => error.Message));
        }

        var files = Content.Files("config", "*.json");
        m_counts.Add($"{files.Count} configuration files");
        m_problems.AddRange(files.Except(Content.Folder.LoadedFiles)
            .Select(file => $"{file}: the game's start does not load it"));
    }

    void ComposeSprites()
    {
        using var world = new World();
        foreach (var sprite in Sprite.All) Try(() => sprite.ToSvg());
        foreach (var skin in Sprite.All.Where(sprite => sprite.Rig != null)) Try(() => Pose(skin));
        m_counts.Add($"{Sprite.All.Count} sprites");
    }

    static void Pose(Sprite skin)
    {
        try
        {
            var figure = new Figure(skin);
            foreach (var part in skin.Parts) figure.Bone(part.Bone);
        }
        catch (ContentException e)
        {
            throw new ContentException($"art/{skin.Folder}/{skin.Name}", e.Message);
        }
    }

    void FollowNames()
    {
        int uses = 0;
        var flow = new StringFlow(Path.GetDirectoryName(Content.Root)!);
        foreach (var kind in NameKind.All)
        {
            var (literals, members) = flow.Into(kind.Method);
            var configured = m_configured.Where(read => members.Contains(read.Member)).SelectMany(read => Texts(read.Value))
                .Select(text => new StringFlow.Literal(text.Text, text.Place));
            // Distinct compares text and place together, so one wrong name used at two places is
            // reported twice, once for each.
            var names = literals.Concat(configured).Where(name => name.Text != "").Distinct().ToList();
            m_problems.AddRange(names.Where(name => !kind.Exists(name.Text))
                .Select(name => $"{name.Place}: there is no {kind.Noun} \"{name.Text}\"").Order(StringComparer.Ordinal));
            uses += names.Count;
        }
        m_counts.Add($"{uses} names followed");
    }

    /// <summary>
    /// Only these two exceptions become problems. A MissingMethodException from StringFlow, when
    /// the method of a NameKind is not found, ends the check instead of passing as a name without
    /// uses.
    /// </summary>
    void Try(Action stage)
    {
        try
        {
            stage();
        }
        catch (Exception e) when (e is ContentException or HarnessException)
        {
            m_problems.Add(e.Message);
        }
    }
}
