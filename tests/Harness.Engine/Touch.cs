namespace Krvl.Harness;

/// <summary>The mouse button or a finger, held down until this is disposed. Positions are screen pixels.</summary>
public sealed class Touch : IDisposable
{
    private readonly IPlayable game;
    private readonly long pointer;

    public Touch(IPlayable game, long pointer, Vector2 position)
    {
        (this.game, this.pointer, Position) = (game, pointer, position);
        game.Send(new InputEvent.PointerChanged(pointer, position, IsDown: true));
    }

    public Vector2 Position { get; private set; }

    public void MoveBy(Vector2 movement) => MoveTo(Position + movement);

    public void MoveTo(Vector2 position) => game.Send(new InputEvent.PointerMoved(pointer, Position = position));

    public void Dispose() => game.Send(new InputEvent.PointerChanged(pointer, Position, IsDown: false));
}
