namespace Krvl.Game;

/// <summary>Keeps a car's lights the same for everybody in the room. Only the car's own driver may switch them.</summary>
public sealed class LightCalls(LightSystem ls, OffroadCarController control) : Component, IRoomListener
{
    /// <summary>A throttle below this lights the brake lamps.</summary>
    private const float BrakeThrottle = -0.1f;

    private RoomView view = null!;
    private Widget[] switches = [];
    private bool isBraking;

    public void Head() => view.CallAll(nameof(HeadON), !ls.HeadON);

    public void Left() => view.CallAll(nameof(Povorot), !ls.LeftON, false, false);

    public void Right() => view.CallAll(nameof(Povorot), false, !ls.RightON, false);

    /// <summary>Switches the hazard lights.</summary>
    public void Avar() => view.CallAll(nameof(Povorot), false, false, !ls.WarrinfON);

    public void Signals() => view.CallAll(nameof(SignalLight), !ls.SignalsON);

    /// <summary>A newcomer has missed the calls that switched the lights on.</summary>
    public void OnPlayerArrived(RoomPlayer player)
    {
        if (!view.IsOurs)
            return;
        if (ls.HeadON)
            view.CallOthers(nameof(HeadON), true);
        if (ls.LeftON || ls.RightON || ls.WarrinfON)
            view.CallOthers(nameof(Povorot), ls.LeftON, ls.RightON, ls.WarrinfON);
        if (ls.SignalsON)
            view.CallOthers(nameof(SignalLight), true);
    }

    protected override void OnCreated() => view = Owner.Require<RoomView>();

    protected override void OnStarted()
    {
        if (view.Player.Get(PlayerKeys.Plate, "") is { Length: > 0 } number)
            ls.setNumbers(number);
        ls.MyCar = view.IsOurs;
        if (ls.MyCar && UIManager.Instance is { } hud)
            hud.Regions.Signals.Containing(switches = LightSwitches.For(ls, this));
    }

    // No call carries the brake lamps: every client has the throttle already.
    protected override void OnPhysicsStep()
    {
        if (isBraking ? control.gaz > BrakeThrottle : control.gaz < BrakeThrottle)
            ls.Brake_ON(isBraking = !isBraking);
    }

    protected override void OnDestroyed()
    {
        foreach (var widget in switches)
            widget.Owner.Destroy();
    }

    [RemoteCall]
    private void HeadON(bool on, Caller caller)
    {
        if (caller.Owns(view))
            ls.Head_ON(on, view.IsOurs);
    }

    /// <summary>Sets the indicators.</summary>
    [RemoteCall]
    private void Povorot(bool left, bool right, bool hazard, Caller caller)
    {
        if (!caller.Owns(view))
            return;
        if (hazard || !(left || right))
            ls.Warring_ON(hazard);
        else if (right)
            ls.Right_ON(true);
        else
            ls.Left_ON(true);
    }

    [RemoteCall]
    private void SignalLight(bool on, Caller caller)
    {
        if (caller.Owns(view))
            ls.SetSignals(on);
    }
}
