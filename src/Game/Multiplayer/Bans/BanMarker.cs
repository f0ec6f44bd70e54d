namespace Krvl.Game;

/// <summary>The file that makes a ban for repeated offences stick to the device. Only its presence counts.</summary>
public static class BanMarker
{
    public const string Reason = "Multiple Bans";

    public static bool Exists => File.Exists(Location);

    private static string Location => Path.Combine(Application.Current.DataFolder, "pellam_log");

    /// <summary>Writes the marker if the ban's reason calls for it.</summary>
    public static void NoteBan(string reason)
    {
        if (reason is not (Reason or $"{Reason} (Permanent)"))
            return;
        try
        {
            File.WriteAllText(Location, "Null");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The server refuses the account at the next start anyway.
        }
    }
}
