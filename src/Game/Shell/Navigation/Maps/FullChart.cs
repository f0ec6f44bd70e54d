namespace Krvl.Game;

/// <summary>The whole map, with the names of its yards and of the other players.</summary>
internal sealed class FullChart : ChartView
{
    private const float Breadth = 560;

    /// <summary>Metres within which sites of one name are one yard.</summary>
    private const float YardSize = 70;

    /// <summary>Units from a mark to the middle of its name.</summary>
    private const float NameGap = 22;

    private readonly List<(Label Name, Vector3 Position)> yards = [];
    private readonly List<Label> players = [];
    private readonly Dictionary<Landmark, Label> landmarks = [];
    private readonly List<Rect> written = [];

    public FullChart(ChartFrame frame, IReadOnlyList<Site> sites)
        : base(frame, Breadth)
    {
        Look = new(Radius: Theme.Corner);
        foreach (var site in sites.Where(site => SouthernmostOfYard(site) == site))
            yards.Add((AddName(site.NameKey), site.Position));

        // A name is written below its yard, clear of all its marks.
        Site? SouthernmostOfYard(Site site) =>
            sites
                .Where(each =>
                    each.NameKey == site.NameKey && Vector3.Distance(each.Position, site.Position) < YardSize
                )
                .MinBy(each => each.Position.Z);
    }

    protected override float BadgeRadius => 12;

    protected override Vector2 Confined(Vector2 offset)
    {
        var reach = new Vector2(Breadth / 2 - BadgeRadius);
        return Vector2.Clamp(offset, -reach, reach);
    }

    protected override void Animate(float seconds)
    {
        base.Animate(seconds);
        written.Clear();
        NamePlayers();
        foreach (var (name, position) in yards)
            Write(name, OffsetOf(position), -NameGap);
        NameLandmarks();
    }

    /// <summary>The landmarks come with the map's events, which may be put up after the chart.</summary>
    private void NameLandmarks()
    {
        foreach (var landmark in Scenes.Active<Landmark>())
        {
            if (!landmarks.TryGetValue(landmark, out var name))
                landmarks[landmark] = name = AddName(landmark.Name);
            Write(name, OffsetOf(landmark.Owner.Position), 0);
        }
    }

    private Label AddName(Phrase name) => Add(Ui.Badge(name).Styled(Theme.Glass).At(Dock.Centre));

    private void NamePlayers()
    {
        var count = 0;
        foreach (var car in Scenes.Active<CarNetwork>())
        {
            if (car.PV.IsOurs)
                continue;
            if (count == players.Count)
                players.Add(AddName(default).Set(it => it.IsRich = false));
            var name = players[count++];
            (name.Text, name.Colour) = (car.PlainName, car.MarkerColour);
            Write(name, OffsetOf(car.Owner.Position), NameGap);
        }
        for (; count < players.Count; count++)
            players[count].Opacity = 0;
    }

    /// <summary>Puts a name beside its mark or, if another name is there, on the other side, or else leaves it out.</summary>
    private void Write(Label name, Vector2 mark, float rise) =>
        name.Opacity = TryAt(name, mark + Vector2.UnitY * rise) || TryAt(name, mark - Vector2.UnitY * rise) ? 1 : 0;

    private bool TryAt(Label name, Vector2 offset)
    {
        var reach = (new Vector2(Breadth) - name.Frame.Size) / 2 - new Vector2(4);
        name.Offset = Vector2.Clamp(offset, -reach, reach);
        var place = Rect.Around(name.Offset, name.Frame.Size);
        foreach (var taken in written)
        {
            if (!taken.Intersect(place).IsEmpty)
                return false;
        }
        written.Add(place);
        return true;
    }
}
