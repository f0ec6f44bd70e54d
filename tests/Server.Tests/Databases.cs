namespace Krvl.Server.Tests;

// Every class of backend tests runs once on each kind of database.

public static class OnSqlite
{
    public sealed class Moderation() : ModerationTests(null);
}

public static class OnPostgres
{
    [Collection(nameof(Postgres))]
    public sealed class Moderation(Postgres postgres) : ModerationTests(postgres);
}
