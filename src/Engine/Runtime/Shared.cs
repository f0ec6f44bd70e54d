namespace Krvl.Engine;

/// <summary>
/// The backing of a manager's static instance. Each application has its own, and a destroyed component reads as null.
/// <code>public static GameManager? instance => Shared&lt;GameManager&gt;.Value;</code>
/// </summary>
public static class Shared<T>
    where T : Component
{
    public static T? Value
    {
        get => Application.Current.Service<Slot>().Component.IfAlive();
        set => Application.Current.Service<Slot>().Component = value;
    }

    private sealed class Slot
    {
        public T? Component { get; set; }
    }
}
