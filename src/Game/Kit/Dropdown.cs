/*
 * Shows the chosen option on a button and, on a click, builds a fresh popover with one row for
 * each option. Picking a row closes the popover and sets Index, which clamps the number, relabels
 * the button and raises Changed if the number moved. Only the number is kept, so Options has to be
 * filled before an Index above 0 can hold.
 */
namespace Krvl.Game;

/// <summary>One of many options, chosen from a list that drops down.</summary>
public sealed class Dropdown : Button
{
    private const float TallestList = 320;

    private int index;

    public Dropdown()
    {
        UiButtons
            .Labelled(this, default, icon: null)
            .Named(nameof(Dropdown))
            .Styled(Theme.Secondary)
            .Padded(new(12, 4))
            .Add(Ui.Icon(Icons.Down, 16));
        (Label.Growth, Label.TextAlign, Label.Bold) = (1, Align.Start, false);
        MinWidth = 180;
        Clicked += Open;
    }

    /// <summary>Raised on every change, also one made by code.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<Phrase> Options
    {
        get;
        // The number stays while the options change under it: with 4 chosen, a list of three pulls
        // it to 2, and Changed is not raised.
        set
        {
            field = value;
            SetSilently(index);
        }
    } = [];

    public int Index
    {
        get => index;
        set
        {
            var before = index;
            SetSilently(value);
            if (index != before)
                Changed?.Invoke(index);
        }
    }

    public void SetSilently(int wanted)
    {
        // With no options the inner Max keeps the upper bound at 0, since Math.Clamp throws when
        // it is below the lower.
        index = Math.Clamp(wanted, 0, Math.Max(Options.Count - 1, 0));
        Label.Phrase = Options.ElementAtOrDefault(index);
    }

    private void Open()
    {
        var rows = Options.Select(option => Ui.Quiet(option).Packed(Align.Start).Set(it => it.MinHeight = 36)).ToList();
        var list = new ScrollView(Ui.Column(rows).Spaced(2).Padded(6)) { MaxHeight = TallestList, Width = Frame.Width };
        var menu = new Menu(this, list.Styled(Theme.Card with { Shadow = 16 }).EasingIn(rise: -6));
        foreach (var (number, row) in rows.Index())
        {
            row.Label.Set(it => (it.Bold, it.Colour) = (number == index, number == index ? Theme.Accent : Theme.Ink));
            // Joined delegates run in order, so the menu is dismissed before listeners of Changed
            // run.
            row.Clicked += menu.Dismiss + (() => Index = number);
        }
        Add(menu);
        WidgetTree.Current.Settle();
        if (rows.ElementAtOrDefault(index) is { } chosen)
            ScrollView.Reveal(chosen);
    }

    /// <summary>A click anywhere else closes it.</summary>
    private sealed class Menu : Popover, IPressListener
    {
        public Menu(Widget origin, Widget list)
            : base(origin, list) => (IsModal, Order, Dismiss) = (true, CanvasOrder.Dialogs, Owner.Destroy);

        public void OnPointerClick(Pointer pointer) => Owner.Destroy();

        protected override void OnDeactivated() => Owner.Destroy();
    }
}
