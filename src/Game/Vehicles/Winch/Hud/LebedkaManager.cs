/*
 * Ties the winch of the player's car to the HUD's buttons, target markers, request menu, hints and
 * sounds. Build makes the object with its components, OnStarted places the widgets in the HUD, and
 * Operate hands over a winch. Run then reads that winch's state afresh and sets the controls from
 * it, while breaks, requests and refusals arrive as events. In the other direction, the pull
 * switch is copied to the winch's t.
 */
namespace Krvl.Game;

/// <summary>The winch's part of the HUD, and its wiring to the player's own car.</summary>
public sealed class LebedkaManager : TickBehaviour
{
    /// <summary>Seconds for which the winch is locked after a request: a little longer than an answer may take.</summary>
    private const float RequestLock = TowRequestMenu.AnswerSeconds + 0.5f;
    private const float RefusalSeconds = 1;
    private const float NewsSeconds = 2.5f;

    private readonly WinchControls controls = new();
    private readonly TargetChoice choice = new();
    private readonly TowRequestMenu requests = new();
    private readonly SoundSource lebedka_sound = new() { Loops = true, IsSpatial = false };

    private UIManager hud = null!;
    private TowHandshake? handshake;
    private Routine? messageTimer;
    /// <summary>
    /// In Clock.Seconds. It starts at 0, so nothing is locked until a first request is made.
    /// </summary>
    private double lockedUntil;
    /// <summary>
    /// The busy state that NoticeLinks last saw, which lets it act on changes only.
    /// </summary>
    private bool wasBusy;
    private string? hint;

    /// <summary>Raised with the tree, carriage or car that the player's winch has hooked.</summary>
    public event Action<SceneObject>? Hooked;

    public static LebedkaManager? Instance => Shared<LebedkaManager>.Value;

    /// <summary>The winch of the player's own car.</summary>
    public Lebedochka? MyLebedka
    {
        // Checked on each read, so callers take the winch into a local once and test that for
        // null.
        get => field.IfAlive();
        private set;
    }

    private bool IsLocked => Clock.Seconds < lockedUntil;

    /// <summary>For a scene that has a <see cref="UIManager"/>.</summary>
    public static SceneObject Build()
    {
        var manager = new LebedkaManager();
        return new SceneObject("Winch HUD").With(manager, manager.choice, manager.requests, manager.lebedka_sound);
    }

    /// <summary>Puts the player in charge of a car's winch.</summary>
    public void Operate(Lebedochka winch)
    {
        // Comes first, so that the winch has started before its DlinaL is read below.
        winch.EnsureStarted();
        (MyLebedka, handshake) = (winch, winch.Owner.Get<TowHandshake>());
        controls.dlina_l.Phrase = Phrase.Of("distance_metres", winch.DlinaL);
        // Looks up this class's own event when the winch hooks, so listeners that join after
        // Operate are called too.
        winch.Hooked += target => Hooked?.Invoke(target);
        winch.Broke += AnnounceBreak;
        handshake?.Asked += requests.Show;
        handshake?.Refused += player =>
        {
            Log.Info($"winch: {player.PlainName} declined the tow");
            messager($"{player.PlainName} {Translations.Text("otkaz_tros")}", RefusalSeconds);
        };
    }

    /// <summary>Opens or closes the choice of a target.</summary>
    public void Zacep()
    {
        if (choice.test)
            choice.Close();
        else if (MyLebedka is { } winch)
            choice.Open(winch);
    }

    /// <summary>Detaches: first the winch that holds the car, and only then the car's own.</summary>
    public void Rascep() => (MyLebedka?.LebedkaTO_no_my ?? MyLebedka)?.Otcep_RPC();

    protected override void OnCreated() => Shared<LebedkaManager>.Value = this;

    protected override void OnStarted() => InitializeUI();

    protected override void Run()
    {
        controls.Row.Shown = MyLebedka is not null;
        if (MyLebedka is not { } winch)
        {
            // Without a winch there is nothing to choose for or pull with, so an open choice and
            // the motor's sound end here.
            if (choice.test)
                choice.Close();
            lebedka_sound.Stop();
            return;
        }
        // Goes before ShowControls and ShowHint, because it may close the choice, and both read
        // choice.test.
        NoticeLinks(winch);
        ShowControls(winch);
        ShowHint();
        tynut_l(winch);
    }

    private void InitializeUI()
    {
        // Fails at once in a scene without a HUD, since each step below needs its regions.
        hud = UIManager.Instance ?? throw new InvalidOperationException("The winch's controls need a HUD.");
        hud.Regions.Winch.Add(controls.Row);
        hud.Regions.Markers.Add(choice.Markers);
        hud.Regions.Requests.Add(requests.ZaprosMENU);
        hud.Regions.Notices.Containing(controls.podskazka, controls.MessagePanel);
        hud.WinchTargets.AddRange(choice.Targets);

        controls.zacep_but1.Clicked += Zacep;
        controls.Cancel.Clicked += Zacep;
        controls.Next.Clicked += choice.ProposeNext;
        controls.LebedkaRascep.Clicked += Rascep;
        // Each request moves the lock on to AnswerSeconds + 0.5 from now; until then ShowControls
        // keeps zacep_but1 disabled.
        choice.Asked += () => lockedUntil = Clock.Seconds + RequestLock;
    }

    private void NoticeLinks(Lebedochka winch)
    {
        // Passes only when the state flips, so the clank sounds once on hooking and once on
        // letting go.
        if (winch.IsBusy == wasBusy)
            return;
        wasBusy = winch.IsBusy;
        choice.Close();
        hud.NaBazu.Shown = !winch.IsBusy;
        Mixer.Current.Play(WinchSounds.Clank.Value, SoundGroup.Effects);
    }

    private void ShowControls(Lebedochka winch)
    {
        var holds = winch.LebedkaTO is not null;
        controls.zacep_but1.Shown = !holds && !choice.test;
        controls.zacep_but1.Interactable = !IsLocked;
        controls.Next.Shown = controls.Cancel.Shown = choice.test;
        controls.Next.Interactable = choice.HasAlternatives;
        controls.tg.Shown = holds;
        controls.tg.Interactable = !winch.IsWoundIn;
        controls.LebedkaRascep.Shown = winch.IsBusy && !choice.test;
        choice.Markers.Shown = hud.gameplay.Shown;
        // An open request has the winch's keys.
        controls.Row.Interactable = choice.Markers.Interactable = !requests.ZaprosMENU.Shown;
    }

    private void ShowHint()
    {
        // An open choice outranks the waiting hint, which needs both the lock and a handshake
        // still waiting for its answer.
        var wanted =
            choice.test ? choice.Hint
            : IsLocked && handshake is { IsWaiting: true } ? "winch_waiting"
            : null;
        // Both are phrase keys, so the widgets are touched only when the hint changes.
        if (wanted == hint)
            return;
        (hint, controls.podskazka.Shown) = (wanted, wanted is not null);
        if (wanted is not null)
            controls.podskazLebed.Phrase = wanted;
    }

    /// <summary>Pulls, with the motor's sound, while the switch is on and there is cable to wind.</summary>
    private void tynut_l(Lebedochka winch)
    {
        // Must precede the reset below: it needs the switch still on, and since the reset turns it
        // off, the message is not raised again on the next run.
        if (controls.tg.IsOn && winch is { LebedkaTO: not null, IsWoundIn: true })
            messager(Translations.Text("winch_wound_in"), NewsSeconds);
        if (winch.LebedkaTO is null || winch.IsWoundIn)
            controls.tg.SetSilently(false);
        // Taken after the reset, so a winch that is wound in or holds nothing stops pulling in
        // this same run.
        winch.t = controls.tg.IsOn;
        if (!winch.t)
            lebedka_sound.Stop();
        else if (!lebedka_sound.IsPlaying)
        {
            lebedka_sound.Clip = WinchSounds.Motor.Value;
            lebedka_sound.Play();
        }
    }

    private void AnnounceBreak()
    {
        Mixer.Current.Play(WinchSounds.Snap.Value, SoundGroup.Effects);
        messager(Translations.Text("winch_broke"), NewsSeconds);
    }

    private void messager(string text, float seconds)
    {
        controls.message.Text = text;
        controls.MessagePanel.Show();
        // An earlier timer would hide the new text too soon. If a refusal shows at 0 s and the
        // cable breaks at 0.5 s, the old timer would clear the break's message at 1 s instead of 3
        // s.
        messageTimer?.Stop();
        messageTimer = After(seconds, controls.MessagePanel.Hide);
    }
}
