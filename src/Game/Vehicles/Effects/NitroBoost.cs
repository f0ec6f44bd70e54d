/*
 * A press on the owner's button runs ActivateNitro, which checks the state and then calls
 * ActivateNitroRPC on all clients. There the car is shoved, the flames and roar start, and
 * EndNitro is scheduled. On the owner's copy canUseNitro and isNitroActive drive a cycle of ready,
 * burning, cooling and ready again. OnFrame counts the cooldown only once EndNitro has cleared
 * isNitroActive.
 */
namespace Krvl.Game;

/// <summary>
/// A shove forward, with flames, that every client gives its copy of the car. Only the owner keeps the timers.
/// </summary>
public sealed class NitroBoost : Component
{
    private const float ModeratorCooldown = 1;
    private const float VipCooldown = 30;

    /// <summary>Seconds of flames.</summary>
    public float nitroDuration = 3;

    /// <summary>Metres a second squared, for one physics step.</summary>
    public float nitroForce = 300;

    /// <summary>Seconds from the end of one boost until the next may start.</summary>
    public float cooldownDuration = 5;

    public SceneObject[] fireEffects = [];

    private Body? truckRigidbody;
    private RoomView view = null!;
    private SoundSource roar = null!;
    /// <summary>
    /// Stays null on other players' copies, so the calls made through it do nothing there.
    /// </summary>
    private UIManager? hud;
    private Routine? burning;
    private bool canUseNitro = true;
    private bool isNitroActive;
    private float cooldownTimer;

    public bool CanUseNitro() => canUseNitro;

    public void ActivateNitro()
    {
        if (canUseNitro && !isNitroActive && truckRigidbody is not null)
            view.CallAll(nameof(ActivateNitroRPC));
    }

    public void EndNitro()
    {
        isNitroActive = false;
        ShowEffects(false);
    }

    protected override void OnCreated()
    {
        view = Owner.Require<RoomView>();
        roar = Owner.Add(new SoundSource { FarDistance = 90 });
    }

    protected override void OnStarted()
    {
        truckRigidbody = Owner.Get<Body>();
        if (truckRigidbody is null)
        {
            Log.Error($"{nameof(NitroBoost)}: no rigid body was found on '{Owner.Name}'.");
            return;
        }
        if (!view.IsOurs)
            return;
        hud = UIManager.Instance;
        hud?.nitroButton.Calling(ActivateNitro).Show();
        hud?.UpdateNitroButtonStatus(UIManager.NitroStatus.Ready);
        if (Shared<GameManager>.Value is not { } game)
            return;
        // Moderation is tested before VIP, so it wins where both hold; with neither, or without a
        // GameManager, cooldownDuration stays as it was set.
        if (game.Moderation.admin_pereproverka)
            cooldownDuration = ModeratorCooldown;
        else if (game.VIP)
            cooldownDuration = VipCooldown;
    }

    protected override void OnFrame()
    {
        if (canUseNitro || isNitroActive)
            return;
        cooldownTimer -= Clock.Delta;
        canUseNitro = cooldownTimer <= 0;
        // With 2 of 5 seconds left the button is given 1 - 2 / 5 = 0.6, so its progress climbs
        // towards 1.
        if (canUseNitro)
            hud?.UpdateNitroButtonStatus(UIManager.NitroStatus.Ready);
        else
            hud?.UpdateNitroCooldown(1 - cooldownTimer / cooldownDuration);
    }

    protected override void OnDestroyed() => hud?.nitroButton.Clicked -= ActivateNitro;

    [RemoteCall]
    private void ActivateNitroRPC(Caller caller)
    {
        // Anybody may call on any car, and nobody may shove another's.
        if (!caller.Owns(view) || truckRigidbody is null)
            return;
        truckRigidbody.Accelerate(Owner.Forward * nitroForce);
        // The timer is filled here but stands still while the flames burn: with 3 seconds of
        // flames and a cooldown of 5, the next boost can start after about 8.
        if (view.IsOurs)
            (canUseNitro, isNitroActive, cooldownTimer) = (false, true, cooldownDuration);
        hud?.UpdateNitroButtonStatus(UIManager.NitroStatus.Cooldown);
        ShowEffects(true);
        roar.PlayOnce(CarSounds.Nitro.Value);
        // Without this stop, an EndNitro still pending from an earlier boost would put out the new
        // flames early.
        burning?.Stop();
        burning = After(nitroDuration, EndNitro);
    }

    private void ShowEffects(bool on)
    {
        foreach (var fire in fireEffects)
            fire.Shown = on;
    }
}
