namespace Krvl.Game;

/// <summary>
/// A place worth finding that is no yard, such as the ferry: the whole map writes its name where it is, and follows it
/// if it moves.
/// </summary>
public sealed class Landmark(Phrase name) : Component
{
    public Phrase Name => name;
}
