namespace Krvl.Game;

/// <summary>
/// The garage's clan button: the player's clan window, or the way to found or find one. Each time the garage opens it
/// also reads the clan again, so that the tag that the player wears into a room has the clan's colour of now.
/// </summary>
public sealed class GarageClanContoller : Component
{
    /// <summary>Asks the server first, since the clan may have changed since the game started.</summary>
    public void ShowWindow() => QuibPanels.ShowClan();

    /// <summary>Opens the clan window on the clan that the game read at its start.</summary>
    public void ShowWindowClan() => ShowWindowClan(GameManager.instance.clanID);

    public void ShowWindowClan(string clanId) => ClanWindow.Open(clanId);

    protected override void OnStarted()
    {
        if (GameManager.instance.clanID.Length > 0)
            ClanWindow.Joined(GameManager.instance.clanID);
    }

    public void ShowNoClanWindow() => UIView.ShowWindow(QuibScriptable.Get<ClanPrefabs>().NoClanWindow!);
}
