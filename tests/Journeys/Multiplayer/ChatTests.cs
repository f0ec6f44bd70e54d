/*
 * Checks the room chat from the typed key to the line in another player's panel, along with system
 * notices and the strikes for bad language. Messages enter either through the keyboard and widgets
 * or, to get past those, through InRoomChat inside a player's own game. What came of them is read
 * from the chat lines and widgets of both sender and receiver. Lines are ordered from oldest to
 * newest, so the tests look at the end of the list, and they let frames pass between sending and
 * reading so that a message can arrive.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class ChatTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_message_pops_up_counts_as_unread_and_waits_in_the_panel_and_typing_does_not_drive()
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");
        Assert.Equal("Bob joined the room", ann.ChatLines[^1]);
        // With the timeout at zero the first message below goes out, while the second, entered
        // right behind it, is held back.
        ann.Game.setTimeOut(0);

        ann.Press(Key.T);
        ann.Send(new InputEvent.TextTyped("Pull me out "));
        // Text arrives as separate TextTyped events, so the held key adds no letter to the
        // message; it only shows that the throttle stays at 0 while the field is open.
        ann.KeyDown(Key.W);
        world.Pass(0.3);
        Assert.Equal(0, ann.Car.gaz);
        ann.KeyUp(Key.W);
        ann.Click("chat_smiles");
        ann.Click("{e3}");
        Assert.Equal($"Pull me out {TextField.SpriteCharacter(3)}", ann.Read("chat_message"));
        ann.Press(Key.Enter);
        ann.Send(new InputEvent.TextTyped("too soon"));
        ann.Press(Key.Enter);
        world.Pass(0.6);

        // The field holds a sprite character of its own for smile 3, but the chat line shows the
        // object replacement character in that place.
        const string Line = "Ann: Pull me out \uFFFC";
        Assert.Equal((Line, Line), (ann.ChatLines[^1], bob.ChatLines[^1]));
        // The message that came too soon stays in Ann's field instead of being lost, and Bob has
        // only the first one unread.
        Assert.Equal(("too soon", "1"), (ann.Read("chat_message"), bob.Read("unread")));
        Assert.True(bob.Sees(Line));
        Assert.False(ann.Sees("unread"));
        ann.AssertTextFits();

        world.Pass(5);
        Assert.False(bob.Sees(Line));
        // The same key does two things: Bob's panel is closed, so it opens, and Ann's text is
        // still waiting in the field, so it is sent now that the pause is over.
        bob.Press(Key.Enter);
        ann.Press(Key.Enter);
        world.Pass(0.3);
        Assert.True(bob.Sees(Line) && bob.Sees("Ann: too soon") && !bob.Sees("unread"));

        bob.Press(Key.Escape);
        world.Pass(0.3);
        Assert.False(bob.Sees("chat_message") || bob.Ask(() => WidgetTree.Current.HasModal));
        bob.LeaveToGarage();
        Assert.Equal(("Bob left the room", "1"), (ann.ChatLines[^1], ann.Read("online")));
    }

    [Fact]
    public void Only_the_master_and_moderators_are_believed_about_sanctions_and_only_the_latest_messages_are_kept()
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");
        var before = ann.ChatLines;

        // Bob is neither master nor moderator, so none of his three notices may appear at Ann's.
        // Nor may a message one character over the limit, or one made only of blanks.
        bob.Do(() =>
        {
            Announce(about: Rooms.Current!.Master);
            InRoomChat.instance!.SendMes(new string('a', ChatText.LongestMessage + 1));
            InRoomChat.instance.SendMes(" \n ");
        });
        world.Step(2);
        Assert.Equal(before, ann.ChatLines);

        // Single holds because only Ann and Bob are in the room at this point.
        ann.Do(() => Announce(about: Rooms.Current!.Others.Single()));
        world.Step(2);
        // The colour tags of the admin text are gone from the line, while the unclosed bold tag in
        // the reason stays as plain characters.
        Assert.Equal(
            [
                "System: Kicked by vote: Bob — follow the rules!",
                "System: Banned by a moderator for 24\u00A0h: Bob\nReason-<b>rude — follow the rules!",
                "System: Restart soon",
            ],
            bob.ChatLines[^3..]
        );

        // Max joins Ann's room and is not its master, so here it is the moderator's standing alone
        // that makes the notice count.
        world.ModeratorInGarage("Max").Join(ann).Do(() => InRoomChat.instance!.sendMessageAdminText("Behave"));
        world.Step(2);
        Assert.Equal("System: Behave", bob.ChatLines[^1]);

        // One message more than the pool holds pushes out number 1 and all older lines. With a
        // pool of 3, sending 1 to 4 would leave 2, 3 and 4; the second argument of Range is a
        // count, not an end.
        foreach (var number in Enumerable.Range(1, BubbleMessagePool.poolSize + 1))
        {
            ann.Do(() => InRoomChat.instance!.SendMes($"{number}"));
            world.Step();
        }
        Assert.Equal(Enumerable.Range(2, BubbleMessagePool.poolSize).Select(number => $"Ann: {number}"), ann.ChatLines);

        // Has to be called inside a player's Do, because the chat instance it uses is that of the
        // game then running.
        static void Announce(Online.RoomPlayer about)
        {
            InRoomChat.instance!.sendSystemMessage(SystemLines.KickedByVote, about);
            InRoomChat.instance.sendSystemMessageWithText(SystemLines.Blocked, about, 24, "<b>rude");
            InRoomChat.instance.sendMessageAdminText("<color=red>Restart</color> soon");
        }
    }

    [Fact]
    public void The_third_strike_slows_a_player_down_until_three_clean_messages_and_a_block_takes_the_input_away()
    {
        // Each row gives a message, the end of the line that follows and the pause then in force.
        // Two bad words in one message are one strike, and a single decent message takes none
        // back. The third strike raises the pause from 5 to 300 seconds. After that the decent
        // messages must be three in a row: the bad one after "one" starts the count again, and
        // only "three" restores the pause and clears the strikes.
        var ann = world.PlayerOn("MAP8");
        (string Message, string LastLine, int Pause)[] conversation =
        [
            ("shit, shit", "Warning 1/3", 5),
            ("sorry", "Ann: sorry", 5),
            ("shit", "Warning 2/3", 5),
            ("shit", "in 5\u00A0minutes.", 300),
            ("one", "in 5\u00A0minutes.", 300),
            ("shit", "in 5\u00A0minutes.", 300),
            ("one", "in 5\u00A0minutes.", 300),
            ("two", "in 5\u00A0minutes.", 300),
            ("three", "Ann: three", 5),
            ("shit", "Warning 1/3", 5),
        ];
        foreach (var (message, lastLine, pause) in conversation)
        {
            ann.Say(message);
            Assert.EndsWith(lastLine, ann.ChatLines[^1]);
            // The timer is already running down when it is read, hence the second of leeway.
            Assert.InRange(ann.Game.timerForBlockChat, pause - 1, pause);
        }
        // The first message was delivered with its words masked, and the warning came after it.
        Assert.Contains("Ann: ***, ***", ann.ChatLines);

        ann.Do(ann.Game.Moderation.BlockChat);
        ann.Press(Key.T);
        ann.WaitToSee("chat_blocked");
        Assert.False(ann.Sees("chat_message") || ann.Sees("chat_send"));
        ann.AssertTextFits();
    }
}
