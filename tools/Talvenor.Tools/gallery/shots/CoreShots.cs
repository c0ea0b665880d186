/*
 * Lists pictures of loading, a damaged save, the opening cutscene, reward popups, an advertisement
 * and the loading mask. The loading and save-lost entries quit the game and launch it again to
 * reach a state that shows only at start. The others drive the running game through its static
 * controllers and leave the choice of moment to Settle, as the two cutscene entries do with one
 * replay at 8.2 and 10.9.
 */
namespace Talvenor.Tools;

sealed class CoreShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("loading", Saves.Fresh, game => Load(game, splash: 0), Settle: 2),
        new("loading-night", Saves.Fresh, game => Load(game, splash: 2), Settle: 1),
        new("loading-failed", Saves.Fresh, game =>
        {
            // Load goes first because it replaces the running game, and the failure has to reach
            // the one launched by it.
            Load(game, splash: 1);
            GameAssetManager.failedEvent.Raise("config/gear/gear.json, weapons[3].stats: the table is empty");
        }),
        new("save-lost", Saves.MidGame, game =>
        {
            // Read before the files are damaged, as the launch below has to set the language
            // again.
            int locale = Strings.Locale;
            game.Quit();
            // Both copies are overwritten, so the previous one cannot stand in for the current
            // one.
            foreach (string file in new[] { DeviceStore.FileName, DeviceStore.FileName + ".previous" })
                File.WriteAllText(Path.Combine(game.Folder, file), "damaged");
            game.Launch(_ => TLLocalizationManager.ChangeLocale(locale, saveData: true)).WaitFor("save-lost/ok", 30);
        }),
        new("cutscene", Saves.Fresh, _ => Replay(), Settle: 8.2f),
        new("cutscene-ending", Saves.Fresh, _ => Replay(), Settle: 10.9f),
        new("reward", Saves.Fresh, _ => Reward(ResourceRewardType.Materials,
            Material("frame_epic", ResourceType.Gem, 1500), Material("frame_rare", ResourceType.Fork, 20),
            Material("frame_legendary", ResourceType.BossRushTicket, 3))),
        new("reward-vip", Saves.Fresh, _ => Reward(ResourceRewardType.VipSweep)),
        new("advertisement", Saves.Fresh, _ => AdsManager.api.ShowVideoReward("", null), Settle: 1.4f),
        new("loading-mask", Saves.Fresh, _ => GameController.ActivateLoadingMask(true)),
    ];

    static void Load(TestGame game, int splash) =>
        game.Quit().Launch(_ => DeviceStore.Current.SetInt(RemoteConfig.SplashScreenKey, splash));

    static void Replay()
    {
        // The player joins the scene before StartCutscene, so that it is there when the cutscene
        // begins.
        GameScene.current!.dialogs.Add(new CutscenePlayer(new OpeningCutscene()).Hidden());
        CutsceneController.StartCutscene(0);
    }

    /// <summary>
    /// Called with no materials, as for the VIP sweep, it passes on an empty array, not null.
    /// </summary>
    static void Reward(ResourceRewardType type, params MaterialReward[] rewards) =>
        GameController.ShowResourceReward(type, Strings.Get("RESOURCE_BONUS"), null, rewards);

    static MaterialReward Material(string frame, ResourceType type, int amount) =>
        new(Sprite.Get(frame), ConfigLoader.resourceConfig.GetIconResource(type), amount);
}
