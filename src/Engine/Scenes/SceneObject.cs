namespace Krvl.Engine;

/// <summary>
/// A named node of the scene tree, with a pose and components. A new object is inert, so a whole tree can be built and
/// wired first. It comes to life when it is spawned, returned by a scene definition or added to a living parent.
/// </summary>
public sealed class SceneObject(string name)
{
    // Replaced on every change, never edited, so that hooks may add and remove while these are walked.
    private Component[] components = [];
    private SceneObject[] children = [];

    private bool isRootOfScene;
    private bool isBeingDestroyed;
    private bool poseIsStale = true;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Layer Layer { get; set; } = Layer.Default;
    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>A snapshot, in sibling order; it is safe to change the tree while walking it.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => children;

    /// <inheritdoc cref="ChildSpan"/>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;
    public bool IsAlive { get; private set; } = true;
    public bool IsInScene => Root.isRootOfScene;

    /// <summary>True while the object is in the scene and it and all its ancestors are shown.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The object's own switch. Hiding an object deactivates everything below it.</summary>
    public bool Shown
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Keeps a root object, with all below it, when a scene is replaced.</summary>
    public bool OutlivesScene { get; set; }

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Parent.Rotation.Inverse() * value);
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshPose();
            return ref worldMatrix;
        }
    }

    public Vector3 Right => Rotation.Rotate(Vectors.Right);
    public Vector3 Up => Rotation.Rotate(Vectors.Up);
    public Vector3 Forward => Rotation.Rotate(Vectors.Forward);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    /// <summary>Adds a component and returns it. On an active object it is created and activated at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Owner = this;
        components = [.. components, component];
        if (IsAlive)
            component.Refresh();
        else
            component.Destroy();
        return component;
    }

    /// <summary>Makes the object this one's last child, keeping its local pose, and returns it.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.MoveUnder(this, keepWorldPose: false);
        return child;
    }

    /// <summary>The first component of that class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Changes the parent. Without one, an object that was in the scene becomes a root of it.</summary>
    public void MoveUnder(SceneObject? parent, bool keepWorldPose = true)
    {
        if (!IsAlive)
            return;
        if (parent is { IsAlive: false })
        {
            Destroy();
            return;
        }
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' can't be put inside itself.");

        var (position, rotation, wasInScene) = (Position, Rotation, IsInScene);
        Unlink();
        Parent = parent;
        if (parent is not null)
            parent.children = [.. parent.children, this];
        else if (wasInScene)
            LinkAsRoot();
        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation) = (position, rotation);
        RefreshActivity();
    }

    /// <summary>The place among the siblings, which for widgets is the layout and drawing order.</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Array.IndexOf(Parent.children, this);
        set
        {
            if (Parent is null)
                return;
            var siblings = Parent.children.Where(sibling => sibling != this).ToList();
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.children = [.. siblings];
        }
    }

    /// <summary>Deactivates and destroys the object and all below it, at once.</summary>
    public void Destroy()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActivity();
        foreach (var component in components)
            component.Destroy();
        DestroyChildren();
        IsAlive = false;
        Unlink();
    }

    public void DestroyChildren()
    {
        // Let go of them all first, or each would copy its remaining siblings as it leaves.
        var doomed = children;
        children = [];
        foreach (var child in doomed)
            child.Destroy();
    }

    public override string ToString() => Name;

    internal void Forget(Component component) => components = Without(components, component);

    /// <summary>Makes the object a root of the scene without running any hook yet.</summary>
    internal void LinkAsRoot()
    {
        if (Parent is not null || isRootOfScene || !IsAlive)
            throw new InvalidOperationException($"'{Name}' already has a place, or has been destroyed.");
        isRootOfScene = true;
        Application.Current.Stage.Roots.Add(this);
    }

    /// <summary>Settles the whole tree's activity before any hook runs, so that hooks see its final state.</summary>
    internal void RefreshActivity()
    {
        if (MarkActivity())
            RefreshComponents();
    }

    internal bool MarkActivity()
    {
        var active = Shown && !isBeingDestroyed && (Parent?.IsActive ?? isRootOfScene);
        if (active == IsActive)
            return false;
        IsActive = active;
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }

    internal void RefreshComponents()
    {
        foreach (var component in components)
            component.Refresh();
        foreach (var child in children)
            child.RefreshComponents();
    }

    private void Unlink()
    {
        if (Parent is not null)
            Parent.children = Without(Parent.children, this);
        else if (isRootOfScene)
            Application.Current.Stage.Roots.Remove(this);
        (Parent, isRootOfScene) = (null, false);
    }

    private static T[] Without<T>(T[] items, T item) =>
        Array.LastIndexOf(items, item) is var at and >= 0 ? [.. items.AsSpan(0, at), .. items.AsSpan(at + 1)] : items;

    private void InvalidatePose()
    {
        if (poseIsStale)
            return;
        poseIsStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }

    private void RefreshPose()
    {
        if (!poseIsStale)
            return;
        worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        worldMatrix.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        poseIsStale = false;
    }
}
