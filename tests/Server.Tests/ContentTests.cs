/*
 * Checks by reflection and by walking the tables that separately written parts agree: the calls
 * and functions a client can send against the server's handlers, prizes and packs against the
 * catalogue, and the database models against their migrations. A mismatch would otherwise show
 * only when a player ran into it. HandlerTable is the server's side of the function checks, and
 * FunctionNames gathers the names they start from. The tests share no changing state and can run
 * in any order.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Krvl.Server.Tests;

/// <summary>Checks over all of the server's tables, which need no server.</summary>
public sealed class ContentTests
{
    /// <summary>
    /// The wire options with a resolver that works by reflection, so that JSON member names can be
    /// looked up for types met only at run time.
    /// </summary>
    private static readonly JsonSerializerOptions Wire = new(WireJson.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>Every name of a server function that client and server share.</summary>
    private static IEnumerable<string> FunctionNames =>
        CloudFunctions
            .AllMethods()
            .Concat(typeof(ScriptFunctions).GetFields().Select(name => name.GetRawConstantValue()).OfType<string>());

    [Fact]
    public void Every_call_and_function_that_a_client_can_send_has_a_handler_with_the_right_reply()
    {
        // The interface is found by its runtime name, in which `1 stands for one type parameter,
        // the reply.
        var calls = typeof(Done).Assembly.GetTypes().Where(type => type.GetInterface("ICall`1") is not null);
        var methods = HandlerTable
            .Features.SelectMany(feature => feature.GetMethods())
            .Where(method => method.IsDefined(typeof(DirectCallAttribute)));
        // Keyed by the type of the first parameter, the call itself. Two handlers for one call
        // make this throw and so fail the test.
        var replies = methods.ToDictionary(
            method => method.GetParameters()[0].ParameterType,
            method => method.ReturnType
        );
        Assert.All(calls, call =>
        {
            var reply = call.GetInterface("ICall`1")!.GenericTypeArguments[0];
            // A handler may give its reply directly or in a task; for Done, a plain Task will do
            // as well. A call without a handler fails at the lookup.
            Assert.Contains(
                replies[call],
                (Type[])[reply, reply == typeof(Done) ? typeof(Task) : typeof(Task<>).MakeGenericType(reply)]
            );
        });

        // The names that may lack a handler. The comparison is exact and in the order of
        // FunctionNames, so it fails both when another name has no handler and when one of these
        // gains one.
        string[] neverSent = ["FindMatch", "CloseRoomVisibility", "UpdateMatchmakingQueue", "RemoveMatchmakingQueue"];
        Assert.Equal(neverSent, FunctionNames.Except(HandlerTable.Functions.Keys));
    }

    [Fact]
    public void Every_server_function_is_declared_for_the_client_and_answered_by_a_handler_that_takes_its_parameters_and_gives_its_result()
    {
        // Finds the public static fields of type Function with one or two type arguments. The last
        // argument is the result; the first of two is the parameters, and a function with only one
        // sends none.
        var declared =
            from holder in typeof(Done).Assembly.GetTypes()
            from field in holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            where
                field.FieldType.IsGenericType && field.FieldType.Name.StartsWith("Function`", StringComparison.Ordinal)
            let arguments = field.FieldType.GenericTypeArguments
            select (
                Field: $"{holder.Name}.{field.Name}",
                Name: (string)field.FieldType.GetProperty("Name")!.GetValue(field.GetValue(null))!,
                Parameters: arguments.Length == 2 ? arguments[0] : null,
                Result: arguments[^1]
            );
        Assert.Equal(
            ["FindMatch", "CloseRoomVisibility", "UpdateMatchmakingQueue", "RemoveMatchmakingQueue"],
            FunctionNames.Except(declared.Select(function => function.Name))
        );
        Assert.All(declared, function =>
        {
            Assert.True(HandlerTable.Functions.TryGetValue(function.Name, out var handler), function.Field);
            var sent = function.Parameters is null ? [] : JsonMembers(function.Parameters).ToHashSet();
            var required = handler.Input is null ? [] : RequiredMembers(handler.Input);
            // Only what the handler needs and the client does not send is an error; extra members
            // that are sent do no harm. If the handler needs A and B and the client sends A, the
            // message ends in "lacks B".
            Assert.Empty(required.Except(sent).Select(member => $"{function.Field} lacks {member}"));
            // Unwraps Task<T> to T. A plain Task stays as it is and so fits a function whose
            // result is Done.
            var returned =
                handler.Method.ReturnType is { IsGenericType: true } task
                && task.GetGenericTypeDefinition() == typeof(Task<>)
                    ? task.GenericTypeArguments[0]
                    : handler.Method.ReturnType;
            // Done passes with whatever the server gives, and a handler declared to return object
            // cannot be checked by type. Collections need only share their element type, since a
            // list and an array look the same in JSON.
            Assert.True(
                function.Result == typeof(Done)
                    || returned == typeof(object)
                    || function.Result.IsAssignableFrom(returned)
                    || ElementOf(function.Result) is { } element && element == ElementOf(returned),
                $"{function.Field} reads a {function.Result.Name}, but the server gives a {returned.Name}"
            );
        });

        static IEnumerable<string> JsonMembers(Type type) =>
            Wire.GetTypeInfo(type).Properties.Select(member => member.Name);

        // A member is required when it is set through a constructor parameter that has no default
        // value.
        static IEnumerable<string> RequiredMembers(Type type) =>
            Wire.GetTypeInfo(type)
                .Properties.Where(member => member.AssociatedParameter is { HasDefaultValue: false })
                .Select(member => member.Name);

        // The type itself is appended because GetInterfaces leaves it out, which matters when it
        // is IEnumerable<T> itself. Gives null for a type that is no collection.
        static Type? ElementOf(Type type) =>
            type.GetInterfaces()
                .Append(type)
                .FirstOrDefault(each => each.IsGenericType && each.GetGenericTypeDefinition() == typeof(IEnumerable<>))
                ?.GenericTypeArguments[0];
    }

    [Fact]
    public void Everything_that_a_table_refers_to_exists()
    {
        CatalogueEntry[] entries = [.. ItemCatalogue.Entries, .. CurrencyCatalogue.Entries];
        PrizeObject?[] prizes =
        [
            LevelLadder.Table.RegistrationPrize,
            .. LevelLadder.Table.Table.Select(level => level.Prizes),
            .. DailyTaskTable.All.Concat(AchievementTable.All).Select(task => task.Reward),
            .. DailyPrizes.Bonus.DaliyPrizes,
            .. DailyPrizes.Roulette.Positions.Select(position => position.Prize),
        ];
        // Gathers the item ids from prizes, packs and the drop tables of crates. A crate that
        // names an unknown drop table throws at the lookup, which fails the test too.
        var itemIds = prizes
            .SelectMany(prize => prize!.BundledItems.Concat(prize.Lootboxes))
            .Concat(entries.SelectMany(entry => entry.Pack?.ItemIds ?? []))
            .Concat(
                entries
                    .SelectMany(entry => entry.Crate?.DropTableIds ?? [])
                    .SelectMany(table => DropTables.All[table])
                    .Select(drop => drop.ItemId)
            );

        Assert.Empty(itemIds.Except(entries.Select(entry => entry.Id)));
        // An id needs a prefix, an underscore and then something else: sword_1 passes, while
        // sword, _1 and a__b do not.
        Assert.All(entries, entry => Assert.Matches("^[^_]+_[^_]", entry.Id));
        // Each drop table must offer at least one item that is not unique.
        Assert.All(DropTables.All.Values, table =>
            Assert.Contains(table, drop => !Inventories.IsUnique(Catalogues.Entry(drop.ItemId)))
        );
        Assert.All(AchievementTable.All, goal => Assert.Equal(Period.AllTime, StatisticRule.Named(goal.Tag).Period));
        // The ids must be 1 to 28, each once. Both sides are sorted as texts, so 10 comes before 2
        // in both.
        Assert.Equal(
            Enumerable.Range(1, 28).Select(id => $"{id}").Order(),
            DailyTaskTable.All.Select(task => task.ID).Order()
        );
    }

    [Fact]
    public void The_migrations_of_both_databases_are_up_to_date()
    {
        Database[] databases =
        [
            new SqliteDatabase.Factory().CreateDbContext([]),
            new PostgresDatabase.Factory().CreateDbContext([]),
        ];
        // Compares the model in code with the snapshot of the last migration, for which no
        // database has to be running.
        Assert.All(databases, db => Assert.False(db.Database.HasPendingModelChanges(), "Run ./serve migration NAME."));
    }

    /// <summary>
    /// 24 days are 2,073,600,000 milliseconds and still fit an int, whose limit is 2,147,483,647;
    /// 25 days would be 2,160,000,000 and are cut to that limit. Time already past counts as 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(24, 2_073_600_000)]
    [InlineData(25, int.MaxValue)]
    public void A_tournaments_time_left_is_clamped(int days, int milliseconds) =>
        Assert.Equal(milliseconds, Tournaments.ToTimeLeft(TimeSpan.FromDays(days)));
}
