namespace Krvl.Game;

/// <summary>A car's horn, which only its own driver can sound and everybody near it hears.</summary>
public sealed class CarHorn : Component
{
    private readonly SoundSource source = new() { NearDistance = 15, FarDistance = 55 };

    private RoomView View => Owner.Require<RoomView>();

    /// <summary>The HUD's button for the own car's horn.</summary>
    public static Button HudButton() =>
        Hud.Button(Bindings.Horn, Icons.Horn)
            .Set(it => it.IsSilent = true)
            .Calling(() => MultiplayerInGame.Instance?.Car?.Owner.Get<CarHorn>()?.Sound());

    protected override void OnCreated() => Owner.Add(new SceneObject(nameof(Gudok)).With(source));

    /// <summary>A negative stored number means that the player wants no horn.</summary>
    private void Sound()
    {
        if (Stored.Horn.Value >= 0)
            View.CallAll(nameof(Gudok), Stored.Horn.Value);
    }

    [RemoteCall]
    private void Gudok(int horn, Caller caller)
    {
        if (!caller.Owns(View))
            return;
        source.Clip = HornSounds.Numbered(horn);
        source.Play();
    }
}
