namespace Krvl.Game;

/// <summary>
/// Where a clan's leader chooses its colour: the tag, drawn in the colour as the sliders move, and the workshop's
/// picker. The clan info page opens it from level 3 and keeps the colour on the server.
/// </summary>
public sealed class ClanColorEditorPanel : Component
{
    /// <summary>Colours closer than this, as the sum of the squares of their channels' differences, are the same.</summary>
    private const float SameColour = 1e-10f;

    private readonly ClanInfoTab clanInfoTab;
    private readonly Label clanTagText = Ui.Name().Set(it => it.FontSize = Theme.HeadingText).Centred();
    private readonly ColourPicker colorPicker = new(withAlpha: false);
    private Colour _defaultColor;

    public ClanColorEditorPanel(ClanInfoTab clanInfoTab)
    {
        this.clanInfoTab = clanInfoTab;
        colorPicker.Changed += ColorChanged;
        Root = Ui.Dialog(
                "clan_colour",
                Ui.Text("clan_colour_about").Muted(),
                clanTagText,
                colorPicker.Root,
                Ui.Actions(Ui.Button("cancel", () => Root!.Close()), Ui.Primary("save", EditColorClan))
            )
            .Named(nameof(ClanColorEditorPanel))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>Starts from the colour of the clan's last record.</summary>
    public void Open()
    {
        var clan = clanInfoTab.SavedInfo ?? new();
        clanTagText.Text = ClanLook.Tag(clan.GroupName);
        colorPicker.Show(HexToColor(ClanLevels.IsColour(clan.JSON.Color) ? clan.JSON.Color : ClanLevels.DefaultColour));
        _defaultColor = colorPicker.color1;
        ChangeColorText(_defaultColor);
        Root.Show();
    }

    /// <summary>Sends nothing when the colour is the one the panel opened with.</summary>
    public void EditColorClan()
    {
        var colour = colorPicker.color1;
        Root.Close();
        var (r, g, b, a) = (
            colour.R - _defaultColor.R,
            colour.G - _defaultColor.G,
            colour.B - _defaultColor.B,
            colour.A - _defaultColor.A
        );
        if (r * r + g * g + b * b + a * a < SameColour)
            return;
        clanInfoTab.EditColor(ColorToHex(colour));
    }

    public void ColorChanged(Colour colour) => ChangeColorText(colour);

    public void ChangeColorText(Colour colour) => clanTagText.Colour = colour;

    /// <summary>Six upper-case hex digits; a channel's exact half goes to the even neighbour, and alpha is left out.</summary>
    public static string ColorToHex(Colour colour) => colour.ToHex();

    /// <summary>Reads three hex pairs after every '#' is taken out.</summary>
    public static Colour HexToColor(string text)
    {
        var hex = text.Replace("#", "", StringComparison.Ordinal);
        byte Pair(int at) => Convert.ToByte(hex.Substring(at, 2), 16);
        return new(Pair(0) / 255f, Pair(2) / 255f, Pair(4) / 255f, 1);
    }
}
