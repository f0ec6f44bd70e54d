namespace Krvl.Game;

/// <summary>
/// A card under the garage's menu that tells of the newest car, once a login and five times at most, unless the player
/// owns it already or is in the tutorial. It stands beside the rest and keeps nothing from being used.
/// </summary>
public sealed class PanelNewCars : Component
{
    private const int MostViews = 5;
    private const float ThumbnailWidth = 112;

    /// <summary>The cars announced, by their index in the catalogue: the last to come.</summary>
    private readonly int[] indexCar = [Fleet.All.Count - 1];

    public PanelNewCars(Car_shop shop)
    {
        var car = indexCar[0];
        var picture = new CarThumbnail();
        picture.Present(car, 0);
        picture.Width = ThumbnailWidth;
        UI_NewCar = Ui.Row(
                picture,
                Ui.Column(
                        Ui.Row(
                            Ui.Badge("new_car_title", Theme.Accent),
                            Ui.Spacer(),
                            Ui.SmallClose(() => UI_NewCar!.Hide()).Named("new_car_close")
                        ),
                        Ui.Caption(Phrase.Of("new_car_text", Fleet.All[car].Name)),
                        Ui.Quiet("new_car_look", () => shop.LookAt(car), Icons.Truck).Named("new_car_look")
                    )
                    .Spaced(2)
                    .Growing()
            )
            .Spaced(8)
            .Styled(Theme.Panel)
            .Padded(8)
            .EasingIn()
            .Named("new_car_panel")
            .With(this);
    }

    public Widget UI_NewCar { get; }

    /// <summary>Each first garage visit of a login is counted, until it has counted five.</summary>
    protected override void OnCreated()
    {
        var game = GameManager.instance;
        var views = Stored.NewCarPanelViews(indexCar.Length == 0 ? null : indexCar[0]);
        var shows = false;
        if (views.Value < MostViews && game.FirstLogin)
        {
            views.Value++;
            shows =
                !indexCar.Any(car => game.Cars[car].skins.Any(skin => skin.buyed))
                && !game.FirstTutorial
                && !game.completeTutorial;
        }
        UI_NewCar.Shown = shows;
    }
}
