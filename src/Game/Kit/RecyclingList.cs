#pragma warning disable RS0030 // The kit lays out its own widgets.

namespace Krvl.Game;

/// <summary>What a row of a <see cref="RecyclingList{T}"/> puts on its object to be given the item that it shows.</summary>
public interface IScrollableItem<in T>
{
    void Display(T item);
}

/// <summary>
/// A list of any length that makes only the rows that its view can show, and hands a row that scrolls out at one
/// end the item that comes in at the other. So ten thousand items cost what twenty do. The wheel, a drag, the arrows,
/// Page Up and Down, Home and End and the gamepad scroll it; with the focus on it, Enter chooses the marked item.
/// Every row is as long as <see cref="RowLength"/>, and is filled through its <see cref="IScrollableItem{T}"/>.
/// </summary>
public class RecyclingList<T> : Control, IDragListener, IWheelListener
{
    private const float UnitsPerNotch = 72;
    private const float GlideRate = 0.22f;
    private const float FlickSeconds = 0.2f;
    private const float BarWidth = 4;
    private const float ShortestBar = 28;

    private readonly Func<Widget> makeRow;
    private readonly List<Widget> rows = [];

    /// <summary>The slot, counted from the list's start, that each row shows now; -1 while it shows nothing.</summary>
    private readonly List<int> slots = [];
    private readonly Widget notices;
    private readonly Widget loading;
    private readonly Widget empty;
    private readonly Widget failed;
    private readonly Label failure = Ui.Text().Muted().Centred();
    private float distance;
    private float destination;
    private float speed;
    private float reported = -1;
    private bool isDragged;
    private bool rowsHidden;

    public RecyclingList(Func<Widget> makeRow, float rowLength, bool isHorizontal = false, Phrase whenEmpty = default)
    {
        (this.makeRow, RowLength, IsHorizontal) = (makeRow, rowLength, isHorizontal);
        (Growth, MinHeight, Clips, Gap, Looks) = (1, 176, true, Theme.Gap, null);
        notices = Add(Ui.Stack().At(Dock.Fill).Untouchable());
        loading = Notice(Ui.Spinner(), Ui.Text("zagruzka").Muted().Centred());
        empty = Notice(Ui.Emblem(Icons.Empty, Theme.Muted), Ui.Text(whenEmpty.IsEmpty ? "list_empty" : whenEmpty));
        failed = Notice(Ui.Emblem(Icons.Warning, Theme.Danger), failure);
    }

    /// <summary>Raised with the item that a click, or Enter on the marked row, chose.</summary>
    public event Action<T>? Chosen;

    /// <summary>Raised with the index of the first item in view, after it has changed; at most once a frame.</summary>
    public event Action<int>? Scrolled;

    /// <summary>The items, in the order shown. Change them through <see cref="Present"/> and <see cref="Push"/>.</summary>
    public List<T> Items { get; } = [];

    public float RowLength { get; }
    public bool IsHorizontal { get; }

    /// <summary>The row objects made so far: no more than the view has room for, whatever the length of the list.</summary>
    public IReadOnlyList<Widget> Rows => rows;

    /// <summary>The index of the item that is marked for the keys, or -1.</summary>
    public int Marked { get; private set; } = -1;

    /// <summary>The index of the first item that is in view.</summary>
    public int FirstShown => Step > 0 ? (int)(distance / Step) : 0;

    /// <summary>
    /// Which item a slot shows. The slots count rows from the list's start; a list that repeats rows on purpose, as a
    /// wheel of prizes does, maps several slots to one item. Null shows item n in slot n.
    /// </summary>
    public Func<int, int>? ItemOfSlot { get; set; }

    /// <summary>How many slots there are; by default one an item.</summary>
    public Func<int>? SlotCount { get; set; }

    /// <summary>How far the view is scrolled, in units from the start.</summary>
    public float Distance => distance;

    private float Step => RowLength + Gap;
    private int Slots => SlotCount?.Invoke() ?? Items.Count;
    private float Range => MathF.Max(Slots * Step - Gap - Length, 0);
    private float Length => IsHorizontal ? Area.Width : Area.Height;
    private int RowsInView => (int)MathF.Ceiling(Length / Step) + 1;

    bool IDragListener.TakesDrags => Range > 0 && IsInteractable;

    /// <summary>Replaces the items and goes back to the start.</summary>
    public void Present(IEnumerable<T> items)
    {
        Items.Clear();
        Items.AddRange(items);
        Marked = Math.Min(Marked, Items.Count - 1);
        ScrollTo(0);
        Refill();
        ShowItems();
    }

    /// <summary>Adds an item at the end; with <paramref name="keepAtMost"/>, the oldest go once there are more.</summary>
    public void Push(T item, int? keepAtMost = null)
    {
        Items.Add(item);
        if (keepAtMost is { } most && Items.Count > most)
            Items.RemoveRange(0, Items.Count - most);
        Refill();
        ShowItems();
    }

    /// <summary>Jumps so that the item at this index is the first in view, as far as the list's end allows.</summary>
    public void ScrollTo(int index) => (distance, destination, speed) = (Clamp(index * Step), Clamp(index * Step), 0);

    /// <summary>Jumps to a distance from the start, in units, as far as the list's end allows; a wheel spins so.</summary>
    public void ScrollToDistance(float units) => (distance, destination, speed) = (Clamp(units), Clamp(units), 0);

    /// <summary>How long the view is along the list, in units.</summary>
    public float ViewLength => Length;

    /// <summary>The slot that a row shows now, or -1.</summary>
    public int SlotShownBy(Widget row) => rows.IndexOf(row) is >= 0 and var index ? slots[index] : -1;

    /// <summary>Glides one row on, or back.</summary>
    public void MoveNext() => destination = Clamp(MathF.Round(destination / Step + 1) * Step);

    public void MovePrev() => destination = Clamp(MathF.Round(destination / Step - 1) * Step);

    /// <summary>Hides the rows and keeps the items.</summary>
    public void HideRows() => rowsHidden = true;

    public void ShowLoading() => Present(loading);

    public void ShowFailure(Phrase reason = default)
    {
        failure.Phrase = reason.IsEmpty ? "list_failed" : reason;
        Present(failed);
    }

    /// <summary>Ends loading or failure and shows the rows.</summary>
    public void ShowItems()
    {
        rowsHidden = false;
        Present(notice: null);
    }

    public void OnDragStart(Pointer pointer) => (isDragged, speed) = (true, 0);

    public void OnDrag(Pointer pointer)
    {
        var moved = FromScreen(pointer.Position) - FromScreen(pointer.Position - pointer.Movement);
        var before = distance;
        (distance, destination) = (Clamp(distance - Along(moved)), Clamp(distance - Along(moved)));
        speed = Scalar.Mix(speed, (distance - before) / MathF.Max(Clock.RealDelta, 0.001f), 0.5f);
    }

    public void OnDragEnd(Pointer pointer)
    {
        isDragged = false;
        destination = Clamp(distance + speed * FlickSeconds);
    }

    public bool OnWheel(float notches)
    {
        var scrolls = Range > 0 && IsInteractable;
        if (scrolls)
            destination = Clamp(destination - notches * UnitsPerNotch);
        return scrolls;
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        var at = Along(FromScreen(pointer.Position)) + distance;
        var slot = (int)(at / Step);
        if (at - slot * Step <= RowLength && slot < Slots)
            Marked = ItemAt(slot);
    }

    protected override void OnClick()
    {
        if (Marked >= 0 && Marked < Items.Count)
            Chosen?.Invoke(Items[Marked]);
    }

    protected override bool OnKey(Keystroke stroke)
    {
        var page = Math.Max(RowsInView - 2, 1);
        int? wanted = stroke.Key switch
        {
            Key.Down or Key.PadDown when !IsHorizontal => Marked + 1,
            Key.Up or Key.PadUp when !IsHorizontal => Marked - 1,
            Key.Right or Key.PadRight when IsHorizontal => Marked + 1,
            Key.Left or Key.PadLeft when IsHorizontal => Marked - 1,
            Key.PageDown => Marked + page,
            Key.PageUp => Marked - page,
            Key.Home => 0,
            Key.End => Items.Count - 1,
            _ => null,
        };
        if (wanted is not { } index || Items.Count == 0)
            return false;
        var moved = Math.Clamp(index, 0, Items.Count - 1);
        if (moved == Marked && stroke.Key is not (Key.Home or Key.End))
            return false;
        Marked = moved;
        Reveal(moved);
        return true;
    }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var wanted = base.MeasureContent(maxWidth);
        return IsHorizontal ? wanted with { X = RowLength } : wanted with { Y = RowLength };
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        if (!isDragged)
        {
            var arrived = MathF.Abs(destination - distance) < 0.5f;
            distance = arrived ? destination : Scalar.Mix(distance, destination, Scalar.PerFrame(GlideRate, seconds));
        }
        (distance, destination) = (Clamp(distance), Clamp(destination));
        Refill();
        if (distance == reported)
            return;
        reported = distance;
        Scrolled?.Invoke(FirstShown);
    }

    protected override void PaintOverChildren(Sketch sketch)
    {
        base.PaintOverChildren(sketch);
        if (HasFocus && Marked >= 0 && rows.Find(row => row.Shown && ItemAt(SlotOf(row)) == Marked) is { } row)
            sketch.Outline(new(row.Frame.Position + Place(SlotOf(row)), row.Frame.Size), Theme.Accent, 2, Theme.Corner);
        if (Range <= 0)
            return;
        var bar = MathF.Max(Length * Length / (Length + Range), ShortestBar);
        var start = (Length - bar) * distance / Range;
        sketch.Box(
            IsHorizontal
                ? new Rect(start, Area.Height - BarWidth, bar, BarWidth)
                : new Rect(Area.Width - BarWidth, start, BarWidth, bar),
            sketch.Skin.Ink.WithAlpha(isDragged ? 0.55f : 0.25f),
            BarWidth / 2
        );
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        isDragged = false;
    }

    /// <summary>Gives each row the slot that it should show now, and re-fills only the rows whose slot changed.</summary>
    private void Refill()
    {
        while (rows.Count < RowsInView && Length > 0)
            MakeRow();
        var first = FirstShown;
        for (var i = 0; i < rows.Count; i++)
        {
            // The slots in view are first … first + rows - 1; slot s goes to row s mod rows, so a scroll of one
            // row hands exactly one row a new slot.
            var slot = first + ((i - first % rows.Count) + rows.Count) % rows.Count;
            var row = rows[i];
            var along = slot * Step - distance;
            var inView = along < Length && along + RowLength > 0;
            var shows =
                inView && !rowsHidden && slot < Slots && ItemAt(slot) is var item && item >= 0 && item < Items.Count;
            if (row.Shown != shows)
                row.Shown = shows;
            if (!shows)
            {
                slots[i] = -1;
                continue;
            }
            var place = Place(slot);
            row.Offset = IsHorizontal ? new(place.X, 0) : new(0, -place.Y);
            if (slots[i] == slot)
                continue;
            slots[i] = slot;
            row.Owner.Get<IScrollableItem<T>>()?.Display(Items[ItemAt(slot)]);
        }
        empty.Shown = Items.Count == 0 && !loading.Shown && !failed.Shown;
    }

    private void MakeRow()
    {
        var row = makeRow();
        row.Dock = IsHorizontal ? Dock.LeftEdge : Dock.TopEdge;
        if (IsHorizontal)
            row.Width = RowLength;
        else
            row.Height = RowLength;
        Add(row).Hide();
        notices.Owner.SiblingIndex = int.MaxValue;
        rows.Add(row);
        slots.Add(-1);
    }

    private int ItemAt(int slot) => ItemOfSlot?.Invoke(slot) ?? slot;

    private int SlotOf(Widget row) => slots[rows.IndexOf(row)];

    /// <summary>Where a slot's row lies in the view now.</summary>
    private Vector2 Place(int slot)
    {
        var along = slot * Step - distance;
        return IsHorizontal ? new(along, 0) : new(0, along);
    }

    private void Reveal(int index)
    {
        var start = index * Step;
        if (start < destination)
            destination = Clamp(start);
        else if (start + RowLength > destination + Length)
            destination = Clamp(start + RowLength - Length);
    }

    private float Along(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;

    private float Clamp(float wanted) => Math.Clamp(wanted, 0, Range);

    private Widget Notice(params IEnumerable<Widget> parts) =>
        notices.Add(Ui.Column(parts).Spaced(12).At(Dock.Centre).EasingIn(rise: 0).Hidden());

    private void Present(Widget? notice)
    {
        (loading.Shown, failed.Shown) = (notice == loading, notice == failed);
        rowsHidden |= notice is not null;
    }
}
