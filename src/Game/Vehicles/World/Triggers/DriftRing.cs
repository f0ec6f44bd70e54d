namespace Krvl.Game;

/// <summary>Keeps the drift score on the HUD while the player's own car is in the ring.</summary>
public sealed class DriftRing : TriggerRule
{
    private Widget? readout;

    protected override void OnEntered(Collider collider)
    {
        if (CarOf(collider) is not { IsOwn: true } car || UIManager.Instance is not { } hud)
            return;
        var score = Ui.Heading();
        readout = Hud.Panel(score).With(new DriftSocers(car.m_rigidbody, score));
        hud.Regions.Notices.Add(readout);
    }

    protected override void OnLeft(Collider collider)
    {
        if (CarOf(collider) is { IsOwn: true })
            readout?.Owner.Destroy();
    }
}
