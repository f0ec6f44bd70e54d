namespace Krvl.Game;

/// <summary>A map's photo tools: it puts their buttons on the HUD, and keeps the HUD out of the way of the panel.</summary>
public sealed class PhotoMode : Component
{
    private readonly ShareScreenShot sharing = new();
    private readonly PhotoPanel panel;
    private Widget[] covered = [];

    /// <summary>How the camera moved before the panel opened. A flight begun for a photo ends with it.</summary>
    private rotateonmouse.CamType? cameraWas;

    private PhotoMode() => panel = new(Close, sharing.ButtonShare);

    public static SceneObject Build()
    {
        var mode = new PhotoMode();
        return new SceneObject("Photo mode").With(mode).Holding(mode.panel.Root);
    }

    protected override void OnStarted()
    {
        if (UIManager.Instance is not { Regions: var regions })
            return;
        regions.Tools.Add(Hud.Button(Bindings.Photo, Icons.Photo).Calling(Open));
        regions.PhotoTools.Containing(
            Hud.Button(Bindings.Photo, Icons.Photo).Calling(Open),
            Hud.Button(Bindings.Share, Icons.Share).Calling(sharing.ButtonShare)
        );
    }

    private void Open()
    {
        var hud = UIManager.Instance!;
        covered = Array.FindAll([hud.gameplay, hud.screen], layer => layer.Shown);
        Array.ForEach(covered, layer => layer.Hide());
        cameraWas = rotateonmouse.Main?.camType;
        panel.Root.Show();
    }

    private void Close()
    {
        panel.Root.Hide();
        Array.ForEach(covered, layer => layer.Show());
        if (rotateonmouse.Main is { } camera && cameraWas is { } was)
            camera.camType = was;
    }
}
