/*
 * Hands the shared rows and skill bar the hub's static events and two single contexts, which read
 * the season being played.
 */
namespace Talvenor;

public sealed partial class SeasonDataSet
{
    public Event<PlayerStats, bool> upgradeFinishedEvent => ModeEventController.finishMainStatsUpgradeEvent;
    public Event<PlayerStats, float> bonusChangedEvent => ModeEventController.updateBonusStatsEvent;
    public IUpgradeContext upgrades => EventUpgradeContext.instance;
    public ISkillBarContext skillBar => EventSkillBarContext.instance;
}
