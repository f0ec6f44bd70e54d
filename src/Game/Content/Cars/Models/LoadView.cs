namespace Krvl.Game;

/// <summary>Makes a load's mesh when it is first shown; most cars never carry most of theirs.</summary>
public sealed class LoadView(Func<Mesh> mesh) : Component
{
    protected override void OnCreated() => Owner.Add(new MeshView(mesh(), Finish.Trim));
}
