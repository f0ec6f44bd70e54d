namespace Krvl.Server.Tests;

// Every class of backend tests runs once on each kind of database.

public static class OnSqlite
{
    public sealed class Moderation() : ModerationTests(null);

    public sealed class RoomTickets() : RoomTicketTests(null);
}

public static class OnPostgres
{
    [Collection(nameof(Postgres))]
    public sealed class Moderation(Postgres postgres) : ModerationTests(postgres);

    [Collection(nameof(Postgres))]
    public sealed class RoomTickets(Postgres postgres) : RoomTicketTests(postgres);
}
