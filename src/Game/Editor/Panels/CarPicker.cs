namespace Krvl.Game;

/// <summary>The car window: one card for each car and skin that the player owns, to test-drive the map in.</summary>
public sealed class CarPicker : Component
{
    private const float CardWidth = 220;

    private readonly ExampleGame_Editor editor;
    private readonly ListView cars = Ui.List("editor_cars_none", cardWidth: CardWidth);

    public CarPicker(ExampleGame_Editor editor)
    {
        this.editor = editor;
        var cancel = Ui.Button("cancel");
        Root = Ui.Window("editor_cars_title", Ui.Text("editor_cars_note").Muted(), cars, Ui.Actions(cancel)).With(this);
        cancel.Clicked += Root.Close;
    }

    /// <summary>The design's <c>PanelCars</c>.</summary>
    public Dialog Root { get; }

    /// <summary>Fills the window afresh for the map file, leaving out what an earlier opening showed.</summary>
    public void Open(string mapFile)
    {
        var owned = GameManager.instance.Cars.SelectMany(
            (car, index) => car.skins.Select((skin, skinIndex) => (Car: index, Skin: skinIndex, skin.buyed, car.name))
        );
        cars.ShowItems(owned.Where(each => each.buyed).Select(each => Card(mapFile, each.Car, each.Skin, each.name)));
        Root.Show();
    }

    private Widget Card(string mapFile, int car, int skin, string name)
    {
        var picture = new CarThumbnail();
        picture.Present(car, skin);
        return Ui.CardButton(
                () =>
                {
                    Root.Close();
                    editor.ZapuskMapTest(mapFile, car, skin);
                },
                picture,
                Ui.Name(name).OneLine()
            )
            .Named($"car_{car}_{skin}");
    }
}
