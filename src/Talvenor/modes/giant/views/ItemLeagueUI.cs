namespace Talvenor;

/// <summary>One member of the standings: medal or number, name, trophies, and where the position leads.</summary>
public sealed class ItemLeagueUI : Image
{
    static readonly string[] Chests = ["icon_mega_summon_box", "icon_large_summon_box", "icon_summon_box"];

    /// <summary>The chest of one of the first places; the last one stands for any lower place.</summary>
    public static string ChestIcon(int position) => Chests[Math.Clamp(position, 1, Chests.Length) - 1];

    public ItemLeagueUI(string name, int position, Action<int> openChest) : base("panel_card")
    {
        // The saved standings name the player by a fixed key; the row says it in the player's language.
        bool isPlayer = name == AngryGiantModel.NAME_PLAYER_IN_LEAGUES;
        var status = AngryGiantModel.GetLeagueStatus(position);
        int next = Math.Clamp(AngryGiantModel.rankLeague + (int)status, 0, (int)AngryGiantRank.Diamond);
        Widget rank = position <= 3
            ? Kit.Icon($"giant_medal_{position}", 80).Named("medal")
            : Kit.PaperValue(40).Saying($"{position}").Named("position").Width(80);
        var mark = new Widget("mark").Size(48).With(
            Kit.Icon("fx_glow", 84).Named("light").At(Anchor.Center).Set(light => light.Active = status == LeagueStatus.Up),
            Kit.Icon(status switch { LeagueStatus.Up => "icon_up", LeagueStatus.Down => "icon_down", _ => "icon_minus" }, 48)
                .Named(status switch { LeagueStatus.Up => "up", LeagueStatus.Down => "down", _ => "stay" }).At(Anchor.Center));
        // Every paid place shows its chest; only the first three open the panel of what it holds.
        Widget? chest = AngryGiantModel.GetLeagueReward(position) is not [_, ..] ? null
            : position <= Chests.Length ? Kit.PictureButton("chest", ChestIcon(position), 88).OnClick(() => openChest(position))
            : Kit.Icon(ChestIcon(position), 88).Named("chest");
        // The right padding keeps the chest off the row's rounded end.
        this.Named(isPlayer ? "you" : "rival").Height(112).Padding(18, 8, 30, 8).With(new Row(16,
            rank, Kit.Icon(GiantLook.League(next), 64).Named("league"),
            // Ink on the paper rows, as every paper in the game; the player's row stands out by its gold paper.
            Kit.PaperValue(34).Saying(isPlayer ? Strings.Get("GIANT_YOU") : name).Named("name").Left().Grow(),
            Kit.Icon("icon_giant_trophy", 48), Kit.PaperValue(34).Saying($"{AngryGiantModel.GetTrophyUserLeague(name)}").Named("cups").Width(110),
            mark, chest ?? new Spacer(88)));
        if (isPlayer) Color = Color.Hex(0xffe9a8);
    }
}

static class GiantLook
{
    public static Sprite League(int rank) => Sprite.Get(rank switch
    {
        1 => "giant_league_bronze",
        2 => "giant_league_silver",
        3 => "giant_league_gold",
        4 => "giant_league_diamond",
        _ => "giant_league_tin",
    });
}
