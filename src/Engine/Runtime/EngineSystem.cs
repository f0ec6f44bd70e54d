namespace Krvl.Engine;

/// <summary>
/// A service that takes part in every frame, such as physics, the UI or the sound mixer. It joins the frame when it is
/// first asked for through <see cref="Application.Service{T}"/>. The hooks are listed in the order that they run.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Among systems, a lower order runs first.</summary>
    public virtual int Order => 0;

    /// <summary>After posted work has run: the place for input and packets.</summary>
    protected internal virtual void BeginFrame() { }

    protected internal virtual void BeforePhysicsStep() { }

    /// <summary>After the components' physics tick.</summary>
    protected internal virtual void AfterPhysicsStep() { }

    /// <summary>After this frame's physics steps, however many there were.</summary>
    protected internal virtual void BeforeFrameTick() { }

    /// <summary>After all game code and any scene load; the host draws next.</summary>
    protected internal virtual void EndFrame() { }
}
