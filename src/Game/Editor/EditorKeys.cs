namespace Krvl.Game;

/// <summary>
/// The editor's keys. Those with Ctrl are read here rather than as bindings of <see cref="Bindings"/>, which hold single
/// keys: docs/controls.md lists them all.
/// </summary>
public sealed class EditorKeys(
    EditorScreen screen,
    ExampleGame_Editor editor,
    EditorHands hands,
    BrushSettings brush,
    GridSnap grid,
    Selection selection,
    IReadOnlyList<EditorTool> tools
) : Component
{
    /// <summary>Metres of brush for each press, and each notch of the wheel with Ctrl.</summary>
    private const float SizeStep = 2;

    private const float StrengthStep = 0.05f;

    private readonly InputState input = InputState.Current;

    protected override void OnFrame()
    {
        if (WidgetTree.Current.HasModal)
            return;
        if (IsDown(Key.Control))
            Commands();
        else
            Plain();
        if (IsDown(Key.Control) && !WidgetTree.Current.HasMouse && input.WheelNotches != 0)
            brush.Size += input.WheelNotches * SizeStep;
    }

    private void Commands()
    {
        if (Pressed(Key.Z))
        {
            if (IsDown(Key.Shift))
                editor.Level.Undo.Redo();
            else
                editor.Level.Undo.Undo();
        }
        else if (Pressed(Key.Y))
            editor.Level.Undo.Redo();
        else if (Pressed(Key.S))
            screen.SaveNow();
        else if (Pressed(Key.O))
            screen.Load.Open();
        else if (Pressed(Key.D))
            selection.Duplicate();
    }

    private void Plain()
    {
        foreach (var tool in tools)
        {
            if (Pressed(tool.Key))
                hands.Choose(tool);
        }
        if (Pressed(Key.F1))
            screen.Help.Show();
        if (Pressed(Key.G))
            grid.IsOn = !grid.IsOn;
        if (Pressed(Key.R))
            selection.Turn(IsDown(Key.Shift) ? -GridSnap.Angle : GridSnap.Angle);
        if (Pressed(Key.PageUp))
            selection.Scale(1.1f);
        if (Pressed(Key.PageDown))
            selection.Scale(1 / 1.1f);
        if (Pressed(Key.Delete) || Pressed(Key.Backspace))
            selection.Delete();
        if (Pressed(Key.Minus))
            brush.Size -= SizeStep;
        if (Pressed(Key.Equals))
            brush.Size += SizeStep;
        if (Pressed(Key.Comma))
            brush.Strength -= StrengthStep;
        if (Pressed(Key.Period))
            brush.Strength += StrengthStep;
    }

    /// <summary>Held, or pressed or let go in this frame: a quick Ctrl Z can come and go within one.</summary>
    private bool IsDown(Key key) => input.IsHeld(key) || input.WasPressed(key) || input.WasReleased(key);

    private bool Pressed(Key key)
    {
        if (!input.WasPressed(key))
            return false;
        input.Consume(key);
        return true;
    }
}
