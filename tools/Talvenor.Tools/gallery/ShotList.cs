using System.Text.Json;

namespace Talvenor.Tools;

/// <summary>A screen of the gallery: the save to start from, and what a player does to get there.</summary>
/// <param name="Settle">Seconds played afterwards, so that whatever opens comes to rest.</param>
sealed record Shot(string Name, Saves Save, Action<TestGame> Open, float Settle = 0.6f);

/// <summary>One feature's screens. Subclasses are found by reflection; those of <c>GearShots</c> are named "gear/...".</summary>
abstract class ShotList
{
    public static IEnumerable<ShotList> All => typeof(ShotList).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ShotList)) && !type.IsAbstract)
        .Select(type => (ShotList)Activator.CreateInstance(type)!)
        .OrderBy(list => list.Feature);

    public string Feature => JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name.Replace("Shots", ""));

    public abstract Shot[] Shots { get; }
}
