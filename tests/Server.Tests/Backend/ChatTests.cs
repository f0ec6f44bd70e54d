/*
 * Checks chats as game clients see them against the backend's rules on senders, length, access and
 * unread counts. Players send through Say, which requires each message to be accepted, and time
 * moves on by Pass, which lets a listening chat poll. The class is abstract: a derived class hands
 * over a Postgres fixture or null, and the same tests run on that database.
 */
namespace Krvl.Server.Tests;

public abstract class ChatTests(Postgres? postgres) : BackendTest(postgres)
{
    /// <summary>
    /// Time to let pass before a listening chat has asked the server again.
    /// </summary>
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(200);

    [Fact]
    public void A_burst_is_announced_oldest_first_and_once_and_polling_outlasts_failures_but_not_its_listener()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        var (anns, bobs) = (ann.Chat.GetOrCreateChat(ChatTitle.SERVER), bob.Chat.GetOrCreateChat(ChatTitle.SERVER));
        List<string> heard = [];
        void Listen(MessageBody message) => heard.Add(message.Body);
        Assert.Empty(ann.Ok<GetMessagesResult>(anns.GetMessages).List);
        Say(ann, anns, "hello", "anyone");

        // Listening starts after two messages were sent. They can be read from the chat but are
        // not announced, so the list of heard messages holds only what came later.
        bobs.AddOnNewMessageListener(Listen);
        Pass(Poll);
        Assert.Equal(
            ["hello", "anyone"],
            bob.Ok<GetMessagesResult>(bobs.GetMessages).List.Select(message => message.Body)
        );
        Say(ann, anns, "one", "two", "three");
        // While this call is lost, a poll brings nothing; the three messages must wait for a later
        // one rather than be skipped.
        bob.Wire.Lost = "GetDataFromTable";
        Pass(Poll);
        Assert.Empty(heard);
        bob.Wire.Lost = null;
        Pass(Poll);
        // A second poll after the recovery would show up a message announced twice.
        Pass(Poll);
        Assert.Equal(["one", "two", "three"], heard);

        bobs.RemoveOnNewMessageListener(Listen);
        // Cleared so that only requests made after the listener was removed can count.
        bob.Wire.Sent.Clear();
        Pass(Poll);
        Assert.Empty(bob.Wire.Sent);
    }

    [Fact]
    public void The_server_stamps_the_sender_and_refuses_a_foreign_one_and_a_long_message_is_cut()
    {
        var (ann, eve) = (Player("Ann"), Player("Eve"));
        var chat = eve.Chat.GetOrCreateChat(ChatTitle.SERVER);
        // One character above the limit of 256, and signed with another player's profile.
        var forged = MessageBody.SimpleFromText(new('x', 257), ann.Profile);

        Assert.Equal(Forbidden, eve.Fails<SendMessageResult>(done => chat.SendMessage(forged, done)));
        // Only the id is put right. The name came from Ann's profile, so reading back "Eve" proves
        // that the server fills it in itself.
        forged.SenderID = eve.Id;
        eve.Ok<SendMessageResult>(done => chat.SendMessage(forged, done));
        Assert.Equal(["InsertDataToTable"], eve.Wire.Sent);
        var stored = eve.Ok<GetMessagesResult>(chat.GetMessages).List.Single();
        Assert.Equal(("Eve", true, new string('x', 256) + "..."), (stored.SenderName, stored.IsMine, stored.Body));
    }

    [Fact]
    public void Private_messages_keep_both_dialog_lists_with_the_most_recent_first()
    {
        var (ann, bob, cat) = (Player("Ann"), Player("Bob"), Player("Cat"));
        IEnumerable<string> Dialogs(TestClient player) =>
            player
                .Ok<GetDialogListResult>(player.Chat.GetUserDialogList)
                .Dialogs.Select(dialog => $"{dialog.UserName} {dialog.UnreadCount} {dialog.LastMessage}");
        Say(bob, bob.Chat.GetOrCreateChatWithUser(ann.Id), "Stuck", "Help");
        // Time passes so that Cat's message is clearly later than Bob's and her dialog comes
        // first.
        Pass(Poll);
        Say(cat, cat.Chat.GetOrCreateChatWithUser(ann.Id), "Hi");
        // A client's own claim about the last message must change nothing: the dialog still reads
        // "Hi" with one unread.
        cat.Call("UpdateMessageList", new { reciverID = ann.Id, lastMessage = "Never sent" });

        Assert.Equal(["Cat 1 Hi", "Bob 2 Help"], Dialogs(ann));
        // The sender's list has the dialog too, but his own messages do not count as unread for
        // him.
        Assert.Equal(["Ann 0 Help"], Dialogs(bob));
        Assert.Equal(2, ann.Ok<GetMessagesResult>(ann.Chat.GetOrCreateChatWithUser(bob.Id).GetMessages).List.Count);

        ann.Chat.OnUnreadMessageClear += ann.Heard.Add;
        ann.Ok<ClearUnreadMessageResult>(done => ann.Chat.ClearUnreadMessageWithUser(bob.Id, done));
        Assert.Equal(["callback", bob.Id], ann.Heard);
        // Reading clears Bob's count without moving his dialog to the top.
        Assert.Equal(["Cat 1 Hi", "Bob 0 Help"], Dialogs(ann));
    }

    [Fact]
    public void A_clans_chat_closes_to_whoever_leaves_the_clan()
    {
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        var clan = ann.Found("MUD", bob);
        var bobs = bob.Chat.GetOrCreateChatByID(clan);
        Say(ann, ann.Chat.GetOrCreateChatByID(clan), "Convoy at six");

        Assert.Single(bob.Ok<GetMessagesResult>(bobs.GetMessages).List);
        // Bob keeps his chat object, so the refusal below must come from the server checking
        // membership on each read.
        bob.Clan.LeaveClan(clan);
        Assert.Equal(Forbidden, bob.Fails<GetMessagesResult>(bobs.GetMessages));
    }

    [Fact]
    public void An_operator_keeps_tables_of_any_kind()
    {
        var root = Operator("Root");
        var tables = root.Quib.Api<ApiCloud>();
        // Only the first insert may create the table; the second relies on it being there.
        root.Ask(tables.InsertDataToTable(new("notes", "a", "june", "first", CreateTableIfNotExist: true)));
        root.Ask(tables.InsertDataToTable(new("notes", "b", "june", "second", CreateTableIfNotExist: false)));
        root.Ask(tables.UpdateTableData(new("notes", "a", "june", "changed")));
        root.Ask(tables.DeleteTableData(new("notes", "b", "june")));

        // Row b is deleted and row a overwritten, so exactly one row is left for Single.
        Assert.Equal(
            "changed",
            root.Ask(tables.GetDataFromTable(new("notes", PartitionKey: "june"))).value.Single().RawData
        );
        Assert.Equal(["notes"], root.Ask(tables.GetAllTables()));
    }

    [Fact]
    public async Task A_server_chat_is_open_only_if_the_operator_lists_it_and_a_blocked_player_only_reads()
    {
        var ann = Player("Ann");
        ann.Chat.SetServerID("North");
        var chat = ann.Chat.GetOrCreateChat(ann.Chat.GetChatTitles().Single());
        Assert.Equal(Forbidden, ann.Fails<GetMessagesResult>(chat.GetMessages));
        // The flag holds the open servers' names, separated by a comma and a space.
        await Admin.SetFlag("OpenChats", "South, North");
        // The truck sign takes two chars, the 256th and the 257th, so the cut at 256 falls in its
        // middle. Storing such a text must not fail.
        Say(ann, chat, new string('x', 255) + "\U0001F69A is cut in half");

        ann.Report("BlockedChat", 1);
        var insult = MessageBody.SimpleFromText("Roadhog", ann.Profile);
        Assert.Equal(Forbidden, ann.Fails<SendMessageResult>(done => chat.SendMessage(insult, done)));
        // The one message is from before the block: the insult was not stored, and reading still
        // works.
        Assert.Single(ann.Ok<GetMessagesResult>(chat.GetMessages).List);
    }

    private static void Say(TestClient sender, IChat chat, params string[] lines)
    {
        // Sent one after another, each accepted before the next, so their order in the chat is
        // certain.
        foreach (var line in lines)
            sender.Ok<SendMessageResult>(done =>
                chat.SendMessage(MessageBody.SimpleFromText(line, sender.Profile), done)
            );
    }
}
