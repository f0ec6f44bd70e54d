namespace Krvl.Game;

/// <summary>
/// The choice of what to hook: first an end of the own car, then a target in its reach. One marker is always proposed,
/// so that keys can do what the mouse does.
/// </summary>
public sealed class TargetChoice : Component
{
    private const int MostFixtures = 10;
    private const int MostCars = 9;
    private const float ScanSeconds = 1;

    private readonly PositionsLebedka lebedkaFront = new(front: true);
    private readonly PositionsLebedka lebedkaBack = new(front: false);
    private readonly PositionsTree[] butTree = Several(MostFixtures, () => new PositionsTree());
    private readonly PositionsLebedkaCar[] butLebedFront = Several(MostCars, () => new PositionsLebedkaCar(true));
    private readonly PositionsLebedkaCar[] butLebedBack = Several(MostCars, () => new PositionsLebedkaCar(false));
    private readonly WinchScan scan = new();
    private readonly WinchMarker[] all;

    /// <summary>The markers on offer, the likeliest first.</summary>
    private WinchMarker[] offered = [];
    private Lebedochka? winch;
    private bool myPered;
    private Routine? scanning;

    public TargetChoice()
    {
        all = [.. butTree, .. butLebedBack, .. butLebedFront, lebedkaBack, lebedkaFront];
        Markers = Ui.Stack(all).Over(Dock.Fill);
        foreach (var side in new[] { lebedkaFront, lebedkaBack })
            side.Clicked += () => ChooseSide(side.pered);
        foreach (var fixture in butTree)
            fixture.Clicked += () => Hook(fixture.lookAt);
        foreach (var car in butLebedFront.Concat(butLebedBack))
            car.Clicked += () => ClickedButtonCar(car.currentCar, car.pered);
    }

    /// <summary>Raised when another player has been asked for their car.</summary>
    public event Action? Asked;

    public Widget Markers { get; }

    /// <summary>The markers of targets, without those of the own car.</summary>
    public IEnumerable<SceneObject> Targets =>
        all.Where(each => each is not PositionsLebedka).Select(each => each.Owner);

    /// <summary>The choice is open.</summary>
    public bool test => winch is not null;

    /// <summary>An end of the own car has been chosen, and its surroundings are being scanned.</summary>
    public bool activeBut => scanning is not null;

    public bool HasAlternatives => offered.Length > 1;

    /// <summary>The key of the text that says what to do next.</summary>
    public string Hint =>
        !activeBut ? "winch_connection"
        : offered.Length > 0 ? "viberi"
        : "no_objects_nearby";

    private WinchMarker? Proposed => Array.Find(offered, static marker => marker.IsProposed);

    public void Open(Lebedochka own)
    {
        Close();
        winch = own;
        lebedkaFront.Mark(own.HookPoint(front: true));
        lebedkaBack.Mark(own.HookPoint(front: false));
        Offer([lebedkaFront, lebedkaBack]);
        Propose(Promise(front: true).CompareTo(Promise(front: false)) >= 0 ? lebedkaFront : lebedkaBack);

        // A stranded car counts for more than the trees, of which there are some at either end, and from the end that
        // is nearer to it, wherever the truck stopped facing.
        (int Worth, float Nearness) Promise(bool front)
        {
            scan.getOverlapTrees(own, front);
            var hook = own.HookPoint(front);
            return scan
                .Fixtures.Concat(scan.goCars.Select(car => car.Owner))
                .Select(target =>
                    target.Tag == WinchTags.ParkedCar ? (2, -Vector3.Distance(target.Position, hook.Position))
                    : Vector3.Dot(target.Position - hook.Position, hook.Forward) > 0 ? (1, 0)
                    : (0, 0f)
                )
                .DefaultIfEmpty()
                .Max();
        }
    }

    public void Close()
    {
        scanning?.Stop();
        (winch, scanning, offered) = (null, null, []);
        foreach (var marker in all)
            marker.Mark(null);
    }

    public void ProposeNext() => Propose(offered.ElementAtOrDefault(Array.IndexOf(offered, Proposed) + 1));

    private static T[] Several<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];

    private void Offer(IEnumerable<WinchMarker> likeliestFirst)
    {
        offered = [.. likeliestFirst];
        foreach (var (rank, marker) in offered.Index())
            marker.Betters = new(offered, 0, rank);
    }

    /// <summary>Proposes the marker, or else the likeliest.</summary>
    private void Propose(WinchMarker? wanted)
    {
        wanted ??= offered.FirstOrDefault();
        foreach (var marker in all)
            marker.IsProposed = marker == wanted;
    }

    private void ChooseSide(bool front)
    {
        myPered = front;
        lebedkaFront.Mark(null);
        lebedkaBack.Mark(null);
        scanning = Every(ScanSeconds, Scan);
    }

    private void Scan()
    {
        var (own, proposed) = (winch!, Proposed?.lookAt);
        var hook = own.HookPoint(myPered);
        scan.getOverlapTrees(own, myPered);
        foreach (var (index, marker) in butTree.Index())
            marker.MarkFixture(scan.Fixtures.ElementAtOrDefault(index));
        foreach (var (index, marker) in butLebedFront.Index().Concat(butLebedBack.Index()))
        {
            // The far end of a long car may be where a short cable would snap at once.
            var end = scan.goCars.ElementAtOrDefault(index)?.HookPoint(marker.pered);
            marker.Mark(
                end is not null && Vector3.Distance(end.Position, hook.Position) < own.BreakingSpan ? end : null
            );
        }
        Offer(all.Where(marker => marker.Shown).OrderBy(marker => WinchScan.Rank(hook, marker.lookAt!, marker.Point)));
        Propose(Array.Find(offered, marker => marker.lookAt == proposed));
    }

    private void Hook(SceneObject? fixture)
    {
        if (fixture is not null)
            winch?.zacep(fixture, myPered, pered2: true);
        Close();
    }

    private void ClickedButtonCar(TowHandshake? goCar, bool pered)
    {
        var own = winch?.Owner.Get<TowHandshake>();
        Close();
        if (own is null || goCar is null)
            return;
        own.Ask(goCar, myPered, pered);
        Asked?.Invoke();
    }
}
