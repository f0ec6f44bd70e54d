/*
 * Gives widget tests a running Sandbox, a canvas and small builders. A test builds widgets with
 * NewButton and Group, puts them on the canvas with Show and reads the clicks from Heard. xUnit
 * makes a new instance for each test and disposes it afterwards, so nothing carries over.
 */
namespace Krvl.Engine.Tests;

/// <summary>An empty canvas, and a record of what its widgets reported.</summary>
public abstract class WidgetScene : IDisposable
{
    /// <summary>
    /// The Game initializer runs before this body, so the sandbox exists when the canvas is
    /// spawned.
    /// </summary>
    protected WidgetScene() => Screen = Scenes.Spawn(new Canvas()).Require<Canvas>();

    protected Sandbox Game { get; } = new();
    protected Canvas Screen { get; }
    protected List<string> Heard { get; } = [];

    public void Dispose() => Game.Dispose();

    protected static T Named<T>(string name, T widget)
        where T : Widget
    {
        widget.Owner.Name = name;
        return widget;
    }

    protected static Widget Group(Layout layout, params Widget[] children)
    {
        var group = new Widget
        {
            Layout = layout,
            Gap = 10,
            Dock = Dock.TopLeft,
        };
        // The order of the arguments becomes the sibling order, which layouts follow.
        group.Owner.Holding(children.Select(child => child.Owner));
        return group;
    }

    protected Button NewButton(string name)
    {
        var button = Named(
            name,
            new Button
            {
                Width = 100,
                Height = 40,
                Look = new(Colour.White),
            }
        );
        button.Clicked += () => Heard.Add(name);
        return button;
    }

    protected T Show<T>(T widget)
        where T : Widget
    {
        Screen.Add(widget);
        // Without this step the widget would have no laid-out frame to read or click.
        Game.Step();
        return widget;
    }
}
