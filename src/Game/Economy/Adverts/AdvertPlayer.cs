namespace Krvl.Game;

public enum AdvertKind
{
    Interstitial,
    Rewarded,
}

/// <summary>Shows our own adverts, which are driving tips: one at a time, and each tip in its turn.</summary>
internal sealed class AdvertPlayer
{
    private int nextTip = Chance.Between(0, DrivingTip.All.Count);

    /// <summary>A rewarded advert has run to its end. It is still on screen.</summary>
    public event Action? Completed;

    public event Action<AdvertKind>? Closed;

    public bool IsReady { get; private set; } = true;

    public void Show(AdvertKind kind)
    {
        IsReady = false;
        var tip = DrivingTip.All[nextTip++ % DrivingTip.All.Count];
        var dialog = new AdvertCard(tip, kind, () => Completed?.Invoke()).Root;
        // Leaving a room shows one, and loads the garage under it.
        dialog.Owner.OutlivesScene = true;
        dialog.Order = CanvasOrder.Dialogs + 1;
        dialog.OnClosed(() => Close(kind)).ShowOnce();
    }

    private void Close(AdvertKind kind)
    {
        IsReady = true;
        Closed?.Invoke(kind);
    }
}
