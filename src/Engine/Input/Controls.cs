namespace Krvl.Engine;

/// <summary>
/// Named axes and buttons. Keys, the gamepad and on-screen controls all feed the same names, so the game never asks
/// which of them the player is using.
/// </summary>
public sealed class Controls : EngineSystem
{
    private readonly Dictionary<string, InputAxis> axes = [];
    private readonly Dictionary<string, InputButton> buttons = [];

    /// <summary>After the UI, whose on-screen controls write to us.</summary>
    public override int Order => 100;

    private static Controls Current => Application.Current.Service<Controls>();

    public static InputAxis Axis(string name) => Named(Current.axes, name);

    public static InputButton Button(string name) => Named(Current.buttons, name);

    protected internal override void BeginFrame()
    {
        foreach (var button in buttons.Values)
            button.Read(InputState.Current);
    }

    private static T Named<T>(Dictionary<string, T> known, string name)
        where T : new() => known.TryGetValue(name, out var found) ? found : known[name] = new();
}
