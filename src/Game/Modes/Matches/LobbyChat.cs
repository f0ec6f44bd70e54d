namespace Krvl.Game;

/// <summary>
/// The plain chat of a match lobby: a growing list of lines, the input and its button. The master's count to the start
/// is written into it too, in each player's own language.
/// </summary>
public sealed class LobbyChat : Component
{
    private readonly RoomView view = new(SceneView.Lobby);
    private readonly Widget lines = Ui.Column().Spaced(2);
    private readonly TextField input = Ui.Field("chat_message", ChatText.LongestMessage).Growing().Named("lobby_input");

    public LobbyChat()
    {
        var send = Ui.IconButton(Icons.Send, "chat_send", SendMes).Styled(Theme.Primary).Named("lobby_send");
        input.Submitted += _ => SendMes();
        Root = Ui.Column(Ui.Scroll(lines).Growing().Set(it => it.FollowsEnd = true), Ui.Row(input, send).Spaced(6))
            .Spaced(8)
            .With(view, this);
        AddLine(Ui.Caption("oscorbleniy"));
    }

    public Widget Root { get; }

    /// <summary>Sends what the player typed to everybody in the room, this player included.</summary>
    public void SendMes()
    {
        if (input.Text.Trim().Length == 0)
            return;
        view.CallAll(nameof(Chat), input.Text);
        input.Text = "";
    }

    /// <summary>For the master: tells everybody how many seconds are left, or with 0 that the match starts.</summary>
    public void CallOut(int seconds) => view.CallAll(nameof(Count), seconds);

    [RemoteCall]
    private void Chat(string text, Caller caller)
    {
        if (MutedPlayers.Current.Has(caller.Player) || ChatText.OfPlayer(text) is not { } shown)
            return;
        var name = caller.Player.PlainName is { Length: > 0 } plain ? plain : $"player {caller.Player.Actor}";
        AddLine(Ui.Text(Phrase.Literal($"<b>{RichText.Escaped(name)}</b>: {shown}")).Set(it => it.IsRich = true));
    }

    /// <summary>Only the master counts.</summary>
    [RemoteCall]
    private void Count(int seconds, Caller caller)
    {
        if (!caller.Player.IsMaster)
            return;
        var line = seconds > 0 ? Phrase.Literal($"{seconds}…") : Phrase.Of("lobby_go");
        AddLine(Ui.Heading(line).Tinted(seconds > 0 ? Theme.Accent : Theme.Money));
    }

    private void AddLine(Label line) => lines.Add(line);
}
