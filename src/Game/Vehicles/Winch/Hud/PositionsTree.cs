namespace Krvl.Game;

/// <summary>The marker of a tree, a lift's carriage or a parked car.</summary>
public sealed class PositionsTree() : WinchMarker("Winch target", Icons.Tree)
{
    public override Vector3 Point => WinchScan.PointOn(lookAt!);

    protected override bool IsSmoothed => false;

    public void MarkFixture(SceneObject? fixture)
    {
        Mark(fixture);
        Symbol = fixture?.Tag switch
        {
            WinchTags.Lift => Icons.Mountain,
            WinchTags.ParkedCar => Icons.Truck,
            _ => Icons.Tree,
        };
    }
}
