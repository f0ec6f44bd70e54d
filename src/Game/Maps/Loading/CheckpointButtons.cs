namespace Krvl.Game;

/// <summary>
/// The checkpoint on a player's map, where the ways are the author's and no road leads back: save where the car stands,
/// and go back there after a fall or a failed climb.
/// </summary>
internal sealed class CheckpointButtons : Component
{
    private readonly Button save = Hud.Button(Bindings.SaveCheckpoint, Icons.Flag).Named("save_checkpoint");
    private readonly Button back = Hud.Button(Bindings.ToCheckpoint, Icons.Pin).Named("to_checkpoint");

    public static SceneObject Build() => new SceneObject("Checkpoint").With(new CheckpointButtons());

    protected override void OnStarted()
    {
        if (UIManager.Instance is not { } hud)
            return;
        hud.Regions.Winch.Add(save.Calling(Save));
        hud.Regions.Winch.Add(back.Calling(Back));
        back.Interactable = false;
    }

    protected override void OnDestroyed()
    {
        save.Owner.Destroy();
        back.Owner.Destroy();
    }

    private void Save()
    {
        if (GruzManager.Instance is not { control: not null } manager)
            return;
        manager.SaveCheckPoint();
        back.Interactable = true;
        Ui.Toast("checkpoint_saved", Icons.Flag);
    }

    private static void Back() => GruzManager.Instance?.CheckPoint();
}
