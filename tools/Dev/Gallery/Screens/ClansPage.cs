/*
 * Drives the clan window through its states and takes a picture at each one. Each scenario first
 * sets up clans and players through Found, which goes through the client's own calls, and Fill,
 * which writes members on the server side. It then clicks through the window as a player would.
 * Requests are answered later, so the steps wait for a named element or pass some time before a
 * picture, except where the loading state itself is wanted.
 */
using Krvl.Contracts;
using Krvl.Quib;
using Krvl.Server;

namespace Krvl.Dev;

/// <summary>The clan windows and pop-ups: without a clan, founding one, a leader's and a member's clan, and each list empty, loading, failed and full.</summary>
internal sealed class ClansPage : IGalleryPage
{
    /// <summary>
    /// Fill cycles through these eight names, which mix scripts so that the member list shows
    /// Latin, Cyrillic, Devanagari and Chinese text.
    /// </summary>
    private static readonly string[] Drivers = ["Mira", "Olek", "Tomás", "Водитель", "चालक", "司机", "Jana", "Piet"];

    public IEnumerable<Shot> Shots =>
        [
            new("clans-none", NoClan),
            new("clans-leader", Leader),
            new("clans-member", Member),
            new("clans-failed", Failed),
        ];

    /// <summary>The window of a player without a clan: its first page, the form, the invitations, the search and a clan's card.</summary>
    private static void NoClan(Studio studio)
    {
        var world = studio.World;
        var mira = world.PlayerInGarage("Mira");
        var clan = Found(
            mira,
            "MUD",
            "Mud Brothers",
            "We haul timber through the marsh every evening. Winches ready, no ramming."
        );
        // The id is dropped because no later step needs it; the clan only has to exist for the
        // search.
        Found(world.PlayerInGarage("Olek"), "ICE", "Ice Road", "Frozen lakes, heavy loads.");
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        ann.Click("garage_clan");
        ann.WaitToSee("clan_create_open");
        studio.Snap();
        ann.Click("clan_create_open");
        ann.Type("clan_create_name_label", "Night Haulers");
        ann.Type("clan_create_tag_label", "NIGHT");
        ann.Type("clan_create_description_label", "Deliveries after dark, lights on.");
        studio.Snap("form");
        ann.Click("back");
        ann.Click("clan_tab_invitations");
        world.Pass(1);
        studio.Snap("invitations-empty");
        // Sent only after the empty tab has been pictured. The tab is then left and opened again
        // before the wait for the invitation.
        mira.Do(() => QuibModule.Get<QuibClan>().InviteUser(clan, ann.Id));
        world.Pass(1);
        ann.Click("clan_tab_general");
        ann.Click("clan_tab_invitations");
        ann.WaitToSee("clan_accept_invitation");
        studio.Snap("invitations");
        ann.Click("clan_tab_search");
        // No settling time, so the picture is taken before the next line waits for the results.
        studio.Snap("search-loading", settle: 0);
        ann.WaitToSee("clan_join");
        studio.Snap("search");
        ann.Type("clan_search", "zzz");
        ann.Click("clan_search_go");
        studio.Snap("search-empty");
        ann.Type("clan_search", "");
        ann.Click("clan_search_go");
        ann.WaitToSee("ClanSearchResult MUD");
        // Two clans were founded, so the button is picked by the result it stands next to.
        ann.Click("clan_info", near: "ClanSearchResult MUD");
        ann.WaitToSee(nameof(ClanInfoForm));
        studio.Snap("card");
    }

    /// <summary>A leader's clan with the next level offered and then raised, its members full, the requests and the colour.</summary>
    private static void Leader(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        var clan = Found(
            ann,
            "MUD",
            "Mud Brothers",
            "We haul timber through the marsh every evening. Winches ready, no ramming."
        );
        // The leader already holds one place and one more is left for Cat, whose request is
        // accepted below. If level 2 allowed 20 members, this would add 18 and bring the clan to
        // 19.
        Fill(world, clan, ClanLevels.Of(2).Members - 2, level: 2);
        // The points and the gold on the next line are taken from level 3's own entry, so the
        // upgrade stays within reach if the level table changes.
        ann.Do(() => QuibModule.Get<QuibLeaderboard>().AddClanStatisticPoint(clan, ClanLevels.Of(3).Points));
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, ClanLevels.Of(3).Price));
        world.PlayerInGarage("Cat").Do(() => QuibModule.Get<QuibClan>().JoinClanRequest(clan));
        // The members, level and gold were set on the server side, so the login comes after them
        // and the window opens on the prepared clan.
        studio.Shoot(ann.LogInAgain());
        ann.Click("garage_clan");
        // Taken at once, before the wait for the upgrade button, to catch the window while it
        // loads.
        studio.Snap("loading", settle: 0);
        ann.WaitToSee("clan_upgrade");
        studio.Snap();
        ann.Click("clan_upgrade");
        ann.WaitToSee("clan_colour");
        studio.Snap("raised");
        ann.Click("clan_tab_members");
        ann.WaitToSee("clan_transfer");
        studio.Snap("members-full");
        ann.Click("clan_tab_requests");
        ann.WaitToSee("clan_accept_request");
        studio.Snap("requests");
        // Accepting the only request made here empties the list for the next picture.
        ann.Click("clan_accept_request");
        world.Pass(1);
        studio.Snap("requests-empty");
        ann.Click("clan_tab_general");
        ann.ClickWhenShown("clan_colour");
        ann.Slide("hue_slider", 120);
        studio.Snap("colour");
    }

    /// <summary>A member's view of a new clan, and a full clan that refuses another request.</summary>
    private static void Member(Studio studio)
    {
        var world = studio.World;
        var mira = world.PlayerInGarage("Mira");
        var clan = Found(mira, "ICE", "Ice Road", "Frozen lakes, heavy loads.");
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        // The invitation has to exist before Ann can accept it, so time passes between the two
        // calls, and again before she opens the window.
        mira.Do(() => QuibModule.Get<QuibClan>().InviteUser(clan, ann.Id));
        world.Pass(1);
        ann.Do(() => QuibModule.Get<QuibClan>().AcceptClanInvitatiion(clan));
        world.Pass(1);
        ann.Click("garage_clan");
        ann.WaitToSee("clan_leave");
        world.Pass(1);
        studio.Snap();
        ann.Click("clan_tab_requests");
        world.Pass(1);
        studio.Snap("requests-empty");
        ann.Click("close");

        var full = Found(world.PlayerInGarage("Olek"), "FULL", "Full House", "Every seat taken.");
        // The founder fills one place and these rows the others, so the clan is exactly at level
        // 1's limit. With a limit of 10, that is 9 rows and 10 members.
        Fill(world, full, ClanLevels.Of(1).Members - 1, level: 1);
        var bob = studio.Shoot(world.PlayerInGarage("Bob"));
        bob.Click("garage_clan");
        bob.ClickWhenShown("clan_tab_search");
        bob.WaitToSee("ClanSearchResult FULL");
        // The clan has no place left, so the request ends in the pop-up awaited next.
        bob.Click("clan_join", near: "ClanSearchResult FULL");
        bob.WaitToSee(nameof(SimplePopup));
        studio.Snap("clan-full");
    }

    /// <summary>Each list when the server cannot be reached.</summary>
    private static void Failed(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        Found(ann, "MUD", "Mud Brothers", "We haul timber through the marsh every evening.");
        ann.Click("garage_clan");
        ann.WaitToSee("clan_remove");
        // Stopped only once the window has shown Ann as the clan's owner. Stopping it sooner would
        // leave no clan window whose lists could fail.
        world.StopServer();
        ann.Click("clan_tab_members");
        // The tab is opened with the server already gone, and the long wait lets its request fail
        // before the picture.
        world.Pass(31);
        studio.Snap("members");
        ann.Click("clan_tab_requests");
        world.Pass(31);
        studio.Snap("requests");
    }

    /// <summary>
    /// Creates the clan as the given player, waits for its id, tells that player's clan window
    /// about it and returns the id. The short tag goes into ClanName and the full name into
    /// FullName.
    /// </summary>
    private static string Found(TestPlayer leader, string tag, string name, string description)
    {
        var id = "";
        leader.Do(() =>
            QuibModule
                .Get<QuibClan>()
                .CreateClan(
                    new()
                    {
                        ClanName = tag,
                        FullName = name,
                        ClanDescription = description,
                    },
                    result => id = result.ClanID
                )
        );
        // CreateClan hands over the id in a callback, so the id stays empty until the answer
        // arrives. Going on sooner would pass an empty id to the window and to the caller.
        leader.World.Until(() => id.Length > 0, what: $"{tag} founded");
        leader.Do(() => ClanWindow.Joined(id));
        leader.World.Pass(1);
        return id;
    }

    /// <summary>Drivers who joined before, straight into the database, so that a long list costs no logins.</summary>
    private static void Fill(TestWorld world, string clanId, int count, int level) =>
        world.Administer(admin =>
            admin.Use<Database>(async db =>
            {
                // The clan must already be founded: an unknown id gives null here, and the next
                // line would throw.
                var clan = (await db.Clans.FindAsync(clanId))!;
                clan.Level = level;
                clan.Colour = "4FC3F7";
                // Each row gets its own id, name and joining day. Number 9 becomes "Olek 10",
                // because 9 % 8 is 1 and the shown number counts from one.
                for (var number = 0; number < count; number++)
                {
                    // Padded to ten digits, so 7 gives driver0000000007. Numbering starts at zero
                    // on each call, so a second call in the same world would produce the same ids
                    // again.
                    var id = $"driver{number:D10}";
                    db.ClanMembers.Add(
                        new()
                        {
                            PlayerId = id,
                            Player = new()
                            {
                                Id = id,
                                DisplayName = $"{Drivers[number % Drivers.Length]} {number + 1}",
                            },
                            ClanId = clanId,
                            Joined = DateTime.UnixEpoch.AddDays(number),
                        }
                    );
                }
            })
        );
}
