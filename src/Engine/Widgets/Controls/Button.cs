namespace Krvl.Engine;

public class Button : Control
{
    /// <summary>Listeners run in the order that they were added.</summary>
    public event Action? Clicked;

    /// <summary>Enter clicks this button when no other control has the focus.</summary>
    public bool IsDefault { get; set; }

    /// <summary>The first label on the button.</summary>
    public Label Label => Owner.Below<Label>() ?? throw new InvalidOperationException($"{this} has no label.");

    /// <summary>Drops every listener, for a button that is put to a new use.</summary>
    public void ForgetListeners() => Clicked = null;

    protected override void OnClick()
    {
        Play(WidgetSound.Click);
        Clicked?.Invoke();
    }
}
