namespace Krvl.Game;

/// <summary>
/// How one window or list row of the backend's screens is made: the template sets name one for each, and
/// <see cref="UIView"/> keeps one window for each window template.
/// </summary>
public sealed class WindowTemplate
{
    private readonly Func<Widget> make;

    public WindowTemplate(string name, Func<Widget> make)
    {
        (Name, this.make) = (name, make);
        Id = Application.Current.Service<Counter>().Next();
    }

    public string Name { get; }

    /// <summary>Stable for the run and distinct between templates, so that windows can be kept by it.</summary>
    public int Id { get; }

    /// <summary>Whether what it makes starts hidden; a window template's first showing then makes it hidden.</summary>
    public bool StartsHidden { get; init; }

    /// <summary>A new, inert object, ready to be put in place. A dialog that starts hidden is shown, unless told not to be.</summary>
    public SceneObject Make()
    {
        var made = make();
        made.Shown = !StartsHidden;
        return made.Owner;
    }

    public override string ToString() => Name;

    private sealed class Counter
    {
        private int last;

        public int Next() => ++last;
    }
}
