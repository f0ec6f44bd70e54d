/*
 * Turns the abstract test classes into ones that xUnit can run, once under OnSqlite and once under
 * OnPostgres. The nested classes have no code of their own: they inherit the tests and only choose
 * what reaches the constructor of BackendTest, null or a Postgres fixture. The two lists match,
 * and a new abstract test class has to be entered in both, since it runs only where it has a
 * concrete class. TransportTests is not listed because it is concrete and passes null itself.
 */
namespace Krvl.Server.Tests;

// Every class of backend tests runs once on each kind of database.

public static class OnSqlite
{
    /// <summary>
    /// With null, BackendTest asks for no Postgres database and leaves that option of the server
    /// unset.
    /// </summary>
    public sealed class Login() : LoginTests(null);

    public sealed class Profile() : ProfileTests(null);

    public sealed class Economy() : EconomyTests(null);

    public sealed class Workshop() : WorkshopTests(null);

    public sealed class Reward() : RewardTests(null);

    public sealed class MatchReward() : MatchRewardTests(null);

    public sealed class Comeback() : ComebackRewardTests(null);

    public sealed class Competition() : CompetitionTests(null);

    public sealed class Matchmaking() : MatchmakingTests(null);

    public sealed class Clan() : ClanTests(null);

    public sealed class Friend() : FriendTests(null);

    public sealed class Chat() : ChatTests(null);

    public sealed class Event() : EventTests(null);

    public sealed class Moderation() : ModerationTests(null);

    public sealed class HostileClient() : HostileClientTests(null);

    public sealed class Contention() : ContentionTests(null);

    public sealed class RoomTicket() : RoomTicketTests(null);

    public sealed class MapService() : MapServiceTests(null);
}

/// <summary>
/// Each class has a server of its own, so that the classes run side by side as they do on SQLite; each test has a
/// database of its own in it.
/// </summary>
public static class OnPostgres
{
    /// <summary>
    /// IClassFixture makes xUnit create one Postgres before the first test of the class, hand it to
    /// the constructor and dispose it after the last. xUnit builds a new instance of the class for
    /// each test, and each time the constructor of BackendTest calls NewDatabase, so tests of one
    /// class share the server but not their rows.
    /// </summary>
    public sealed class Login(Postgres postgres) : LoginTests(postgres), IClassFixture<Postgres>;

    public sealed class Profile(Postgres postgres) : ProfileTests(postgres), IClassFixture<Postgres>;

    public sealed class Economy(Postgres postgres) : EconomyTests(postgres), IClassFixture<Postgres>;

    public sealed class Workshop(Postgres postgres) : WorkshopTests(postgres), IClassFixture<Postgres>;

    public sealed class Reward(Postgres postgres) : RewardTests(postgres), IClassFixture<Postgres>;

    public sealed class MatchReward(Postgres postgres) : MatchRewardTests(postgres), IClassFixture<Postgres>;

    public sealed class Comeback(Postgres postgres) : ComebackRewardTests(postgres), IClassFixture<Postgres>;

    public sealed class Competition(Postgres postgres) : CompetitionTests(postgres), IClassFixture<Postgres>;

    public sealed class Matchmaking(Postgres postgres) : MatchmakingTests(postgres), IClassFixture<Postgres>;

    public sealed class Clan(Postgres postgres) : ClanTests(postgres), IClassFixture<Postgres>;

    public sealed class Friend(Postgres postgres) : FriendTests(postgres), IClassFixture<Postgres>;

    public sealed class Chat(Postgres postgres) : ChatTests(postgres), IClassFixture<Postgres>;

    public sealed class Event(Postgres postgres) : EventTests(postgres), IClassFixture<Postgres>;

    public sealed class Moderation(Postgres postgres) : ModerationTests(postgres), IClassFixture<Postgres>;

    public sealed class HostileClient(Postgres postgres) : HostileClientTests(postgres), IClassFixture<Postgres>;

    public sealed class Contention(Postgres postgres) : ContentionTests(postgres), IClassFixture<Postgres>;

    public sealed class RoomTicket(Postgres postgres) : RoomTicketTests(postgres), IClassFixture<Postgres>;

    public sealed class MapService(Postgres postgres) : MapServiceTests(postgres), IClassFixture<Postgres>;
}
