namespace Krvl.Game;

/// <summary>What the editor leaves for itself when it goes for a test drive or to the upload, to be just as it was on its return.</summary>
public sealed class EditorReturn
{
    /// <summary>The saved map to open again, or null when the editor opens afresh.</summary>
    public string? Map { get; set; }

    public Vector3 CameraPosition { get; set; }
    public float CameraYaw { get; set; }
    public float CameraPitch { get; set; }

    /// <summary>The name of the tool in hand when the editor was left.</summary>
    public string? Tool { get; set; }

    /// <summary>The car and skin that the player chose for the test drive, from those they own.</summary>
    public int Car { get; set; }

    public int Skin { get; set; }

    public static EditorReturn Current => Application.Current.Service<EditorReturn>();
}
