/*
 * Gives the scenes outside the map list their load names; Moderation, for one, loads Banned after
 * a forced rename and ModeratorPanel beside the current map.
 */
namespace Krvl.Game;

/// <summary>The scenes that are not maps.</summary>
public static class SceneNames
{
    public const string First = "Loading";
    public const string Consent = "GDPR";
    public const string AfterConsent = "TessaroDemo";
    public const string Launcher = "Zapusk";
    public const string Garage = "Garage";
    public const string Editor = "Editor";
    public const string Music = "Music Player/Scenes/MusicPlayer";
    public const string Banned = "AccountBanned";
    public const string ModeratorPanel = "KickSystem";
}
