namespace Talvenor.Tools;

/// <summary>Takes the shop's free gems of the day.</summary>
sealed class GemShopChore : Chore
{
    protected override bool IsDue => IsOpen("summon") && !MainModel.dailyGemClaimed;

    protected override void Do() => Tap("bar/summon", "tabs/gems", "free-gem");
}
