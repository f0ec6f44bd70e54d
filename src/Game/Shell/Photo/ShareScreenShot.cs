namespace Krvl.Game;

/// <summary>Shares the view as a desktop can: it saves the picture, opens its folder and copies an invitation.</summary>
internal sealed class ShareScreenShot
{
    private const string NameFormat = "yyyy-MM-dd-HHmmss";

    private bool isProcessing;

    /// <summary>A folder of its own, so that the account's files never lie beside what is about to be sent to others.</summary>
    private static string Folder => Path.GetFullPath(Path.Combine(Application.Current.DataFolder, "Shared"));

    public void ButtonShare()
    {
        if (!isProcessing && Snapshot.Take() is { } photo)
            _ = Share(photo);
    }

    private static void ShareMethode()
    {
        IDesktop.Current.Clipboard = Phrase.Of("share_invitation", $"{Links.Current.OwnStore}").ToString();
        if (IDesktop.Current.Open(new(Folder)))
            Ui.Toast("share_ready", Icons.Share);
        else
            Ui.Toast(Phrase.Of("share_ready_at", Folder), Icons.Share);
    }

    private async Task Share(Snapshot photo)
    {
        isProcessing = true;
        var destination = await photo.SaveIn(Folder, NameFormat);
        isProcessing = false;
        if (destination is null)
            return;
        Log.Info(destination);
        ShareMethode();
    }
}
