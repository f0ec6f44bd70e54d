namespace Krvl.Game;

/// <summary>
/// The load of a car: it rides on the deck and adds its mass, or comes on a trailer. The owner publishes its type, and
/// the car's copies in the other games follow that.
/// </summary>
public sealed class CarGruzManager(CarModel model) : Component
{
    /// <summary>Units of cargo for each unit of a car's volume.</summary>
    private const float Packing = 1.5f;

    /// <summary>Newton seconds upward, which wake the springs as the load lands.</summary>
    private const float Jolt = 400;

    /// <summary>Seconds between a copy's looks at its owner's word, which also bounds how fast a load can be made to change.</summary>
    private const float MirrorPeriod = 0.5f;

    private Body r = null!;
    private RoomView view = null!;
    private Vector3 StartPosTrailer;

    /// <summary>The car is loaded.</summary>
    public bool Gruz => OnCarGruz != TypeGruz.None;

    public TypeGruz OnCarGruz { get; private set; }

    /// <summary>The variant of mixed goods. It is not published, so a copy shows the first.</summary>
    public int Id_raznoe { get; private set; }

    /// <summary>The cargo volume, with what the skin adds.</summary>
    public int volume_bagaz { get; private set; } = model.Definition.CargoVolume;

    /// <summary>The units in a full load, each of which is paid for.</summary>
    public int Amount => (int)(volume_bagaz * Packing);

    /// <summary>The trailer on which the load came, if it came on one.</summary>
    public SceneObject? trailerGO { get; private set; }

    /// <summary>Makes room for the bonus of the skin that is chosen on this device.</summary>
    public void AddSkinCapacity()
    {
        if (GameManager.instance.SelectedSkin is { } skin)
            volume_bagaz = model.Definition.CargoVolume + skin.added_power.added_capacity;
        else
            Log.Info("Не удалось получить доп. груз");
    }

    /// <summary>False if the load comes on a trailer, and that would stand inside something and throw the car about.</summary>
    public bool HasRoomFor(TypeGruz type)
    {
        const float GroundClearance = 0.3f;
        if (model.TrailerFor((LoadKind)type) is not { } trailer)
            return true;
        var hull = trailer.Definition.Hull.Aggregate((all, part) => all.Including(part));
        var radius = hull.Size.X / 2;
        List<Collider> found = [];
        for (var z = hull.Min.Z + radius / 2; z < hull.Max.Z; z += radius / 2)
        {
            var centre = Owner.ToWorld(StartPosTrailer + new Vector3(0, GroundClearance + radius, z));
            Physics.Within(centre, radius, ~(Layer.Terrain | Layer.Water), found);
            if (found.Exists(collider => !collider.Owner.IsWithin(Owner)))
                return false;
        }
        return true;
    }

    /// <summary>Takes a load on, in place of any other.</summary>
    public void OnGruz(TypeGruz typeP, int RaznoeId = 0)
    {
        TakeOff();
        (OnCarGruz, Id_raznoe) = (typeP, RaznoeId);
        if (Gruz)
            PutOn((LoadKind)typeP);
        if (view.IsOurs)
            Rooms.Me.Set(PlayerKeys.Cargo, (byte)typeP);
    }

    public void OffGruz() => OnGruz(TypeGruz.None);

    protected override void OnCreated()
    {
        (r, view) = (Owner.Require<Body>(), Owner.Require<RoomView>());
        StartPosTrailer = model.Trailers.FirstOrDefault()?.Owner.LocalPosition ?? default;
        Owner.Require<OffroadCarController>().ReturningToBase += OffGruz;
    }

    protected override void OnStarted()
    {
        if (!view.IsOurs)
            Every(MirrorPeriod, MirrorOwner);
    }

    private void MirrorOwner()
    {
        var published = (TypeGruz)view.Player.Get(PlayerKeys.Cargo, (byte)OnCarGruz);
        if (published != OnCarGruz)
            OnGruz(Enum.IsDefined(published) ? published : TypeGruz.None);
    }

    private void PutOn(LoadKind kind)
    {
        var load = model.Load(kind);
        foreach (var (number, variant) in load.Variants.Index())
            variant.Shown = number == Id_raznoe;
        load.Root.Show();
        r.Kick(Vectors.Up * Jolt);

        trailerGO = model.TrailerFor(kind)?.Owner;
        if (trailerGO is null)
            r.Mass += model.Definition.LoadMass;
        else
            Hitch(trailerGO);
    }

    private void Hitch(SceneObject trailer)
    {
        (trailer.LocalPosition, trailer.LocalRotation) = (StartPosTrailer, Quaternion.Identity);
        trailer.Show();
        if (view.Id != 0)
            Owner.Require<CarNetwork>().IgnoreCollisionCar();
    }

    private void TakeOff()
    {
        if (!Gruz)
            return;
        model.Load((LoadKind)OnCarGruz).Root.Hide();
        if (trailerGO is null)
            r.Mass -= model.Definition.LoadMass;
        trailerGO?.Hide();
        trailerGO = null;
    }
}
