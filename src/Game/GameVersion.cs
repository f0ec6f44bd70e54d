namespace Krvl.Game;

public static class GameVersion
{
    /// <summary>Compared with the newest version that the server announces. A regional build has "ru" in it.</summary>
    public const string Text = "1.0.0";
}
