using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// A map moderator's verdict on the map of the room they drive in: approve it into the catalogue, or reject it. The
/// buttons show only for the marker of a map moderator; the server checks the right, and a verdict that it refuses is
/// said to the moderator and counts for nothing. A verdict counts once: the buttons wait while one is on its way, and the
/// verdict that the server took for this map is not sent again, though the moderator may still change their mind.
/// </summary>
public sealed class ProverkaONS : Component
{
    private readonly Widget objs;
    private readonly Label debug = Ui.Caption().Set(it => it.MaxWidth = HudRegions.SideWidth);
    private readonly Button rejectButton;
    private readonly Button approveButton;
    private readonly int id;
    private bool asking;
    private bool? taken;

    public ProverkaONS(int id, string name)
    {
        this.id = id;
        rejectButton = Ui.Button("maps_reject", () => UpMap(false), Icons.Ban).Named("maps_reject");
        approveButton = Ui.Primary("maps_approve", () => UpMap(true), Icons.Check).Named("maps_approve");
        objs = Hud.Panel(
                Ui.Row(
                        Ui.Icon(Icons.Shield).Tinted(Theme.Accent),
                        Ui.Strong(Phrase.Of("maps_review", name)).OneLine().Growing()
                    )
                    .Spaced(8),
                Ui.Row(rejectButton, approveButton).Spaced(Theme.Gap),
                debug.Hidden()
            )
            .Spaced(Theme.Gap)
            .Hidden();
        Root = new SceneObject("Review").With(this);
    }

    public SceneObject Root { get; }

    public static bool IsMapModerator => Moderation.IsMapModeratorTag(Stored.PlayerTag.Value);

    protected override void OnStarted()
    {
        if (!IsMapModerator || id <= 0 || UIManager.Instance is not { } hud)
            return;
        hud.Regions.Status.Add(objs);
        objs.Show();
    }

    protected override void OnDestroyed() => objs.Owner.Destroy();

    public void UpMap(bool approve)
    {
        if (asking || taken == approve)
            return;
        asking = true;
        ShowChoices();
        debug.Text = "";
        var decision = approve ? MapFields.Approve : MapFields.Reject;
        QuibClient.Current.Web.Get(
            $"{MapPaths.Verdict}?{MapFields.Id}={id.ToString(CultureInfo.InvariantCulture)}&{MapFields.Decision}={decision.ToString(CultureInfo.InvariantCulture)}",
            WhileAlive<WebReply>(reply => GET(approve, reply))
        );
    }

    private void GET(bool approve, WebReply reply)
    {
        Log.Info($"The verdict on map {id}: {reply.Error ?? reply.Text}");
        asking = false;
        debug.Show();
        if (!reply.IsSuccess)
        {
            debug.Text = reply.Text.Length > 0 ? reply.Text : reply.Error!;
            Ui.ErrorToast("maps_verdict_failed");
            ShowChoices();
            return;
        }
        taken = approve;
        ShowChoices();
        debug.Text = reply.Text;
        GameManager.instance.Statistics.UpadateStata_(
            approve ? StatisticNames.MapsApproved : StatisticNames.MapsRejected
        );
        Ui.Toast(approve ? "maps_approved" : "maps_rejected", approve ? Icons.Check : Icons.Ban);
    }

    private void ShowChoices()
    {
        rejectButton.Interactable = !asking && taken != false;
        approveButton.Interactable = !asking && taken != true;
    }
}
