namespace Krvl.Game;

/// <summary>A place on the maps and the compass, led to while it is the goal.</summary>
public sealed class NavigationMark : Component
{
    public bool IsGoal { get; set; }

    public static SceneObject Build(string name, Vector3 at, Icon icon, Colour colour, out NavigationMark mark)
    {
        var made = new NavigationMark();
        mark = made;
        return new SceneObject(name)
            .At(at)
            .With(made, new NavigationElement(icon, colour, () => made.IsGoal ? Relevance.Goal : Relevance.Useful));
    }
}
