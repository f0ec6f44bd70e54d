/*
 * Builds a catalogue row for one map and formats sizes for this row, the detail panel and the
 * missing map offer. Build lays the parts out in a fixed order, and the caller supplies the toggle
 * group, the selection and whether the map is on the device. Razmer cuts to tenths before it
 * divides, so 2100 kilobytes give 20 tenths and read "2 mb", while 50 kilobytes read "0 mb".
 */
namespace Krvl.Game;

/// <summary>One row of the catalogue's page: the map's screenshot, name, author, size and downloads.</summary>
public static class MapDownloadInfo
{
    private const float PictureWidth = 88;

    /// <summary>
    /// The check icon is present in either case and isHere changes its tint alone, which, with the
    /// fixed widths of the size and download columns, keeps rows aligned. The pending badge depends
    /// on the map's state.
    /// </summary>
    public static Widget Build(MapListing map, bool isHere, ToggleGroup rows, bool isSelected, Action select)
    {
        var row = Ui.CardChoice(
                rows,
                select,
                Ui.Row(
                        MapScreens.Of(map).Wide(PictureWidth),
                        Ui.Column(
                                Ui.Row(
                                        Ui.Name(map.Name).OneLine().Growing(),
                                        Ui.Badge("maps_pending", Theme.Accent)
                                            .Set(it => it.Shown = map.State == MapState.Pending)
                                    )
                                    .Spaced(6),
                                Ui.Caption(Phrase.Of("maps_by", map.Author)).OneLine()
                            )
                            .Spaced(2)
                            .Growing(),
                        Ui.Icon(Icons.Check, 18).Tinted(isHere ? Theme.Money : Theme.Hairline),
                        Ui.Caption(Phrase.Literal(Razmer(map.SizeKb))).OneLine().Wide(64),
                        Ui.Row(
                                Ui.Icon(Icons.Download, 16).Tinted(Theme.Muted),
                                Ui.Caption(
                                        Phrase.Literal(
                                            map.Downloads.ToString(System.Globalization.CultureInfo.InvariantCulture)
                                        )
                                    )
                                    .OneLine()
                            )
                            .Spaced(4)
                            .Wide(64)
                    )
                    .Spaced(Theme.WideGap)
            )
            .Padded(new(6, 4, 12, 4))
            .Named(map.Name);
        // Set through the silent setter, apart from select, because drawing a page is not the
        // player choosing a row.
        row.SetSilently(isSelected);
        return row;
    }

    /// <summary>Megabytes to one decimal, cut short rather than rounded: 1500 kilobytes are "1.4 mb".</summary>
    public static string Razmer(float kilobytes) =>
        $"{((int)(kilobytes / 102.4f) / 10f).ToString(System.Globalization.CultureInfo.InvariantCulture)} mb";
}
