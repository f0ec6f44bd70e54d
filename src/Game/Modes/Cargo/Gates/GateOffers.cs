namespace Krvl.Game;

/// <summary>What the gates say to the player, and the pass that an advert buys.</summary>
public sealed class GateOffers
{
    private readonly Notice GateEnterWindow = new(
        Icons.Gate,
        Theme.Accent,
        "gate_closed",
        "gate_closed_text",
        Notice.Keyed(Ui.Primary("gate_pass", AdsForGatePass, Icons.Advert), Notice.Confirming)
    );

    private readonly Notice GateDontWorkWindow = new(Icons.Ban, Theme.Danger, "gate_broken", "gate_broken_text");

    /// <summary>Kept when the car drives off, so that an advert that ends later still opens it.</summary>
    private GateChecker? currentGate;

    public IEnumerable<Widget> Notices => [GateEnterWindow, GateDontWorkWindow];

    public void GateDontWork() => GateDontWorkWindow.Show();

    public void GateWindowPassActive(GateChecker gate)
    {
        currentGate = gate;
        GateEnterWindow.Show();
    }

    public void GateWindowPassOff() => GateEnterWindow.Shown = GateDontWorkWindow.Shown = false;

    public void OpenGateFromAds() => currentGate?.OpenBarrier();

    private static void AdsForGatePass()
    {
        if (AdsManager.instance.canShowRewarded)
            AdsManager.instance.RewardForGatePass();
    }
}
