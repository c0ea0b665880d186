/*
 * Records the quads of figures and effects at chosen moments and lays them out on contact sheets.
 * A clip is posed by setting its track's time, but an effect has to be run by stepping the world,
 * which moves the frame counter on. Both need the world that Save opens. The sheets keep copies of
 * the quads, so a node can be destroyed before its sheet is drawn.
 */
namespace Talvenor.Tools;

/// <summary>Things that move, frame by frame: a sheet for each figure's clips and for each file of effects.</summary>
static class MotionSheets
{
    const int Frames = 9;
    const float CellWidth = 164;
    const string Weapon = "_weapon";

    /// <summary>
    /// World steps since the effect began. They must rise, as the world is only stepped forward.
    /// </summary>
    static readonly int[] m_effectSteps = [2, 5, 9, 14, 20, 28, 40, 60, 90];

    public static void Save(Album album)
    {
        using var world = new World();
        foreach (var skin in Sprite.All.Where(sprite => sprite.Rig is not null && !sprite.Name.Contains(Weapon)))
            if (album.Wants("clips/" + skin.Name)) ClipsOf(skin).Save(album, "clips/" + skin.Name);

        // The sheet is named after the second-last piece of the path: a file at a/fire/spark goes
        // to effects/fire.
        foreach (var file in Effects.Names.GroupBy(name => "effects/" + Effects.FileOf(name).Split('/')[^2]))
            if (album.Wants(file.Key)) SheetOf(file).Save(album, file.Key);
    }

    static ContactSheet ClipsOf(Sprite skin)
    {
        var sheet = new ContactSheet();
        // A weapon matches when its name without the suffix is the skin's, wherever the suffix
        // stands: knight_b takes knight_weapon_b.
        var weapons = Sprite.All
            .Where(other => other != skin && other.Rig != null && other.Name.Replace(Weapon, "") == skin.Name);
        var figure = World.Root.Add(new Figure([skin, .. weapons]));
        var box = figure.Bounds.Expanded(figure.Bounds.Height / 4);
        foreach (var clip in figure.Rig.Clips)
        {
            var track = figure.Play(clip.Name);
            for (int frame = 1; frame <= Frames; frame++)
            {
                // Leaves out the start and includes the end: a clip 1.8 long is shown at 0.20,
                // 0.40 and so on to 1.80.
                track.Time = clip.Length * frame / Frames;
                sheet.Add($"{clip.Name} {track.Time:0.00}", box, CellWidth / box.Width, QuadsOf(figure));
            }
            sheet.EndRow();
        }
        figure.Destroy();
        return sheet;
    }

    static ContactSheet SheetOf(IEnumerable<string> effects)
    {
        var sheet = new ContactSheet();
        foreach (string name in effects)
        {
            var particles = World.Root.Add(new Particles(name));
            long start = Time.Frame;
            List<(string Caption, Quad[] Quads)> frames = [];
            foreach (int step in m_effectSteps)
            {
                while (Time.Frame - start < step) World.Current.Step();
                // An effect that has ended adds no more frames, so a short one has fewer cells and
                // may have none.
                if (particles.IsPlaying) frames.Add(($"{name} {step * Time.Delta:0.00}", QuadsOf(particles)));
            }
            particles.Destroy();

            // Finds the farthest reach from the origin on each axis over all frames, starting from
            // half a cell. Quads from -30 to 200 reach 200, so the box is 400 wide and the scale
            // 0.41; a tiny effect keeps a box of 164 and a scale of 1.
            var reach = frames.SelectMany(frame => frame.Quads, (_, quad) => quad.Corners.Bounds)
                .Aggregate(new Vector2(CellWidth / 2), (most, each) => Vector2.Max(most, Vector2.Max(-each.Min, each.Max)));
            var box = Rect.Around(Vector2.Zero, new Vector2(2 * Math.Max(reach.X, reach.Y)));
            foreach (var (caption, quads) in frames) sheet.Add(caption, box, CellWidth / box.Width, quads);
            sheet.EndRow();
        }
        return sheet;
    }

    static Quad[] QuadsOf(Node node)
    {
        var list = new DrawList();
        node.Draw(list);
        return list.Quads.ToArray();
    }
}
