using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>A player of a room. There is one object for each, and it can still be read after the player has left.</summary>
public class RoomPlayer : PropertyHolder
{
    internal RoomPlayer(Properties properties)
        : base(properties) { }

    /// <summary>Counts up from 1 in the order of joining, and is never given out twice in a room.</summary>
    public int Actor { get; internal set; }

    /// <summary>The backend's player id, vouched for by the server. Trust this, never a property.</summary>
    public string Id { get; internal set; } = "";

    /// <summary>Vouched for by the server, as of the time that the player connected.</summary>
    public bool IsModerator { get; internal set; }

    /// <summary>The name that the player chose to show.</summary>
    public string Name { get; internal set; } = "";

    public bool IsMe => this is OwnPlayer;
    public bool IsMaster => Room?.Master == this;

    /// <summary>Null once the player has left.</summary>
    public Room? Room { get; internal set; }

    public override string ToString() => $"#{Actor} {Name}";

    private protected override bool Publish(Properties changes)
    {
        if (Room is { Me.IsMaster: false })
            throw new InvalidOperationException("Only the master may write another player's properties.");
        return Room?.Send(new PropertyWrite(Actor, changes)) ?? false;
    }
}
