/*
 * Writes a log line for each hover, press, click and drag event it receives, and changes nothing
 * itself.
 */
namespace Krvl.Game;

/// <summary>Logs what pointers do to its widget, for finding out where a click goes.</summary>
public sealed class OnClickListener : Component, IPressListener, IDragListener
{
    public void OnPointerEnter(Pointer pointer) => Log.Info("Mouse Enter");

    public void OnPointerExit(Pointer pointer) => Log.Info("Mouse Exit");

    /// <summary>
    /// With nothing under the pointer the name is null, which is written as no text, so the line
    /// ends after the colon.
    /// </summary>
    public void OnPointerDown(Pointer pointer) => Log.Info($"Mouse Down: {pointer.Over?.Owner.Name}");

    public void OnPointerUp(Pointer pointer) => Log.Info("Mouse Up");

    public void OnPointerClick(Pointer pointer) => Log.Info($"Clicked: {pointer.Over?.Owner.Name}");

    public void OnDragStart(Pointer pointer) => Log.Info("Drag Begin");

    public void OnDrag(Pointer pointer) => Log.Info("Dragging");

    public void OnDragEnd(Pointer pointer) => Log.Info("Drag Ended");
}
