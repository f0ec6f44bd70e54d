/*
 * Builds the "admin" command tree with System.CommandLine, pairing each subcommand's arguments
 * with a handler that reads them from the parsed line. Create makes one instance and Build gathers
 * the subcommands. Handlers run through Report, which opens the database, calls one or more
 * operations on Administration and prints the text they end in; Change wraps Report for operations
 * that have nothing to show but "Done.". Clock stands apart from both, since it needs no database.
 */
using System.CommandLine;
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;

namespace Krvl.Server;

/// <summary>"./serve admin". It works on the database directly, whether or not a server is running on it.</summary>
public sealed class AdminCommand
{
    /// <summary>
    /// Called inside the actions and not while the tree is built, because the options depend on a
    /// command line that has been parsed.
    /// </summary>
    private readonly Func<ParseResult, ServerOptions> storage;
    /// <summary>
    /// One object shared by the subcommands that act on a player. Id looks the value up by this
    /// same object, so a command whose handler calls Id has to list it among its arguments.
    /// </summary>
    private readonly Argument<string> player = new("player")
    {
        Description = "The player's id, as \"find\" prints it.",
    };

    private AdminCommand(Func<ParseResult, ServerOptions> storage) => this.storage = storage;

    public static Command Create(Func<ParseResult, ServerOptions> storage) => new AdminCommand(storage).Build();

    private Command Build() =>
        new("admin", "The operator's tools: players, roles, bans, flags and grants.")
        {
            Find(),
            Show(),
            Role(),
            Tag(),
            Ban(),
            Unban(),
            Pardon(),
            Flag(),
            Link(),
            new Command("grant", "Gives a player something.")
            {
                GrantCurrency(),
                GrantItem(),
                GrantVip(),
                GrantClanPoints(),
            },
            new Command("promo", "Promo codes that players redeem in the shop.")
            {
                PromoCreate(),
                PromoList(),
                PromoRetire(),
            },
            Season(),
            Event(),
            Clock(),
        };

    /// <summary>
    /// At most 50 players come back, ordered by name key, so a short piece of a name may not show
    /// everyone it fits. A search without a match still succeeds and says so.
    /// </summary>
    private Command Find()
    {
        var text = new Argument<string>("text") { Description = "An id, a mail address, or a piece of a name." };
        return Report(new("find", "Finds players.") { text }, async (admin, given) =>
            AdminReports.Players(await admin.Find(given.GetRequiredValue(text)))
        );
    }

    private Command Show() =>
        Report(new("show", "Shows a player's account, and the reports about them.") { player }, async (admin, given) =>
            AdminReports.Summary(await admin.Inspect(Id(given)))
        );

    private Command Role()
    {
        // The parser accepts the names in Access; HelpName changes only the help text and has to
        // be kept in step by hand. Anyone parses as well, but SetRole takes only roles above it
        // and refuses the rest as not found.
        var role = new Argument<Access>("role") { HelpName = "player|moderator|operator" };
        return Change(new("role", "Sets what a player may do.") { player, role }, (admin, given) =>
            admin.SetRole(Id(given), given.GetValue(role))
        );
    }

    private Command Tag()
    {
        // The role follows from the tag in SetTag: None and Maper make the account a Player, the
        // other tags a Moderator, and an Operator keeps the role. None also removes the stored
        // tag.
        var tag = new Argument<ModeratorTag>("tag");
        return Change(
            new("tag", "Sets a moderator's tag, and the role that goes with it.") { player, tag },
            (admin, given) => admin.SetTag(Id(given), given.GetValue(tag))
        );
    }

    private Command Ban()
    {
        var reason = new Argument<string>("reason") { Description = "The player is shown this." };
        // Unsigned, so a negative length already fails in parsing. A missing value stays null
        // through the multiplication below, and Ban takes null as no end; 48 becomes a length of
        // two days.
        var hours = new Option<ushort?>("--hours")
        {
            Description = "How long an account's ban lasts. Without it, for good.",
            HelpName = "N",
        };
        var device = new Option<bool>("--device")
        {
            Description = "Bans the player's devices in place of the account, until they are unbanned.",
        };
        // The hours go only to the account's ban, since BanDevices takes no length. Its count of
        // devices passes through Devices, so that a player without any gives a refusal and not
        // "Done.".
        return Change(new("ban", "Bans an account or its devices.") { player, reason, hours, device }, (admin, given) =>
            given.GetValue(device)
                ? Devices(admin.BanDevices(Id(given), given.GetRequiredValue(reason)))
                : admin.Ban(Id(given), given.GetRequiredValue(reason), given.GetValue(hours) * TimeSpan.FromHours(1))
        );
    }

    private Command Unban()
    {
        var device = new Option<bool>("--device")
        {
            Description = "Unbans the player's devices in place of the account.",
        };
        // One run lifts one kind of ban, the devices' or the account's. Only the device branch is
        // told how many it changed, and zero ends in a refusal.
        return Change(new("unban", "Lifts a ban.") { player, device }, (admin, given) =>
            given.GetValue(device) ? Devices(admin.UnbanDevices(Id(given))) : admin.Unban(Id(given))
        );
    }

    /// <summary>
    /// The blocks are kept as statistics, and Pardon resets those whose rule is a sanction. It does
    /// not go through Bans, so a banned player needs "unban" as well.
    /// </summary>
    private Command Pardon() =>
        Change(new("pardon", "Lifts a player's chat and room blocks.") { player }, (admin, given) =>
            admin.Pardon(Id(given))
        );

    private Command Flag()
    {
        // Key and value are both optional, so that one command can list the flags, show one or set
        // one, depending on how many are given.
        var key = new Argument<string?>("key") { Arity = ArgumentArity.ZeroOrOne };
        var value = new Argument<string?>("value")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "\"on\" switches a flag on.",
        };
        var reset = new Option<bool>("--reset") { Description = "Goes back to the default." };
        return Report(
            new("flag", "Lists the title flags, or shows or sets one.") { key, value, reset },
            async (admin, given) =>
            {
                var name = given.GetValue(key);
                // A write needs a key and either a value or --reset; a key alone only shows the
                // flag. With --reset and no value, SetFlag gets null, which removes the stored
                // value and so brings the default back.
                if (name is not null && (given.GetValue(reset) || given.GetValue(value) is not null))
                    await admin.SetFlag(name, given.GetValue(value));
                // Read after the write, so that the operator sees the outcome and not what was
                // typed. A given key narrows the list to that flag, by exact case.
                return AdminReports.Flags((await admin.Flags()).Where(flag => name is null || flag.Key == name));
            }
        );
    }

    private Command Link()
    {
        var page = new Argument<string?>("page")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = string.Join(", ", PageLinks.Pages) + ".",
        };
        var address = new Argument<string?>("address")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "Such as https://example.org/krvl.",
        };
        var reset = new Option<bool>("--reset") { Description = "Goes back to the game's own links.json." };
        return Report(
            new("link", "Lists the game's pages on the web, or sets one's address, which every game takes at login.")
            {
                page,
                address,
                reset,
            },
            async (admin, given) =>
            {
                // Without a page nothing is written, whatever else is given, and the command only
                // lists.
                if (given.GetValue(page) is { } named)
                {
                    // Tested first, so --reset wins over an address on the same line. A page with
                    // neither of them changes nothing. The whole list is printed in each case,
                    // read after the change.
                    if (given.GetValue(reset))
                        await admin.SetPageLink(named, null);
                    else if (given.GetValue(address) is { } set)
                        await admin.SetPageLink(named, set);
                }
                return AdminReports.Links(await admin.PageLinks());
            }
        );
    }

    private Command GrantCurrency()
    {
        var currency = new Argument<string>("currency") { Description = "VM is money and OM is gold." };
        // The sign picks the operation in GrantCurrency: 50 is a credit of 50, and -50 becomes a
        // debit of 50 with a reason of its own.
        var amount = new Argument<int>("amount") { Description = "A negative amount is taken away." };
        return Change(new("currency", "Gives currency.") { player, currency, amount }, (admin, given) =>
            admin.GrantCurrency(Id(given), given.GetRequiredValue(currency), given.GetValue(amount))
        );
    }

    private Command GrantItem()
    {
        var item = new Argument<string>("item") { Description = "A catalogue id, such as Ferret_skin1." };
        return Change(new("item", "Gives an item.") { player, item }, (admin, given) =>
            admin.GrantItem(Id(given), given.GetRequiredValue(item))
        );
    }

    private Command GrantVip()
    {
        // Any whole number parses; GrantVip then refuses what is outside 1 to 3650 before it gives
        // any time.
        var days = new Argument<int>("days");
        return Change(new("vip", "Adds VIP time.") { player, days }, (admin, given) =>
            admin.GrantVip(Id(given), given.GetValue(days))
        );
    }

    private Command GrantClanPoints()
    {
        // Tried as a tag first and as an id only when no clan has that tag, so a text that fits
        // both means the clan with the tag.
        var clan = new Argument<string>("clan") { Description = "The clan's tag, or its id." };
        var points = new Argument<int>("points") { Description = "Added to the clan's points, as its members' are." };
        // Uses Report and not Change because the clan's new total is worth printing. Fewer than 1
        // point is refused, so unlike currency, points cannot be taken away here.
        return Report(
            new("clan-points", "Gives a clan points, for an event's prize.") { clan, points },
            async (admin, given) =>
                FormattableString.Invariant(
                    $"The clan has {await admin.GrantClanPoints(given.GetRequiredValue(clan), given.GetValue(points))} points."
                )
        );
    }

    private Command PromoCreate()
    {
        var code = new Argument<string>("code") { Description = "Letters and digits; the case does not matter." };
        // Money and gold are 0 when left out, so a code may give items alone.
        var money = new Option<int>("--money");
        var gold = new Option<int>("--gold");
        var items = new Option<string[]>("--item") { Description = "A catalogue id; may be given more than once." };
        // Nullable so that no limit can be told from a limit; PromoCodes prints "of N" only when
        // there is one.
        var uses = new Option<int?>("--uses") { Description = "How many players may redeem it; any number without." };
        // Passed on in UTC: 2027-01-31T02:00+02:00 becomes midnight of that day. A time typed
        // without an offset is read as this machine's local time.
        var expires = new Option<DateTimeOffset?>("--expires")
        {
            Description = "When it stops working, such as 2027-01-31T00:00Z.",
        };
        return Change(
            new("create", "Makes a promo code.") { code, money, gold, items, uses, expires },
            (admin, given) =>
                admin.CreatePromoCode(
                    new(
                        given.GetRequiredValue(code),
                        given.GetValue(money),
                        given.GetValue(gold),
                        given.GetValue(items) ?? [],
                        given.GetValue(uses),
                        given.GetValue(expires)?.UtcDateTime
                    )
                )
        );
    }

    private Command PromoList() =>
        Report(new("list", "Lists the promo codes, with their uses."), async (admin, _) =>
            AdminReports.PromoCodes(await admin.PromoCodes())
        );

    /// <summary>
    /// The code is not deleted; "promo list" goes on showing it, marked as retired.
    /// </summary>
    private Command PromoRetire()
    {
        var code = new Argument<string>("code");
        return Change(new("retire", "Stops a promo code from working.") { code }, (admin, given) =>
            admin.RetirePromoCode(given.GetRequiredValue(code))
        );
    }

    private Command Season()
    {
        var name = new Argument<string?>("name") { Arity = ArgumentArity.ZeroOrOne, Description = "Such as Season34." };
        var number = new Argument<int>("number") { Arity = ArgumentArity.ZeroOrOne };
        var ends = new Argument<DateTimeOffset>("ends")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "Such as 2027-06-01T00:00Z.",
        };
        return Report(
            new("season", "Shows the battle pass's season, or starts a new one.") { name, number, ends },
            async (admin, given) =>
            {
                // The name alone decides between showing and starting. Arguments are taken in
                // order, so a number or an end cannot be given without it.
                if (given.GetValue(name) is { } named)
                    await admin.SetSeason(new(named, given.GetValue(number), given.GetValue(ends)));
                // Read back also after a start, so the line printed is the season that
                // Administration now reports.
                var season = await admin.Season();
                return FormattableString.Invariant($"{season.Name} (season {season.Number}) ends {season.Ends:u}");
            }
        );
    }

    private Command Event()
    {
        var flag = new Argument<string?>("event")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "The event's flag, such as Ferry.",
        };
        var state = new Argument<string?>("state") { Arity = ArgumentArity.ZeroOrOne, HelpName = "on|off" };
        // Parsing turns a time marked Z into this machine's local time, and ToUniversalTime below
        // turns it back, so 2026-12-15T00:00Z is passed on as midnight UTC. A time without a zone
        // counts as local.
        var starts = new Option<DateTime?>("--from") { Description = "Its season's start, such as 2026-12-15T00:00Z." };
        var ends = new Option<DateTime?>("--until") { Description = "Its season's end; the event stops then." };
        var always = new Option<bool>("--no-season") { Description = "Lets the flag alone decide, at any date." };
        return Report(
            new("event", "Lists the events, or switches one and sets its season.")
            {
                flag,
                state,
                starts,
                ends,
                always,
            },
            async (admin, given) =>
            {
                // The flag comes before the season and each call is a transaction of its own, so a
                // state given on the same line is already stored when the season's dates are
                // looked at.
                if (given.GetValue(flag) is { } named)
                {
                    // Only these two words in small letters pass. SetFlag itself takes any text
                    // for a flag it knows, so the check has to be here, and it throws before
                    // anything is written.
                    if (given.GetValue(state) is { } on)
                        await admin.SetFlag(named, on is "on" or "off" ? on : throw Refusal.Malformed("on or off"));
                    // Wins over any dates given with it, and null takes the season away. Otherwise
                    // both dates are needed: one alone is refused, and none leaves the season as
                    // it is.
                    if (given.GetValue(always))
                        await admin.SetEventSeason(named, null);
                    else if ((given.GetValue(starts), given.GetValue(ends)) is (not null, not null) dates)
                        await admin.SetEventSeason(
                            named,
                            new(dates.Item1.Value.ToUniversalTime(), dates.Item2.Value.ToUniversalTime())
                        );
                    else if (given.GetValue(starts) is not null || given.GetValue(ends) is not null)
                        throw Refusal.Malformed("A season needs both --from and --until.");
                }
                return AdminReports.Events(await admin.Flags(), await admin.EventSeasons());
            }
        );
    }

    /// <summary>Works on the data folder alone, since a server started with --test-clock reads it there.</summary>
    private Command Clock()
    {
        var forward = new Option<TimeSpan?>("--forward")
        {
            Description = "Moves the test clock on, such as 1.02:30 for a day, two hours and a half.",
            HelpName = "TIME",
        };
        var reset = new Option<bool>("--reset") { Description = "Puts the test clock back to the real time." };
        var command = new Command("clock", "Shows or moves the clock of a server started with --test-clock.")
        {
            forward,
            reset,
        };
        command.SetAction(given =>
        {
            // Only the folder is used, so the command works before there is a database, and the
            // check for one in Report does not apply.
            var folder = storage(given).DataFolder;
            // Comes before the move, so that with both options the move counts from the real time
            // and not from the earlier offset.
            if (given.GetValue(reset))
                TestClock.Reset(folder);
            if (given.GetValue(forward) is { } time)
                TestClock.MoveOn(folder, time);
            // Read from the folder again, so it shows the offset after any change. It is added to
            // the system's time: 1.02:30 ahead prints as 1.02:30:00, with the moment that makes in
            // UTC.
            var ahead = TestClock.Ahead(folder);
            Console.WriteLine(
                FormattableString.Invariant(
                    $"The test clock is {ahead:c} ahead: {TimeProvider.System.GetUtcNow() + ahead:u}"
                )
            );
        });
        return command;
    }

    /// <summary>
    /// Ids are looked up in capitals, so "ab12" finds AB12. The invariant culture keeps that the
    /// same on every machine; under a Turkish one, "i" would become a different letter.
    /// </summary>
    private string Id(ParseResult given) => given.GetRequiredValue(player).ToUpper(CultureInfo.InvariantCulture);

    /// <summary>
    /// Turns a count into success or refusal. Without it, a change that touched no device would be
    /// reported as "Done.".
    /// </summary>
    private static async Task Devices(Task<int> change)
    {
        if (await change == 0)
            throw Refusal.NotFound("device of this player's");
    }

    /// <summary>
    /// A refusal leaves through the await, so "Done." is returned only after the change has
    /// finished.
    /// </summary>
    private Command Change(Command command, Func<Administration, ParseResult, Task> change) =>
        Report(command, async (admin, given) =>
        {
            await change(admin, given);
            return "Done.";
        });

    /// <summary>
    /// Sets the action on the command and returns the same object, so that the builders above can
    /// nest the call in the tree.
    /// </summary>
    private Command Report(Command command, Func<Administration, ParseResult, Task<string>> report)
    {
        command.SetAction(
            async (given, _) =>
            {
                var options = storage(given);
                // Making a new database here would only hide a wrong folder.
                if (options.Postgres is null && !File.Exists(DatabaseFile.PathIn(options.DataFolder)))
                    throw new FileNotFoundException(
                        $"There is no database in {options.DataFolder}. Name the server's folder with --data."
                    );
                // Built for this one command and disposed when the action ends, so nothing from it
                // may be used after the report's text is made.
                await using var services = new ServiceCollection().AddBackend(options).BuildServiceProvider();
                // Has to come before the report, whose queries rely on the tables being up to
                // date.
                await services.GetRequiredService<DatabaseFile>().Migrate();
                // The Administration made here opens a new scope for each operation, so a handler
                // may call several in turn. Nothing is printed until the report completes, so a
                // command that throws shows no half result.
                Console.WriteLine(await report(new(services), given));
            }
        );
        return command;
    }
}
