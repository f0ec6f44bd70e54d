namespace Krvl.Game;

/// <summary>
/// Lets any player of the room call this method of a component, by its name, through the object's
/// <see cref="RoomView"/>. Parameters may be bool, byte, short, int, float, double, string, byte[] and
/// <see cref="RoomPlayer"/>. The arguments have these types, are finite and are never null, but their values are the
/// sender's word. A last parameter of type <see cref="Caller"/> says who that is.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute : Attribute;

/// <summary>The sender of a remote call, as the server knows them.</summary>
public readonly record struct Caller(RoomPlayer Player)
{
    /// <summary>Anybody may call on any view, so a call that only a car's driver may make must ask this.</summary>
    public bool Owns(RoomView? view) => view?.Player == Player;
}
