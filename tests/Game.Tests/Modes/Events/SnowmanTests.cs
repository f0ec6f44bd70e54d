/*
 * Plays the winter find event through once with two players, Ann as the room's master and Bob as
 * her guest. Control goes from placing a snowman, through knocking it down, the doubled payout and
 * the hunt's window, to the coins that Ann picks up. The steps build on each other: payouts are
 * measured from the money both held at the start, and the hourly limit at the end counts the coin
 * that Ann has already taken. The helpers look things up in the game of whichever player runs
 * them, so they belong inside Do or Ask.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class SnowmanTests
{
    [Fact]
    public async Task The_masters_snowman_pays_the_player_who_knocks_it_over_and_coins_pay_whoever_picks_them_up()
    {
        using var world = new TestWorld();
        await world.Server.Admin.SetFlag(FlagNames.SnowmanEvent, "on");
        await world.Server.Admin.SetEventSeason(FlagNames.SnowmanEvent, null);
        var (ann, bob) = world.TwoPlayersIn(MapNames.WinterForest);
        var (annMoney, bobMoney) = (Money(ann), Money(bob));

        // Neither a guest's placing nor a spot beyond the list is taken.
        bob.Do(() => View().CallAll("CoinSpawned", 0));
        // 99 comes from the master, so only the range of the number can refuse it, while Bob's 0
        // is a valid number from the wrong sender.
        ann.Do(() => View().CallAll("CoinSpawned", 99));
        world.Pass(1);
        Assert.False(ann.Ask(() => Spawner().coinSpawned) || bob.Ask(() => Spawner().coinSpawned));

        // The master's own call places the find. Both the flag and the snowman must then reach
        // Bob's game before its position can be read there.
        ann.Do(() => Spawner().CoinCreation());
        world.Until(() => bob.Ask(() => Spawner().coinSpawned) && bob.Ask(() => Scenes.Named("Snowman") is not null));
        var spot = bob.Ask(() => Scenes.Named("Snowman")!.Position);
        // The truck starts 3.5 m short of the snowman and 1 m up, and at 4 m/s it covers that in
        // under the 2 s that pass.
        bob.Do(() => bob.Car.m_rigidbody.Teleport(spot + new Vector3(0, 1, -3.5f), Quaternion.Identity));
        bob.Do(() => bob.Car.m_rigidbody.Velocity = new(0, 0, 4));
        world.Pass(2);
        // A snowman that is already gone from the scene counts as down, hence the fallback to
        // true.
        Assert.True(
            bob.Ask(() => Scenes.Named("Snowman")?.Get<SnowmanDestruction>()?.IsDown ?? true),
            "Bob's truck knocks it over."
        );
        world.Until(() => !ann.Ask(() => Spawner().coinSpawned), what: "the find in Ann's game");
        world.Until(() => Money(bob) == bobMoney + Payouts.Coin, what: "Bob paid");
        Assert.Equal(annMoney, Money(ann));
        Assert.False(ann.Sees("CoinRewardText"));
        Assert.Contains(MoneyChip.Format(Payouts.Coin), bob.Read("CoinRewardText"));
        Assert.True(bob.Sees("snowmanFirst") && !bob.Sees("snowmanSecondAds"));
        bob.AssertTextFits();

        // An advert pays the find again, and counts the snowman once more.
        bob.Click("x2CoinReward");
        bob.WatchAdvert();
        world.Until(() => Money(bob) == bobMoney + 2 * Payouts.Coin, what: "Bob paid again");
        Assert.True(bob.Sees("snowmanSecondAds") && !bob.Sees("x2CoinReward"));
        // A client's requests arrive in order, so the window's read comes after both counts.
        bob.Click("snowmen");
        world.Until(() => bob.Sees("snowmen_reward_scout"), what: "the hunt's window");
        Assert.Equal("2", bob.Read("snowmen_count"));
        Assert.Equal("2/10", bob.Read("hits", near: "snowmen_reward_scout"));
        // Two finds of the ten that the scout asks for unlock no row yet.
        Assert.DoesNotContain(bob.Ask(() => Scenes.Active<SnowmenEventRewardItemUI>().ToList()), row => row.IsUnlocked);
        bob.AssertTextFits();

        var coin = ann.Ask(() => Scenes.Named("Coin")!.Position);
        // The car is put 0.8 m below the coin's centre, so that its body touches the coin without
        // any driving.
        ann.Do(() => ann.Car.m_rigidbody.Teleport(coin - Vectors.Up * 0.8f, Quaternion.Identity));
        world.Until(() => Money(ann) == annMoney + Payouts.Coin, what: "Ann paid for her coin");
        Assert.True(ann.Sees("CoinRewardText") && !ann.Sees("snowmanFirst"), "A coin is no snowman.");
        world.Until(() => bob.Ask(() => Scenes.Named("Coin")!.Position) != coin, what: "the coin gone for Bob too");

        // Past the hour's finds, a find pays nothing, and the card says why.
        await world.Server.Admin.SetFlag(FlagNames.CoinsPerHour, "1");
        // The card from the first coin has to leave the screen, or the checks below could read the
        // old one.
        world.Pass(CoinRewardPanel.Stays);
        var next = ann.Ask(() => Scenes.Named("Coin")!.Position);
        ann.Do(() => ann.Car.m_rigidbody.Teleport(next - Vectors.Up * 0.8f, Quaternion.Identity));
        ann.WaitToSee("snowmen_find_unpaid_note");
        Assert.False(ann.Sees("x2CoinReward"));
        Assert.Equal(annMoney + Payouts.Coin, Money(ann));
        ann.AssertTextFits();
    }

    private static SnowmanSpawner Spawner() => Scenes.Active<SnowmanSpawner>().Single();

    /// <summary>
    /// The view has a fixed number from SceneView, so each game finds its own copy of it by the
    /// same id.
    /// </summary>
    private static RoomView View() => RoomView.Find((int)SceneView.Snowmen)!;

    private static long Money(TestPlayer player) => player.Ask(() => Stored.Money.Value);
}
