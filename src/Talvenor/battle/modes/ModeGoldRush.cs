/*
 * Runs a side battle on SideMode's rules, adding only a looted gold line to its caption.
 */
namespace Talvenor;

public sealed class ModeGoldRush(GoldRushConfig modeConfig, int difficulty) : SideMode(modeConfig, difficulty)
{
    public override string trackingName => "goldrush";

    public override string GetLevelText() => $"{base.GetLevelText()}\n{GameUtils.GetLocalizedStringByKey("CONST_LOOTED_GOLD")}";
}
