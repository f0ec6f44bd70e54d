namespace Krvl.Game;

/// <summary>One car's wish to hook another, from its own front or rear to the other's.</summary>
public sealed record TowRequest(TowHandshake From, TowHandshake To, bool FromFront, bool ToFront);

/// <summary>
/// How a player gets another's leave to hook their car. Every game hears the request and remembers it, and builds the
/// link only when the asked driver accepts that very request. For a newcomer the two games repeat the exchange by
/// themselves.
/// </summary>
public sealed class TowHandshake(Lebedochka winch) : Component, IRoomListener
{
    private TowRequest? pending;

    /// <summary>The request that made this car's last link to another.</summary>
    private TowRequest? agreed;

    /// <summary>Our request only repeats a link, and must not bring it back if the driver has let go meanwhile.</summary>
    private bool isRepeating;

    /// <summary>Raised in the driver's game when another asks to hook this car.</summary>
    public event Action<TowRequest>? Asked;

    /// <summary>Raised in the driver's game with the player who turned the request down.</summary>
    public event Action<RoomPlayer>? Refused;

    public Lebedochka Winch => winch;
    public RoomView View => winch.My_pv!;

    /// <summary>This car's request has had no answer yet.</summary>
    public bool IsWaiting => pending is not null;

    public void Ask(TowHandshake target, bool fromFront, bool toFront) =>
        Send(new(this, target, fromFront, toFront), isRepeat: false);

    public void Accept(TowRequest request) =>
        request.From.IfAlive()?.View.CallAll(nameof(Lebed_Prinyt), View.Id, request.FromFront, request.ToFront);

    public void Refuse(TowRequest request) => request.From.IfAlive()?.View.CallAll(nameof(Lebed_OTKAZ), View.Id);

    public void OnPlayerArrived(RoomPlayer player)
    {
        if (View.IsOurs && agreed is not null && winch.LebedkaTO == agreed.To.Winch)
            Send(agreed, isRepeat: true);
    }

    private void Send(TowRequest request, bool isRepeat)
    {
        isRepeating = isRepeat;
        request.To.View.CallAll(nameof(Lebed_Z), View.Id, request.FromFront, request.ToFront);
    }

    /// <summary>A request, on the car that is asked.</summary>
    [RemoteCall]
    private void Lebed_Z(int pv_id, bool _myPered, bool _otherPered, Caller caller)
    {
        if (CarOf(caller, pv_id) is not { } asker || asker == this)
            return;
        var request = asker.pending = new(asker, this, _myPered, _otherPered);
        // Only its driver's game knows for sure, since a link to a tree exists nowhere else.
        if (!View.IsOurs)
            return;
        if (winch.LebedkaTO_no_my == asker.Winch)
            Accept(request);
        else if (winch.IsBusy || Asked is null)
            Refuse(request);
        else
            Asked(request);
    }

    /// <summary>A refusal, on the car that asked.</summary>
    [RemoteCall]
    private void Lebed_OTKAZ(int pv_id, Caller caller)
    {
        if (pending is null || CarOf(caller, pv_id) != pending.To)
            return;
        pending = null;
        if (View.IsOurs && !winch.IsBusy)
            Refused?.Invoke(caller.Player);
    }

    /// <summary>An acceptance, on the car that asked.</summary>
    [RemoteCall]
    private void Lebed_Prinyt(int pv_id, bool pered1, bool pered2, Caller caller)
    {
        if (CarOf(caller, pv_id) is not { } target || pending != new TowRequest(this, target, pered1, pered2))
            return;
        (agreed, pending) = (pending, null);
        if (!winch.IsBusy && !isRepeating)
            winch.zacep(target.Owner, pered1, pered2);
        if (View.IsOurs && winch.LebedkaTO != target.Winch)
            winch.DisownLink();
    }

    /// <summary>The car with this view, if the caller is its driver.</summary>
    private static TowHandshake? CarOf(Caller caller, int viewId) =>
        RoomView.Find(viewId) is { } view && caller.Owns(view) ? view.Owner.Get<TowHandshake>() : null;
}
