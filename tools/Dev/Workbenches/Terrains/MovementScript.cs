namespace Krvl.Dev;

/// <summary>Makes its body jump.</summary>
/// <param name="height">The impulse, in newton seconds.</param>
internal sealed class MovementScript(float height) : Component
{
    public void Jump() => Owner.Require<Body>().Kick(Vectors.Up * height);
}
