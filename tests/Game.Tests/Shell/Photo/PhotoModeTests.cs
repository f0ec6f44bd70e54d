/*
 * Works photo mode through its keys and controls in a driving scene, then checks the camera, the
 * saved files and the sharing. The constructor supplies a blank photographer and spawns photo mode
 * before it calls Start, and most tests then open the panel with Open. Results are read from the
 * main camera, from the folders on disk and from the Desktop of the game. Saving and sharing
 * finish some time after the click, so tests wait with Game.Until before they look at files.
 */
namespace Krvl.Game.Tests;

public sealed class PhotoModeTests : DrivingScene
{
    public PhotoModeTests()
    {
        Game.App.Provide<IPhotographer>(new BlankFilm());
        Scenes.Spawn(PhotoMode.Build());
        Start();
    }

    private static Camera Lens => Camera.Main!;
    private string Album => Path.Combine(Game.Desktop.PicturesFolder, "KRVL_Screenshots");

    [Fact]
    public void ThePanelReplacesTheHudAndClosingItRestoresThePicture()
    {
        // Taken before the panel opens, because this is the state that closing it must bring back.
        var (effects, layers) = (Lens.Effects, Lens.Sees);
        Stored.Navigation.Value = 0;
        Open();
        Assert.False(Game.Sees("hand_brake") || Hud.Regions.Markers.Shown);
        Game.Slide("photo_contrast", 0.4f);
        Game.AssertTextFits();
        Turn("photo_lens");
        Game.AssertTextFits();
        Turn("photo_show");
        Game.Click("photo_names");
        Game.AssertTextFits();
        // Hiding the names clears that one flag and must leave the other layers as they were.
        Assert.Equal(layers & ~Layer.PlayerName, Lens.Sees);
        Game.Click("photo_plates");
        // The plates are not switched off: their layer has to be missing from what the camera
        // sees.
        Assert.All(Car.Owner.AllBelow<WorldText>(), plate => Assert.False(Lens.Sees.HasFlag(plate.Owner.Layer)));
        Game.Tap(Key.G);
        Assert.Equal(rotateonmouse.CamType.FreeQ, rotateonmouse.Main!.camType);

        // The flight was for the photo: the camera goes back to the truck, which the HUD is about to drive again.
        Game.Tap(Key.Escape);
        Assert.Equal(rotateonmouse.CamType.Free, rotateonmouse.Main!.camType);
        Assert.Equal((effects, layers), (Lens.Effects, Lens.Sees));
        Assert.True(Game.Sees("hand_brake") && Hud.Regions.Markers.Shown && !Hud.Menu.Root.Shown);
    }

    [Fact]
    public void BlackAndWhiteOverridesSaturationAndOutlastsAReset()
    {
        Open();
        var opened = Lens.Effects;
        Game.Slide("photo_saturation", 0.5f);
        Game.Click("photo_black_and_white");
        Assert.False(Game.Find<Slider>("photo_saturation").Interactable);
        // The slider is locked while black and white is on, yet its 0.5 must survive underneath
        // and return when the switch goes off.
        Game.Click("photo_black_and_white");
        Assert.Equal(0.5f, Lens.Effects.Saturation, tolerance: 0.01f);

        Game.Click("photo_black_and_white");
        Game.Slide("photo_brightness", 1);
        Game.Click("photo_reset");
        // The reset takes back the brightness, but black and white stays on, so a saturation of -1
        // is the only difference from the opening state.
        Assert.Equal(opened with { Saturation = -1 }, Lens.Effects);
    }

    [Fact]
    public void TwoPhotosOfOneSecondAreBothKeptInTheAlbum()
    {
        Open();
        // The key and the button take one photo each with no wait between them, so a file name
        // built from the second alone would overwrite the first photo.
        Game.Tap(Key.Enter);
        Game.Click("photo_take");
        Game.Until(() => Directory.Exists(Album) && Directory.GetFiles(Album, "screenshot_*.png").Length == 2);

        Game.Desktop.CanOpen = false;
        Game.Click("photo_album");
        Assert.True(Game.Sees($"The album is in {Album}"));
    }

    [Fact]
    public void AnAlbumThatCannotBeWrittenIsReportedAndThePhotoIsKeptElsewhere()
    {
        // With a file where the pictures folder belongs, the album folder can't be created under
        // it, and the photo has to go to the data folder.
        File.WriteAllText(Game.Desktop.PicturesFolder, "A file in the folder's place.");
        Open();
        Game.Click("photo_take");
        // The second save can take long enough in real time for the first notice to have gone by the time it ends.
        Game.Until(() => Game.Sees($"can't be written to {Album}"));
        Game.Until(() => Game.Sees("Photo saved"));
        Assert.Single(Directory.GetFiles(Game.App.DataFolder, "screenshot_*.png"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SharingCopiesTheInvitationAndShowsWhereThePictureIs(bool hasFileManager)
    {
        Links.Current.Store = new("https://example.org/krvl");
        Game.Desktop.CanOpen = hasFileManager;
        Game.Tap(Key.C);
        Game.Tap(Key.C);
        Game.Tap(Key.U);
        // The filled clipboard is the sign that sharing has got far enough for the folder to be
        // examined.
        Game.Until(() => Game.Desktop.Clipboard != "");
        Assert.EndsWith("Get it: https://example.org/krvl", Game.Desktop.Clipboard);
        var folder = Path.Combine(Game.App.DataFolder, "Shared");
        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(Display.Current.Size.X, ImageFiles.Decode(File.ReadAllBytes(file))!.Width);
        // Without a file manager the player must not be told that a folder has opened.
        Assert.Equal(hasFileManager ? [new Uri(folder)] : [], Game.Desktop.Opened);
        Assert.Equal(hasFileManager, Game.Sees("the picture's folder is open"));
        Assert.Equal(!hasFileManager, Game.Sees($"the picture is in {folder}"));
    }

    private void Open()
    {
        Game.Tap(Key.P);
        Game.Pass(0.3);
    }

    private void Turn(string tab)
    {
        Game.Click(tab);
        Game.Pass(0.3);
    }

    private sealed class BlankFilm : IPhotographer
    {
        /// <summary>
        /// The pixels are all zero, but the size is the requested one, so the width of a saved
        /// picture can still be checked.
        /// </summary>
        public Texture Capture(Camera camera, int width, int height) => new(width, height, new uint[width * height]);
    }
}
