/*
 * Checks what a profile accepts and whom it shows what: names, avatars, saved data, levels and
 * title flags. Ann and Bob usually stand for the owner and another player, who read the same
 * values through their own clients. Note records an event in Heard next to the entry for the
 * callback, so the expected lists also fix which of the two comes first. One test goes below the
 * clients and rewrites the database between two runs of the server, to see how old names are
 * carried over.
 */
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using Microsoft.Extensions.DependencyInjection;

namespace Krvl.Server.Tests;

public abstract class ProfileTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public void A_name_is_unique_whatever_its_case_and_colour_and_is_shown_coloured_once_read_back()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        // The event is noted beside the callback because their order differs: a refusal raises the
        // event first, a success the callback first.
        bob.Profile.OnDisplayNameUpdated += bob.Note<QuibUpdateDisplayNameResult>("name");

        (string Name, BackendErrorCode Why)[] refused =
        [
            ("{00FF00}aNN", NameTaken),
            ("\u0410nn", NameTaken),
            ("\u0391\u039D\u039D", NameTaken),
            ("\uFF21\uFF4E\uFF4E", NameTaken),
            ("Bo", Malformed),
            ("An\u200Bn", Malformed),
            ("\u202EnnA", Malformed),
            ("<b>Bob</b>", Malformed),
            ("{red><b}Bob", Malformed),
            (new('b', 26), Malformed),
        ];
        // The first four names all read as Ann once colour, case and look-alike letters (Cyrillic,
        // Greek, full-width) are folded. The others break the form: two letters are too few and 26
        // too many, and invisible characters, direction marks and markup are refused.
        Assert.All(refused, each =>
            Assert.Equal(
                each.Why,
                bob.Fails<QuibUpdateDisplayNameResult>(done => bob.Profile.UpdateUserName(each.Name, done))
            )
        );
        Assert.Equal(["name", "callback"], bob.Heard);

        // Bob may take his own name again with a colour, so a name does not count as taken by its
        // owner.
        bob.Ok<QuibUpdateDisplayNameResult>(done => bob.Profile.UpdateUserName("{00FF00}Bob", done));
        Assert.Equal(["callback", "name"], bob.Heard);
        Assert.Equal("{00FF00}Bob", bob.Profile.DisplayName);
        // Only the owner's client turns the colour code into a tag when it reads the account back.
        // Other players receive the code as it was typed.
        Assert.Equal(
            "<color=#00FF00>Bob</color>",
            bob.Ok<QuibGetAccountInfoResult>(bob.Profile.GetAccountInfo).DisplayName
        );
        Assert.Equal(
            "{00FF00}Bob",
            ann.Ok<QuibGetAccountInfoResult>(done => ann.Profile.GetUserAccountInfo(bob.Id, done)).DisplayName
        );
        Assert.Equal(
            "{00FF00}Bob",
            ann.Ok<QuibGetProfileInfoResult>(done => ann.Profile.GetPlayerInfo(bob.Id, done)).DisplayName
        );
    }

    [Fact]
    public async Task Another_player_sees_the_public_side_and_nothing_else()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        ann.Profile.OnAvatarImageUpdated += ann.Note<QuibUpdateAvatarUrlResult>("avatar");
        ann.Profile.OnAcountInfoGetted += ann.Note<QuibGetAccountInfoResult>("account");
        ann.Ok<QuibUpdateAvatarUrlResult>(done => ann.Profile.UpdateAvatarUrl("winch", done));
        Assert.Equal(["callback", "avatar"], ann.Heard);
        ann.Ok<QuibGetAccountInfoResult>(ann.Profile.GetAccountInfo);
        Assert.Equal(["account", "callback"], ann.Heard);
        // The two entries are saved by different calls, which decides who may read them: the motto
        // becomes public, the diary stays with Ann.
        ann.Ok<QuibSaveProfileDataResult>(done => ann.Profile.SaveProfileData("motto", "Onwards", done));
        ann.Quib.Api<ApiUserData>().UpdateUserData("diary", "Stuck again").Send();
        ann.Report("AllGruz", 3);
        ann.Report("BlockedChat", 1);
        // Written straight into the store, as a read-only value is set by the server. Ann can read
        // it, and Bob gets an empty answer.
        await Admin.Use<StoredValues>(values => values.ReadOnly(ann.Id).Set("l0_0", "5"));
        string[] keys = ["motto", "diary"];

        Assert.Equal(2, ann.Ok<QuibGetProfileDataResult>(done => ann.Profile.GetProfileData(keys, done)).Data.Count);
        Assert.Equal("Stuck again", ann.Ask(ann.Quib.Api<ApiUserData>().GetUserData("diary"))["diary"]);
        Assert.Equal("5", ann.Send(new FetchReadOnlyData())["l0_0"]);
        // Bob asks for both keys and gets just the public one. The private key is left out without
        // an error, so the answer does not reveal that it exists.
        Assert.Equal(
            ["motto"],
            bob.Ok<QuibGetProfileDataResult>(done => bob.Profile.GetProfileDataByPlayerID(ann.Id, keys, done)).Data.Keys
        );
        Assert.Empty(bob.Send(new FetchReadOnlyData(ann.Id)));
        Assert.Null(bob.Send(new FetchAccount(ann.Id)).HasGameServices);
        // A chat block must not show through a board either, so its board is answered as if there
        // were none.
        Assert.Equal(NotFound, bob.Refused(new FetchBoard("BlockedChat", 0, 10)).Code);
        var data = bob.Run<PlayerData>(done => bob.Profile.FetchPlayerData(ann.Id, done));
        // Reporting AllGruz also fills the other two statistics, while the reported BlockedChat is
        // missing from what Bob sees.
        Assert.Equal(["AllGruz", "AllGruzAT", "PlayerExp"], data.Statistics.Select(each => each.StatisticName).Order());
        Assert.Equal(("Ann", ""), (data.DisplayName, data.LastLogin));

        var seen = bob.Ok<QuibGetProfileResult>(done =>
            bob.Profile.GetPlayerProfile(
                new()
                {
                    ProfileID = ann.Id,
                    LoadLevel = true,
                    LoadClan = true,
                    LoadEntityId = true,
                },
                done
            )
        );
        Assert.Equal(
            ("Ann", "winch", 2, false),
            (seen.DisplayName, seen.AvatarURL, seen.LevelData.CurrentLevel, seen.ClanData.ExistInClan)
        );
        // Loading Ann's level must not overwrite the level that Bob's client keeps for himself: he
        // stays at 1 although hers is 2.
        Assert.Equal(1, bob.Profile.CacheLevelInfo.CurrentLevel);
    }

    [Fact]
    public void An_avatar_is_one_of_the_games_own_pictures_and_never_an_address()
    {
        var ann = Player("Ann");
        ann.Ok<QuibUpdateAvatarUrlResult>(done => ann.Profile.UpdateAvatarUrl("crown", done));
        // Besides addresses, the list holds near misses of a valid name: a capital letter or a
        // trailing space is enough for a refusal.
        string[] refused =
        [
            "https://example.org/ann.png",
            "http://127.0.0.1/",
            "file:///etc/passwd",
            "Crown",
            "crown ",
        ];
        Assert.All(refused, each =>
            Assert.Equal(
                Malformed,
                ann.Fails<QuibUpdateAvatarUrlResult>(done => ann.Profile.UpdateAvatarUrl(each, done))
            )
        );
        Assert.Equal("crown", ann.Profile.AvatarUrl);
        Assert.Equal("crown", Player("Bob").Send(new FetchProfile(ann.Id)).AvatarUrl);

        // An empty name is allowed and takes the picture off.
        ann.Ok<QuibUpdateAvatarUrlResult>(done => ann.Profile.UpdateAvatarUrl("", done));
        Assert.Equal("", ann.Ok<QuibGetAccountInfoResult>(ann.Profile.GetAccountInfo).AvatarUrl);
    }

    [Fact]
    public async Task Of_look_alike_names_kept_from_before_the_first_chosen_keeps_its_place()
    {
        // The tuple is built from left to right and Later lets a minute pass first, so Ann's
        // account is the oldest and Cid's the newest. That order decides who keeps a contested
        // name.
        var (ann, bob, cid) = (Player("Ann"), Later("Bob"), Later("Cid"));
        (TestClient Player, string Key)[] before = [(ann, "\u0410NNA7"), (bob, "ANNA7"), (cid, "\u039A\u0399M")];
        // Back to the schema of before, when look-alike names were allowed side by side.
        await using (var scope = Server.Services.CreateAsyncScope())
        {
            var db = scope.ServiceProvider.GetRequiredService<Database>();
            // Migrates down to the last migration before the one that folds names, so that
            // starting a node has that step to do again.
            await db.GetService<IMigrator>()
                .MigrateAsync(
                    db.Database.GetMigrations()
                        .TakeWhile(migration => !migration.EndsWith("_FoldLookAlikeNames", StringComparison.Ordinal))
                        .Last()
                );
            // Writes the keys directly, past the name rules: Ann's begins with a Cyrillic letter
            // and Bob's is plain Latin, so both fold to ANNA7. Cid's mixes Greek with Latin and
            // collides with nobody.
            foreach (var (player, key) in before)
                await db
                    .Players.Where(each => each.Id == player.Id)
                    .ExecuteUpdateAsync(set => set.SetProperty(each => each.NameKey, key));
        }
        // The old node is stopped before a new one starts, since the keys are folded on the way
        // up.
        StopNodes();
        StartNode();

        var keys = await Admin.Use(
            (Database db) => db.Players.ToDictionaryAsync(each => each.Id, each => each.NameKey)
        );
        // Ann chose first and keeps the folded key, Bob loses his and is left with null, and Cid's
        // key merely changes to KIM.
        Assert.Equal(["ANNA7", null, "KIM"], before.Select(each => keys[each.Player.Id]));
        var eve = Player("Eve");
        Assert.Equal(
            NameTaken,
            eve.Fails<QuibUpdateDisplayNameResult>(done => eve.Profile.UpdateUserName("AnnA7", done))
        );

        TestClient Later(string name)
        {
            Pass(TimeSpan.FromMinutes(1));
            return Player(name);
        }
    }

    [Fact]
    public void Experience_pays_the_prize_of_every_level_that_it_passes()
    {
        var ann = Operator("Ann");
        var table = ann.Ok<QuibGetLevelTableResult>(ann.Profile.GetLevelTable).Levels.Table;
        ann.NoteBalances();
        ann.Profile.OnPlayerExperienceUpdated += ann.Note<QuibUpdateLevelDataResult>("experience");

        // The table counts from zero, so entry 4 holds the experience at which level 5 begins, and
        // entry 5 what the next level needs. A single call passes several levels, and the three
        // crates show that the prizes in between are not skipped.
        var level = ann.Ok<QuibUpdateLevelDataResult>(done =>
            ann.Profile.AddPlayerExp(table[4].Expirience, done)
        ).LevelInfo;
        Assert.Equal((5, true, table[5].Expirience), (level.CurrentLevel, level.NewLevelReached, level.NextLevelExp));
        Assert.Equal(["experience", "callback", "OM 15"], ann.Heard);
        Assert.Equal(3, ann.Owned.Count(id => id == ItemIds.WoodenCrate));

        // Comes on top of the experience already earned, so the sum exceeds the range of an int.
        // The player must end at the highest level and not at a negative value.
        ann.Ok<QuibUpdateLevelDataResult>(done => ann.Profile.AddPlayerExp(int.MaxValue, done));
        Assert.True(ann.Ok<QuibGetLevelDataResult>(ann.Profile.GetPlayerLevelData).LevelInfo.ReachMaxLevel);
    }

    [Fact]
    public async Task A_flag_that_the_operator_sets_replaces_the_default_until_it_is_reset()
    {
        var ann = Player("Ann");
        var read = new FetchTitleData(["gate", "unknown"]);
        await Admin.SetFlag("gate", "off");
        // The dictionaries are compared whole, so the unknown key must be absent from the answer
        // and not merely empty.
        Assert.Equal(new() { ["gate"] = "off" }, ann.Send(read));
        await Admin.SetFlag("gate", null);
        Assert.Equal(new() { ["gate"] = "on" }, ann.Send(read));
    }
}
