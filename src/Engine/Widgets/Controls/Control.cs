namespace Krvl.Engine;

/// <summary>A widget that the player works: by pointer, by focus and Enter, or by a hotkey.</summary>
public abstract class Control : Widget, IPressListener
{
    private const float LookChangeSeconds = 0.09f;
    private const float FocusRingWidth = 2;
    private const float DisabledOpacity = 0.42f;

    private int hovering;
    private int holding;
    private Look? formerLook;
    private Look wantedLook;
    private float lookChange = 1;

    /// <summary>A pointer or hotkey went down on the control.</summary>
    public event Action? Pressed;

    /// <summary>The last pointer or hotkey that held the control let go.</summary>
    public event Action? Released;

    /// <summary>A pointer left the control, held or not.</summary>
    public event Action? Exited;

    public ControlLooks? Looks { get; set; }

    /// <summary>Keys that press the control while it is shown, interactable and not under a dialog.</summary>
    public IReadOnlyList<Key> Hotkeys { get; set; } = [];

    public bool TakesFocus { get; set; } = true;
    public bool IsSilent { get; set; }
    public bool IsHovered => hovering > 0;
    public bool IsPressed => holding > 0;
    public bool HasFocus => WidgetTree.Current.Focus.Holder == this;

    internal override float ShownOpacity => base.ShownOpacity * (IsInteractable ? 1 : DisabledOpacity);

    protected internal override Look ShownLook =>
        Looks is null ? Look
        : formerLook is not { } former || lookChange >= 1 ? LookOfState(Looks)
        : Look.Mix(former, wantedLook, lookChange);

    protected virtual bool IsSelected => false;

    /// <summary>Does what a click does, if the control is interactable.</summary>
    public void Click()
    {
        if (IsInteractable && IsAlive)
            OnClick();
    }

    public void TakeFocus() => WidgetTree.Current.Focus.Give(this);

    public void OnPointerEnter(Pointer pointer) => hovering++;

    public void OnPointerExit(Pointer pointer)
    {
        hovering = Math.Max(hovering - 1, 0);
        Exited?.Invoke();
    }

    public virtual void OnPointerDown(Pointer pointer) => Hold();

    public void OnPointerUp(Pointer pointer) => LetGo();

    public void OnPointerClick(Pointer pointer) => Click();

    internal void Hold()
    {
        if (IsInteractable && holding++ == 0)
            Pressed?.Invoke();
    }

    internal void LetGo()
    {
        if (holding > 0 && --holding == 0)
            Released?.Invoke();
    }

    /// <summary>A key while the control has the focus. Returns whether it was used.</summary>
    protected internal virtual bool OnKey(Keystroke stroke) => false;

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal override void PaintOverChildren(Sketch sketch)
    {
        const float Outset = FocusRingWidth + 1;
        if (HasFocus && WidgetTree.Current.Focus.IsVisible && this is not TextField)
            sketch.Outline(Area.Inset(-Outset), sketch.Skin.Ink, FocusRingWidth, ShownLook.Radius + Outset);
    }

    protected virtual void OnClick() { }

    protected void Play(WidgetSound sound)
    {
        if (!IsSilent)
            Canvas?.Skin.Play?.Invoke(sound);
    }

    protected override void Animate(float seconds)
    {
        if (Looks is null)
            return;
        var look = LookOfState(Looks);
        if (formerLook is not { } former)
            (formerLook, wantedLook, lookChange) = (look, look, 1);
        else if (look != wantedLook)
            (formerLook, wantedLook, lookChange) = (Look.Mix(former, wantedLook, lookChange), look, IsPressed ? 1 : 0);
        lookChange = MathF.Min(lookChange + seconds / LookChangeSeconds, 1);
    }

    protected override void OnDeactivated()
    {
        formerLook = null;
        holding = Math.Min(holding, 1);
        LetGo();
        if (HasFocus)
            WidgetTree.Current.Focus.Give(null);
    }

    private Look LookOfState(ControlLooks all)
    {
        var looks = IsSelected ? all.Selected ?? all : all;
        return !IsInteractable ? looks.Disabled ?? looks.Normal
            : IsPressed ? looks.Pressed
            : IsHovered ? looks.Hovered
            : looks.Normal;
    }
}
