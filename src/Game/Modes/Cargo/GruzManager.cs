namespace Krvl.Game;

/// <summary>
/// A map's cargo jobs, for the local player: it takes a load on at one point and hands it in at another. The points
/// watch the car, and the <see cref="DeliveryDesk"/> pays.
/// </summary>
public sealed class GruzManager : TickBehaviour, ICargoOffers
{
    private readonly LoadPanel loadPanel;
    private readonly DeliveryDesk desk;

    /// <summary>Seconds between two looks for a nearer point than the one that the HUD leads to.</summary>
    private const float ChoicePeriod = 1;

    /// <summary>How much shorter the way to another point must be before the HUD leads there instead.</summary>
    private const float ClearlyNearer = 0.75f;

    /// <summary>Metres ahead along the roads at which the arrow over the truck points.</summary>
    private const float Lead = 12;

    /// <summary>Metres from its destination within which the arrow points straight at it.</summary>
    private const float InSight = 35;

    /// <summary>The loading point whose panel is open.</summary>
    private PointPogruzki? point;

    private (PointPogruzki Point, float Metres)? target;

    /// <summary>The saved checkpoint pose; none until one is saved.</summary>
    private Vector3? checkpoint;
    private Quaternion rot = Quaternion.Identity;

    /// <summary>The roads from where the car was at the last choice to the <see cref="Destination"/>.</summary>
    private IReadOnlyList<Vector3> way = [];

    public GruzManager(TypeMap typeMap)
    {
        this.typeMap = typeMap;
        loadPanel = new(Pogruzka);
        desk = new(typeMap, () => DeliveryClosed?.Invoke(), (type, amount) => OnGruzDelivered?.Invoke(type, amount));
    }

    public enum TypeMap
    {
        Cargo = 0,
        Tutor = 2,
    }

    public event Action<TypeGruz>? Loaded;

    /// <summary>Raised when a load is handed in, whatever it pays.</summary>
    public event Action<TypeGruz>? Unloaded;

    /// <summary>A delivery that counted, with its cargo and base amount: the load divided by 1.5.</summary>
    public event Action<TypeGruz, int>? OnGruzDelivered;

    /// <summary>Follows <see cref="Unloaded"/> when the player has closed the delivery panel, or at once if there is none.</summary>
    public event Action? DeliveryClosed;

    public static GruzManager? Instance => Shared<GruzManager>.Value;

    public TypeMap typeMap { get; }

    /// <summary>Every point of the map, those that are switched off included.</summary>
    public List<ServicePoint> Points { get; } = [];

    public GateOffers Gates { get; } = new();

    /// <summary>The player's car, once it is there.</summary>
    public OffroadCarController? control
    {
        get => field.IfAlive();
        private set;
    }

    /// <summary>What the player's car carries.</summary>
    public CarGruzManager? Cargo => control?.Owner.Get<CarGruzManager>();

    /// <summary>The point that takes the load on board, as <see cref="Target"/> has it.</summary>
    public PointPogruzki? Destination => Cargo is { Gruz: true } ? Target : null;

    /// <summary>
    /// Where the HUD leads: the point of use that is nearest by road, none behind a gate. It is kept while it stays of
    /// use, until the way to another has become clearly shorter, so that it does not swap as the truck turns or a road
    /// winds.
    /// </summary>
    public PointPogruzki? Target
    {
        get
        {
            if (target is not { Point: { IsOfUse: true, IsActive: true } })
                Choose();
            return target?.Point;
        }
    }

    /// <summary>
    /// A place that the mode sends the driver to without a load to hand in, such as the driving school's pump. The
    /// arrow leads there along the roads as it leads to a <see cref="Destination"/>.
    /// </summary>
    public SceneObject? Errand
    {
        get => field.IfAlive();
        set
        {
            field = value;
            Plot();
        }
    }

    /// <summary>
    /// Where the arrow over the truck points: some way ahead along the roads to the <see cref="Destination"/> or the
    /// <see cref="Errand"/>, so that it leads round fences and in through a yard's gateway rather than across them; at
    /// the place itself once it is near.
    /// </summary>
    public Vector3? WayAhead()
    {
        if (Aim(Destination) is not { } end || control is not { } car)
            return null;
        var here = car.Owner.Position;
        if (way.Count < 2 || Vector3.Distance(here, end) < InSight)
            return end;
        var nearest = 0;
        for (var i = 1; i < way.Count; i++)
        {
            if (Vector3.DistanceSquared(way[i], here) < Vector3.DistanceSquared(way[nearest], here))
                nearest = i;
        }
        var ahead = Vector3.Distance(here, way[nearest]);
        for (var i = nearest; i + 1 < way.Count; i++)
        {
            ahead += Vector3.Distance(way[i], way[i + 1]);
            if (ahead >= Lead)
                return way[i + 1];
        }
        return end;
    }

    /// <summary>Hands the manager the player's own car.</summary>
    public void Serve(OffroadCarController car)
    {
        control = car;
        car.Owner.Require<CarGruzManager>().AddSkinCapacity();
        car.Owner.Add(new DistanceMeter());
        if (ModeCatalogue.Current.OffersRecovery)
            car.Owner.Add(new RecoveryOffers(car));
        car.Owner.Add(LookAtArrow.Build(car.Owner.Require<CarModel>(), this));
        if (Stored.WayNotes.Value == 1)
            car.Owner.Add(new WayNotes(car, this));
    }

    private void Choose()
    {
        if (control is not { } car)
        {
            target = null;
            return;
        }
        var roads = CurrentMap.Find()?.Roads;
        (PointPogruzki Point, float Metres)? nearest = null;
        foreach (var each in Scenes.Active<PointPogruzki>())
        {
            if (!each.IsOfUse || each.Site.IsBehindGate)
                continue;
            var metres = roads?.Metres(car.Owner.Position, each.Site.Position) ?? each.Distance;
            if (metres < (nearest?.Metres ?? float.PositiveInfinity))
                nearest = (each, metres);
        }
        target = nearest;
        Plot();
    }

    private void Plot() =>
        way =
            Aim(target?.Point) is { } end && control is { } car && CurrentMap.Find() is { } map
                ? map.Roads.Route(car.Owner.Position, end)
                : [];

    /// <summary>Where the arrow leads: the point that takes the load, or else the errand while it is out.</summary>
    private Vector3? Aim(PointPogruzki? goal) =>
        Cargo is { Gruz: true } ? goal?.Site.Position
        : Errand is { IsActive: true } errand ? errand.Position
        : null;

    /// <summary>Leads elsewhere only when that is clearly nearer than the way to the point chosen.</summary>
    private void Reconsider()
    {
        if (target is not ({ IsOfUse: true, IsActive: true } chosen, _) || control is not { } car)
        {
            Choose();
            return;
        }
        var roads = CurrentMap.Find()?.Roads;
        var kept = (chosen, roads?.Metres(car.Owner.Position, chosen.Site.Position) ?? chosen.Distance);
        Choose();
        if (target is { } rival && rival.Point != chosen && rival.Metres > kept.Item2 * ClearlyNearer)
        {
            target = kept;
            Plot();
        }
    }

    /// <summary>The car stands in the ring of a pad that loads or fills it, or says that it has a load.</summary>
    public bool IsServing =>
        Scenes
            .Active<ServicePoint>()
            .Any(pad => pad is not PointPogruzki { razgruzka: true } && pad.Distance < ServicePoint.Reach);

    /// <summary>The filling point nearest to the car, if the map has one in use.</summary>
    public PointZapravki? NearestPump() => Scenes.Active<PointZapravki>().MinBy(pump => pump.Distance);

    /// <summary>Offers a point's cargo, or says that the car has a load already.</summary>
    public void UiPogruzki(PointPogruzki offering)
    {
        if (Cargo is not { } cargo)
            return;
        point = offering;
        if (cargo.Gruz)
            loadPanel.TellLoaded();
        else
            loadPanel.Offer(Gruz_info.Of(offering.TypePointGruz), cargo.Amount);
    }

    /// <summary>Closes the load panel, if it was this point that opened it.</summary>
    public void Withdraw(PointPogruzki offering)
    {
        if (point != offering)
            return;
        point = null;
        loadPanel.Close();
    }

    /// <summary>Loading: accepts the cargo on offer.</summary>
    public void Pogruzka()
    {
        if (point is not { } offering || Cargo is not { Gruz: false } cargo)
            return;
        if (!cargo.HasRoomFor(offering.TypePointGruz))
        {
            Ui.ErrorToast("no_room_for_trailer");
            return;
        }
        Withdraw(offering);
        cargo.OnGruz(offering.TypePointGruz, offering.IdRaznoe);
        AnalyticsManager.instance.ReportEvent("TookCargo");
        CargoSounds.PlayLoading();
        Loaded?.Invoke(offering.TypePointGruz);
    }

    /// <summary>Unloading: hands the load in and claims its pay.</summary>
    public void Razgruzka(PointPogruzki receiver)
    {
        if (Cargo is not { Gruz: true } cargo)
            return;
        var delivery = new Delivery(
            Gruz_info.Of(cargo.OnCarGruz),
            cargo.Amount,
            receiver.Site.NameKey,
            cargo.Owner.Name,
            cargo.Owner.Require<DistanceMeter>()
        );
        cargo.OffGruz();
        CargoSounds.PlayLoading();
        Unloaded?.Invoke(delivery.Cargo.type);
        desk.Take(delivery);
    }

    /// <summary>Back to base, which costs the load.</summary>
    public void Baza() => control?.Owner.Require<RecoveryOffers>().Baza();

    /// <summary>Keeps where the car is now and which way it faces, for <see cref="CheckPoint"/>.</summary>
    public void SaveCheckPoint()
    {
        if (control is { } car)
            (checkpoint, rot) = (car.Owner.Position, car.Owner.Rotation);
    }

    /// <summary>Puts the car at the saved checkpoint, as back to base does at the spawn: cargo dropped, fuel topped up.</summary>
    public void CheckPoint()
    {
        if (control is { } car && checkpoint is { } place)
            car.NaBazu(place, rot, checkpoint: true);
    }

    public int GetReward() => desk.GetReward();

    public void ShowBonus(Payout bonus) => desk.ShowBonus(bonus);

    public void OpenGateFromAds() => Gates.OpenGateFromAds();

    protected override void OnCreated() => Shared<GruzManager>.Value = this;

    protected override void OnStarted()
    {
        Every(ChoicePeriod, Reconsider);
        if (UIManager.Instance is not { } hud)
            return;
        hud.Regions.Notices.Containing([.. loadPanel.Notices, .. Gates.Notices]);
        hud.Regions.Status.Add(Owner.Add(new CargoStatus(this)).Root);
    }
}
