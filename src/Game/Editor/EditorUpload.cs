namespace Krvl.Game;

/// <summary>
/// Takes a saved map to the upload scene "Otpravka". An offline test room is left and the rooms service disconnected
/// first: a room that went along would spawn a car there, and the scene's own panel would never show. Coming back, the
/// editor opens the same map, seen from where it was left.
/// </summary>
public static class EditorUpload
{
    public static void Start(ExampleGame_Editor editor)
    {
        if (editor.NeedsSaving)
        {
            Ui.Alert("editor_unsaved_title", "editor_unsaved_upload");
            return;
        }
        if (!editor.IsLevelPlayable(out var message))
        {
            Ui.Alert("editor_check_title", message);
            return;
        }
        Stored.TestMapName.Value = editor.SelectedMap + SavedMaps.Extension;
        editor.KeepForReturn();
        LeaveRooms();
        Scenes.Load(UploadScene.Name);
    }

    /// <summary>Out of any room, offline or not, and out of offline mode.</summary>
    public static void LeaveRooms()
    {
        Stored.OfflineMode.Value = 0;
        if (Rooms.IsConnected)
            Rooms.Disconnect();
    }
}
