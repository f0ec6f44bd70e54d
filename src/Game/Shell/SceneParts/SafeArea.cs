namespace Krvl.Game;

/// <summary>Keeps a widget that fills the window clear of a display's notch and rounded corners.</summary>
public sealed class SafeArea : Component
{
    protected override void OnFrame()
    {
        var widget = Owner.Require<Widget>();
        var ((left, top, right, bottom), scale) = (Display.Current.UnsafeEdges, widget.UnitPixels);
        widget.Margin = new(left / scale, top / scale, right / scale, bottom / scale);
    }
}
