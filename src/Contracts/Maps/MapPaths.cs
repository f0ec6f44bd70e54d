namespace Krvl.Contracts;

/// <summary>
/// The community maps' web paths on our server, and the fields that they take. Replies are plain text: a catalogue is
/// one <see cref="MapListing"/> line a map, each ended by '\n'; a refusal is its reason, with an error status.
/// </summary>
public static class MapPaths
{
    /// <summary>POST <see cref="MapFields.Version"/>: the approved maps of that catalogue version.</summary>
    public const string Catalogue = "/maps/display.php";

    /// <summary>The same for map moderators, with the maps that wait for their verdict after the approved ones.</summary>
    public const string ReviewCatalogue = "/maps/display1.php";

    /// <summary>GET ?id=: one map's line, without its '\n'.</summary>
    public const string Record = "/maps/get_id.php";

    /// <summary>GET ?id=: counts a download, once for each player.</summary>
    public const string CountDownload = "/maps/Set_Download.php";

    /// <summary>POST the map file as <see cref="MapFields.File"/>; the reply is the address that the server gave it.</summary>
    public const string UploadMap = "/maps/unloadMap.php";

    /// <summary>POST a PNG as <see cref="MapFields.File"/>; the reply is its address.</summary>
    public const string UploadScreen = "/maps/screens/unload.php";

    /// <summary>POST the entry's fields; "Adding" when the map waits for review.</summary>
    public const string AddEntry = "/maps/add_maps.php";

    /// <summary>GET ?id=&amp;id1=: a map moderator's verdict, <see cref="MapFields.Approve"/> or <see cref="MapFields.Reject"/>.</summary>
    public const string Verdict = "/maps/Set_moderators.php";

    /// <summary>Where the files are served, by the names that the server chose.</summary>
    public const string Files = "/maps/files/",
        Screens = "/maps/screens/";

    public const string Accepted = "Adding";
}

public static class MapFields
{
    public const string Version = "Version",
        Id = "id",
        Decision = "id1",
        File = "fileUpload",
        Name = "NameMap",
        Size = "VesMap",
        ScreenUrl = "ScreenUrl",
        MapUrl = "MapUrl",
        Developer = "Developer",
        Type = "TypeMap",
        Description = "Opisanie",
        EntryVersion = "VersionMap";

    public const int Approve = 1,
        Reject = 2;
}
