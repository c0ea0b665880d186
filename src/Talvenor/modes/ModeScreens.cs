/*
 * Hooks the side modes into a scene: Register settles unclaimed rush prizes, then adds the mode
 * list, popups, character spawner and notice dots. Popups are keyed by SecondZonePopupType, the
 * type in which each mode's config names its popupIntro and popupWin. The dots and the last loop
 * read ModeModel.listedModes, so ModeModel.Init must have set the config first.
 */
namespace Talvenor;

sealed class ModeScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        RushReward.PayUnclaimed();
        scene.bar.Register(new PopupModeSelection(scene.bar));

        var popups = scene.secondZone;
        popups.Register<PopupBossRushIntro>(SecondZonePopupType.BossRushIntro);
        popups.Register<PopupBossRushWin>(SecondZonePopupType.BossRushWin);
        popups.Register<PopupGoldRushIntro>(SecondZonePopupType.GoldRushIntro);
        popups.Register<PopupGoldRushWin>(SecondZonePopupType.GoldRushWin);
        popups.Register<PopupVillageRaidIntro>(SecondZonePopupType.VillageRaidIntro);
        popups.Register<PopupVillageRaidWin>(SecondZonePopupType.VillageRaidWin);
        popups.Register<PopupDwarvenKingIntro>(SecondZonePopupType.DwarvenKingIntro);
        popups.Register<PopupDwarvenKingWin>(SecondZonePopupType.DwarvenKingWin);
        popups.Register<PopupSecretUndeadRoomIntro>(SecondZonePopupType.SecretUndeadRoomIntro);
        popups.Register<PopupSecretUndeadRoomWin>(SecondZonePopupType.SecretUndeadRoomWin);
        popups.Register<PopupLegionIntro>(SecondZonePopupType.LegionIntro);
        popups.Register<PopupLegionWin>(SecondZonePopupType.LegionWin);
        popups.Register<PopupLegionHeroSelect>(SecondZonePopupType.LegionSelectCharacter);
        popups.Register<PopupLegionChooseOption>(SecondZonePopupType.LegionChooseOptionCharacter);
        popups.Register<PopupAngryGiantIntro>(SecondZonePopupType.AngryGiantNewbieIntro);
        popups.Register<PopupAngryGiantWin>(SecondZonePopupType.AngryGiantNewbieWin);
        popups.Register<PopupAngryGiantView>(SecondZonePopupType.AngryGiantNewbieLeague);
        popups.Register<PopupAngryGiantLeagueEnded>(SecondZonePopupType.AngryGiantNewbieLeagueEnded);
        scene.field.Add(new CharacterSpawner());

        // IsNew reads saved flags, so a mode's flag must be set before updateModeNoticeEvent is
        // raised, as PlayModeHeroLegion does; otherwise the check still finds the mode new.
        scene.dots.Watch(BarDot.ModeNews, () => ModeModel.listedModes.Any(ModeModel.IsNew), ModeController.updateModeNoticeEvent);
        scene.dots.Watch(BarDot.ModeTickets, ModeModel.HasModeTicketRemain, ModeController.updateModeRemainNotiEvent);
        // Entries include ticket items held as resources, so the dot depends on these too: with no
        // free or VIP tickets, one item still makes HasModeTicketRemain true for an open mode.
        foreach (var mode in ModeModel.listedModes) scene.dots.RefreshOn(BarDot.ModeTickets, mode.ticketResourceType);
    }
}
