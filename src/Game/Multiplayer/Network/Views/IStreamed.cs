namespace Krvl.Game;

/// <summary>
/// A component beside a <see cref="RoomView"/> whose state is sent 15 times a second. A send may be lost, and one that
/// has been overtaken is skipped. Components are matched by their order on the object, so add them alike everywhere.
/// </summary>
public interface IStreamed
{
    /// <summary>In the game of the view's player, while the component is active and others are there to read it.</summary>
    void Write(StreamOut stream);

    /// <summary>In the other games, unless nothing was written. Read the same values in the same order.</summary>
    void Read(StreamIn stream);
}
