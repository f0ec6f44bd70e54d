namespace Krvl.Game;

/// <summary>
/// A titled panel over a dimmed screen. It starts hidden. Its cross and Esc <see cref="Close"/> it. Make one with
/// <c>Ui.Dialog</c> or <c>Ui.Window</c>, as the root of a piece (docs/screens.md).
/// </summary>
public sealed class Dialog : Canvas
{
    internal const string ActionsName = "Actions";

    private const float UsualWidth = 480;

    public Dialog(Phrase title, IEnumerable<Widget> content)
    {
        (Skin, Order, IsModal, Dismiss) = (Theme.Skin, CanvasOrder.Dialogs, true, Close);
        this.Styled(Theme.Scrim).Padded(Theme.Padding).EasingIn(rise: 0).Named(title.Key ?? nameof(Dialog)).Hide();

        var rows = content.ToLookup(row => row.Owner.Name == ActionsName);
        Title = Ui.Heading(title).Growing();
        CloseButton = Ui.IconButton(Icons.Close, "close", Close).Styled(Theme.Quiet).Margined(-Theme.Gap);
        CloseButton.TakesFocus = false;
        Header = Ui.Row(Title, CloseButton).Spaced(Theme.WideGap);
        Body = Ui.Column(rows[false]).Spaced(12);
        var scrollsByItself = rows[false]
            .Any(row => row.Growth > 0 || row.Owner.Below<ScrollView>() is { IsHorizontal: false });
        Panel = Add(Ui.Column([Header, (scrollsByItself ? Body : Ui.Scroll(Body)).Growing(), .. rows[true]]));
        Panel
            .Styled(Theme.Dialog)
            .Padded(Theme.Padding)
            .Spaced(Theme.WideGap)
            .Wide(UsualWidth)
            .At(Dock.Centre)
            .EasingIn(rise: 20);
    }

    /// <summary>Raised by <see cref="Close"/>, after the dialog has been hidden; not by merely hiding it.</summary>
    public event Action? Closed;

    public Label Title { get; }
    public Button CloseButton { get; }

    /// <summary>The row of the title and the cross.</summary>
    public Widget Header { get; }

    /// <summary>The column of content.</summary>
    public Widget Body { get; }
    public Widget Panel { get; }

    public void Close()
    {
        Hide();
        Closed?.Invoke();
    }

    /// <summary>Sets the panel's size; without a height it is as tall as its content.</summary>
    public Dialog Across(float width, float? height = null)
    {
        (Panel.Width, Panel.Height) = (width, height);
        return this;
    }

    /// <summary>Puts widgets, such as a balance, between the title and the cross.</summary>
    public Dialog Headed(params IEnumerable<Widget> extras)
    {
        Header.Containing(extras);
        CloseButton.Owner.SiblingIndex = int.MaxValue;
        return this;
    }

    /// <summary>Takes the cross and Esc away, for a question that must be answered.</summary>
    public Dialog Insistent()
    {
        Dismiss = null;
        CloseButton.Hide();
        return this;
    }

    public Dialog OnClosed(Action closed) => this.Set(it => it.Closed += closed);

    /// <summary>Puts the dialog into the scene and shows it; closing it destroys it.</summary>
    public Dialog ShowOnce()
    {
        Closed += Owner.Destroy;
        Scenes.Spawn(this).Show();
        return this;
    }
}
