using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// A drive round the proving ground in a car that is not owned, paid with adverts: one for a skin priced in money, two
/// for one priced in gold, and then a wait of some hours before the next. The server counts the adverts and keeps the
/// wait; the panel shows its mirror of them and starts the drive when the server says so.
/// </summary>
public sealed class TestDrivePanel : Component
{
    private readonly Car_shop shop;
    private readonly Label carName = Ui.Heading().Centred();
    private readonly Label ViewedCountText = Ui.Heading().Named(nameof(ViewedCountText));
    private readonly Label NeedToLookCountText = Ui.Heading().Named(nameof(NeedToLookCountText));
    private readonly Widget counts;
    private readonly Label TimeNextTest = Ui.Text().Centred().Named(nameof(TimeNextTest)).Hidden();
    private readonly Button TestButton;
    private readonly Button WatchButton;
    private int _needToLookCount = TestDrives.AdvertsForMoneySkin;
    private (int Car, int Skin) chosen;

    public TestDrivePanel(Car_shop shop)
    {
        this.shop = shop;
        WatchButton = Ui.Button("test_drive_watch", WatchVideo, Icons.Advert).Named("test_drive_watch");
        TestButton = Ui.Primary("test_drive_start", StartTest, Icons.Steering).Named("test_drive_start");
        counts = Ui.Row(
            ViewedCountText,
            Ui.Heading(Phrase.Literal("/")),
            NeedToLookCountText,
            Ui.Text("test_drive_adverts")
        );
        Root = Ui.Dialog(
                "test_drive_title",
                carName,
                Ui.Text("test_drive_about").Muted().Centred(),
                counts.At(Dock.Centre),
                TimeNextTest,
                Ui.Actions(WatchButton, TestButton)
            )
            .Across(560)
            .Named(nameof(TestDrivePanel))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>What the wait reads: whole hours and minutes, never below nothing.</summary>
    public static Phrase WaitText(TimeSpan left)
    {
        left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        return Phrase.Of("test_drive_wait", (int)left.TotalHours, left.Minutes);
    }

    /// <summary>The adverts that a skin's test drive takes.</summary>
    public static int CalculateRequiredViews(skin_info skin) =>
        skin.rm ? TestDrives.AdvertsForGoldSkin : TestDrives.AdvertsForMoneySkin;

    /// <summary>Offers the shop's car in view for a test drive.</summary>
    public void Open()
    {
        chosen = (shop.car_select, shop.skin_select);
        Root.Show();
        Refresh();
    }

    public void WatchVideo()
    {
        if (AdsManager.instance.canShowRewarded)
            AdsManager.instance.video_testMap();
        else
            Ui.Toast("gifts_no_advert", Icons.Advert);
    }

    /// <summary>The advert was watched: the server counts it. Also when the panel has been closed meanwhile.</summary>
    public static void WatchedVideo() =>
        Backend.Send(
            RewardFunctions.CountTestDriveAdvert,
            reply =>
            {
                if (reply.messageValue != (int)TestDriveState.Counted)
                    Ui.Toast("advert_nothing_due");
                Mirror(reply);
                Scenes.Find<TestDrivePanel>()?.Refresh();
            },
            error => Ui.ErrorToast(AccountErrors.Describe(error))
        );

    /// <summary>Asks the server to start the drive; it refuses one that was not paid for or comes too soon.</summary>
    public void StartTest()
    {
        var popups = new PopupViewer();
        popups.ShowLoadingPopup();
        TestButton.Interactable = false;
        Backend.Send(
            RewardFunctions.StartTestDrive,
            new TestDriveRequest(chosen.Car, chosen.Skin),
            WhileAlive<TestDriveReply>(reply =>
            {
                popups.HideLoadingPopup();
                Mirror(reply);
                if (reply.messageValue != (int)TestDriveState.Started || MultiplayerManager.MPM is not { } lobby)
                {
                    Ui.Toast("test_drive_refused");
                    Refresh();
                    return;
                }
                (Stored.TestCar.Value, Stored.TestSkin.Value) = chosen;
                Root.Hide();
                lobby.EnterOffline(TestDriveMode.Mode);
            }),
            WhileAlive<BackendError>(error =>
            {
                popups.HideLoadingPopup();
                popups.ShowApiError(SimpleError.FromTemplate(error));
                Refresh();
            })
        );
    }

    protected override void OnFrame() => CheckTimeForNextTest();

    private static void Mirror(TestDriveReply reply)
    {
        Stored.TestDriveAdverts.Value = reply.watched;
        Stored.NextTestDrive.Value =
            reply.nextTest > 0
                ? TimeZoneInfo
                    .ConvertTime(
                        DateTimeOffset.FromUnixTimeMilliseconds(reply.nextTest),
                        Application.Current.Options.Time.LocalTimeZone
                    )
                    .DateTime
                : null;
    }

    private void Refresh()
    {
        var (car, skin) = chosen;
        var offer = GameManager.instance.Cars[car].skins[skin];
        carName.Text = GameManager.instance.Cars[car].name;
        _needToLookCount = CalculateRequiredViews(offer);
        var viewed = Math.Min(Stored.TestDriveAdverts.Value, _needToLookCount);
        ViewedCountText.Text = viewed.ToString(CultureInfo.CurrentCulture);
        NeedToLookCountText.Text = _needToLookCount.ToString(CultureInfo.CurrentCulture);
        SetInteractableForButtons(test: viewed >= _needToLookCount, watch: viewed < _needToLookCount);
        TimeNextTest.Hide();
        counts.Show();
        CheckTimeForNextTest();
    }

    /// <summary>While the last drive's wait runs, both buttons wait too.</summary>
    private void CheckTimeForNextTest()
    {
        if (!Root.Shown)
            return;
        var left = (Stored.NextTestDrive.Value ?? DateTime.MinValue) - Clock.Now;
        if (left <= TimeSpan.Zero)
        {
            if (TimeNextTest.Shown)
                Refresh();
            return;
        }
        SetInteractableForButtons(test: false, watch: false);
        counts.Hide();
        TimeNextTest.Show();
        TimeNextTest.Phrase = WaitText(left);
    }

    private void SetInteractableForButtons(bool test, bool watch) =>
        (TestButton.Interactable, WatchButton.Interactable) = (test, watch);
}
