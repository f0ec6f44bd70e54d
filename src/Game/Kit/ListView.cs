namespace Krvl.Game;

/// <summary>Scrolling rows or cards, or in their place the news that they are loading, missing or failed to come.</summary>
public sealed class ListView : Widget
{
    private readonly Widget loading;
    private readonly Widget empty;
    private readonly Widget failed;
    private readonly Label failure = Ui.Text().Muted().Centred();
    private Widget? notice;

    public ListView(Widget items, Phrase whenEmpty, Action? retry)
    {
        (Items, Growth, MinHeight) = (items, 1, 176);
        Scroll = Add(Ui.Scroll(items));
        loading = Notice(Ui.Spinner(), Ui.Text("zagruzka").Muted().Centred());
        empty = Notice(Ui.Emblem(Icons.Empty, Theme.Muted), Ui.Text(whenEmpty).Muted().Centred());
        failed = Notice(Ui.Emblem(Icons.Warning, Theme.Danger), failure);
        if (retry is not null)
            failed.Add(Ui.Button("retry", ShowLoading + retry, Icons.Refresh).At(Dock.Centre));
    }

    /// <summary>The parent of the rows. While none of them is shown, the list says that it is empty.</summary>
    public Widget Items { get; }
    public ScrollView Scroll { get; }

    public void ShowLoading() => Present(loading);

    public void ShowFailure(Phrase reason = default)
    {
        failure.Phrase = reason.IsEmpty ? "list_failed" : reason;
        Present(failed);
    }

    /// <summary>Replaces the rows.</summary>
    public void ShowItems(params IEnumerable<Widget> rows)
    {
        Items.Clear();
        Items.Containing(rows);
        ShowItems();
    }

    /// <summary>Ends loading or failure, and shows the rows that are in <see cref="Items"/>.</summary>
    public void ShowItems() => Present(null);

    protected override void Animate(float seconds) => empty.Shown = notice is null && Items.Children.IsEmpty;

    private Widget Notice(params IEnumerable<Widget> parts) =>
        Add(Ui.Column(parts).Spaced(12).At(Dock.Centre).EasingIn(rise: 0).Hidden());

    private void Present(Widget? shown)
    {
        notice = shown;
        (Scroll.Shown, loading.Shown, failed.Shown) = (shown is null, shown == loading, shown == failed);
    }
}
