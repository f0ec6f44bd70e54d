namespace Krvl.Engine;

/// <summary>A number in a range, set by dragging a knob or with the left and right keys.</summary>
public class Slider : Control, IDragListener
{
    private const float KnobRadius = 9;
    private const float TrackHeight = 6;
    private const float KeyStepsInRange = 20;

    private float value;

    /// <summary>Raised on every change, also one made by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;

    /// <summary>Values are whole multiples of this above <see cref="Min"/>; 0 allows any.</summary>
    public float Step { get; set; }

    public float Value
    {
        get => Math.Clamp(value, Min, MathF.Max(Min, Max));
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Where the knob's centre can be, in the widget's units.</summary>
    public Rect Track => Rect.Around(Area.Centre, new(Area.Width - 2 * KnobRadius, TrackHeight));

    public void SetSilently(float wanted) =>
        value = Step > 0 ? Min + MathF.Round((wanted - Min) / Step) * Step : wanted;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (IsInteractable)
            Value = Scalar.Mix(Min, Max, Scalar.Progress(Track.X, Track.Right, FromScreen(pointer.Position).X));
    }

    protected internal override bool OnKey(Keystroke stroke)
    {
        var direction = stroke.Key switch
        {
            Key.Left or Key.PadLeft => -1,
            Key.Right or Key.PadRight => 1,
            _ => 0,
        };
        if (direction != 0)
            Value += direction * MathF.Max(Step, (Max - Min) / KeyStepsInRange);
        return direction != 0;
    }

    protected internal override void Paint(Sketch sketch)
    {
        var filled = Track with { Width = Track.Width * Scalar.Progress(Min, Max, Value) };
        var knob = new Vector2(filled.Right, filled.Centre.Y);
        sketch.Box(Track, sketch.Skin.Track, TrackHeight / 2);
        sketch.Box(filled, sketch.Skin.Accent, TrackHeight / 2);
        if (IsInteractable && (IsHovered || IsPressed))
            sketch.Disc(knob, KnobRadius + 5, sketch.Skin.Accent.WithAlpha(IsPressed ? 0.4f : 0.22f));
        sketch.Disc(knob, KnobRadius, sketch.Skin.Ink);
    }
}
