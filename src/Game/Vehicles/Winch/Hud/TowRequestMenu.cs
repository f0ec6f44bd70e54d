namespace Krvl.Game;

/// <summary>The notice that another player wants to hook the own car. It refuses by itself when its time is up.</summary>
public sealed class TowRequestMenu : Component
{
    public const float AnswerSeconds = 2;

    /// <summary>Metres between the cars from which a request can no longer be accepted.</summary>
    private const float TooFar = 40;

    private readonly ProgressBar timeLeft = Ui.Progress().Tall(6).Named("tow_time_left");

    /// <summary>The request that is open.</summary>
    private TowRequest? Zacep_TO;
    private double deadline;

    public TowRequestMenu()
    {
        // A gamepad has no buttons to spare for answers, so it lends the winch's.
        Key[] yes = [.. Bindings.Accept.Keys, .. Bindings.WinchHook.Keys];
        Key[] no = [.. Bindings.Refuse.Keys, .. Bindings.WinchRelease.Keys];
        ZaprosMENU = new Notice(
            Icons.Winch,
            Theme.Accent,
            title: default,
            "tros",
            Notice.Keyed(Ui.Button(Bindings.Refuse.Name, Otkaz), no),
            Notice.Keyed(Ui.Button(Bindings.Accept.Name, Prinyt).Styled(Theme.Primary), yes)
        ).Containing(timeLeft);
        ZaprosMENU.Named("tow_request").Title.OneLine().IsRich = false;
    }

    /// <summary>Its title is the name of the player who asks.</summary>
    public Notice ZaprosMENU { get; }

    /// <summary>
    /// Opens in the middle of the view with a chime, since it lasts two seconds. A second request is refused, so that a
    /// key meant for the first can't accept it.
    /// </summary>
    public void Show(TowRequest request)
    {
        if (Zacep_TO is not null)
        {
            request.To.Refuse(request);
            return;
        }
        (Zacep_TO, deadline) = (request, Clock.Seconds + AnswerSeconds);
        ZaprosMENU.Title.Text = request.From.View.Player.PlainName;
        timeLeft.Value = 1;
        ZaprosMENU.Show();
        Mixer.Current.Play(WinchSounds.Request.Value, SoundGroup.Interface);
        Log.Info($"winch: {request.From.View.Player.PlainName} asks to tow");
    }

    /// <summary>Accepts.</summary>
    public void Prinyt()
    {
        if (Zacep_TO is not { From.IsAlive: true } request || request.To.Winch.IsBusy || IsTooFar(request))
            Otkaz();
        else
            Take()!.To.Accept(request);
    }

    /// <summary>Refuses.</summary>
    public void Otkaz()
    {
        if (Take() is { } request)
            request.To.Refuse(request);
    }

    protected override void OnFrame()
    {
        if (Zacep_TO is null)
            return;
        timeLeft.Value = (float)(deadline - Clock.Seconds) / AnswerSeconds;
        if (Clock.Seconds >= deadline)
            Otkaz();
    }

    private static bool IsTooFar(TowRequest request) =>
        Vector3.Distance(request.From.Owner.Position, request.To.Owner.Position) >= TooFar;

    private TowRequest? Take()
    {
        (var request, Zacep_TO) = (Zacep_TO, null);
        ZaprosMENU.Hide();
        return request;
    }
}
