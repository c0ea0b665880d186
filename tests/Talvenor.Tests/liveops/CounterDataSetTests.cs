using System.Reflection;

namespace Talvenor.Tests;

/// <summary>A counter shows the balance of the data set that it is given, in that data set's own kind of resource.</summary>
public class CounterDataSetTests : SeasonTest
{
    // Another season's wallet, which nothing but its own counters reads.
    sealed class OtherSeason : IDataSet
    {
        public readonly Event ticketsShown = new();
        public double tickets = 9;

        public StatSheet stats => MainModel.stats;
        public IReadOnlyDictionary<string, int> currentSkills { get; } = new Dictionary<string, int>();
        public Sprite icon { get; } = Sprite.Get("icon_coin");
        public IReadOnlyList<DataSetBalance> balances => [new(EventResourceType.ThrowTicket, icon, () => tickets, ticketsShown)];
    }

    [Fact]
    public void A_counter_given_a_season_counts_that_seasons_balance_and_not_the_one_played()
    {
        Play(Frost);
        Tickets(EventResourceType.ThrowTicket, 4);
        var other = new OtherSeason();
        var header = GameScene.current!.season.header;
        var given = header.Add(new EventLOResourceDisplay(EventResourceType.ThrowTicket, dataSet: other).Named("other"));
        var played = header.Add(new EventLOResourceDisplay(EventResourceType.ThrowTicket).Named("played"));
        var none = header.Add(new EventLOResourceDisplay(EventResourceType.BonusTicket, dataSet: other).Named("none"));
        game.Step();
        Assert.Equal(("9", "4", "0"), (game.Text("other/amount"), game.Text("played/amount"), game.Text("none/amount")));
        Assert.Same(other.icon, given.counter.Icon.Sprite);
        Assert.False(none.counter.Icon.IsShown);

        // Each counts on its own data set's word alone.
        other.tickets = 12;
        Tickets(EventResourceType.ThrowTicket, 6);
        ModeEventController.TweenResourceDisplay(EventResourceType.ThrowTicket);
        game.Wait(1.2f);
        Assert.Equal(("9", "6"), (game.Text("other/amount"), game.Text("played/amount")));
        other.ticketsShown.Raise();
        game.Wait(1.2f);
        Assert.Equal("12", game.Text("other/amount"));

        // Switched to another of the season's resources, it reads that one's balance.
        Tickets(EventResourceType.LearnTicket, 3);
        played.ChangeResource(EventResourceType.LearnTicket);
        game.Step();
        Assert.Equal("3", game.Text("played/amount"));
        Assert.Same(ModeEventModel.currentConfig!.GetResource(EventResourceType.LearnTicket)!.icon, played.counter.Icon.Sprite);
    }

    // Its resource is of the season's kind, so no member, inherited or its own, lets a main resource in.
    [Fact]
    public void A_season_counter_takes_no_main_resource()
    {
        var members = typeof(EventLOResourceDisplay).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Cast<MethodBase>().Concat(typeof(EventLOResourceDisplay).GetConstructors());
        Assert.Contains(members, member => member.Name == nameof(EventLOResourceDisplay.ChangeResource));
        Assert.DoesNotContain(members.SelectMany(member => member.GetParameters()),
            parameter => parameter.ParameterType == typeof(ResourceType) || parameter.ParameterType == typeof(Enum));
    }

    // The season's shop shows the main game's tickets, which stay the player's wallet in a season.
    [Fact]
    public void A_main_counter_in_a_season_shows_the_wallet_and_counts_only_when_its_own_resource_is_told_to()
    {
        Play(Frost);
        MainModel.UpdateResource(ResourceType.RedTicket, 5 - MainModel.GetResource(ResourceType.RedTicket));
        var red = GameScene.current!.season.header.Add(new ResourceDisplay(ResourceType.RedTicket, 240).Named("red"));
        game.Step();
        Assert.Equal("5", game.Text("red/amount"));
        Assert.Same(ConfigLoader.resourceConfig.GetIconResource(ResourceType.RedTicket), red.counter.Icon.Sprite);

        GameController.UpdateResource(ResourceType.RedTicket, 2, false);
        GameController.TweenResourceDisplay(ResourceType.Diamond);
        game.Wait(1.2f);
        Assert.Equal("5", game.Text("red/amount"));
        GameController.TweenResourceDisplay(ResourceType.RedTicket);
        game.Wait(1.2f);
        Assert.Equal("7", game.Text("red/amount"));
    }
}
