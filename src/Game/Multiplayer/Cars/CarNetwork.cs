namespace Krvl.Game;

/// <summary>
/// A car as one of a room's: the owner's controls go out in a stream, and in the other games they drive the car's copy.
/// It also gives every copy its owner's name and looks.
/// </summary>
public sealed class CarNetwork : Component, IStreamed
{
    /// <summary>The share of the way to the received steering that a copy covers in a second.</summary>
    private const float SteeringRate = 5;

    /// <summary>How far above the owner's name the clan tag floats, in metres.</summary>
    private const float ClanTagRise = 0.75f;

    private ControlByte received;
    private def myMud = null!;

    public RoomView PV { get; private set; } = null!;
    public OffroadCarController control { get; private set; } = null!;

    /// <summary>The owner's clan tag and name, in rich text.</summary>
    public string DisplayName => PV.Player.DisplayName;

    /// <summary>The owner's name without markup, kept for the map, which writes it in every frame.</summary>
    public string PlainName => field ??= PV.Player.PlainName;

    /// <summary>The car's colour on the map.</summary>
    public Colour MarkerColour => SlotColours.Of(PV.Player.Get(PlayerKeys.Slot, 0));

    /// <summary>Whether the owner wants to pass through other cars.</summary>
    public bool isIgnorColl => PV.Player.Get(PlayerKeys.IgnoresCollisions, 0) != 0;

    /// <summary>
    /// Lets this car pass through every other for which either owner wants that, unless the mode has every car meet.
    /// Call it again when the car has gained colliders, as it does with a trailer.
    /// </summary>
    public void IgnoreCollisionCar()
    {
        if (ModeCatalogue.Current.CarsCollide)
            return;
        foreach (var other in Scenes.Active<CarNetwork>())
        {
            if (other != this && (isIgnorColl || other.isIgnorColl))
                Physics.Ignore(Owner, other.Owner);
        }
    }

    public void Write(StreamOut stream)
    {
        var throttle = control.ruchnik ? 0 : MathF.Sign(control.gaz);
        stream.Byte(
            new ControlByte(
                throttle,
                (int)MathF.Round(control.m_rigidbody.Drag / myMud.DragPerWheel),
                control.Turn
            ).Pack()
        );
        if (control.tankController?.towerTank is { } turret)
            stream.Byte((byte)(turret.LocalRotation.ToEuler().Y * byte.MaxValue / 360));
    }

    public void Read(StreamIn stream)
    {
        received = ControlByte.Unpack(stream.Byte());
        if (control.tankController is { towerTank: not null } tank)
            tank.latestRot = Rotations.Yaw(stream.Byte() * 360f / byte.MaxValue);
    }

    protected override void OnCreated() =>
        (PV, control, myMud) = (Owner.Require<RoomView>(), Owner.Require<OffroadCarController>(), Owner.Require<def>());

    protected override void OnStarted()
    {
        if (PV.Id == 0)
            return;
        if (PV.IsOurs)
            Rooms.Me.Set(PlayerKeys.Cargo, (byte)0);
        else
            BecomeCopy();
        IgnoreCollisionCar();
        WearOwnersTuning();
        ModeCatalogue.Current.Equip(this);
    }

    protected override void OnPhysicsStep()
    {
        if (PV.IsOurs)
            return;
        control.gaz = received.Throttle;
        control.rules = Scalar.Mix(control.rules, received.Steering, Clock.Delta * SteeringRate);
        control.m_rigidbody.Drag = received.WheelsInMud * myMud.DragPerWheel;
    }

    private void BecomeCopy()
    {
        // Each game digs ruts under its own car only.
        myMud.Enabled = false;
        Owner.Add(new DistantCar(control));
        var nameTag = Owner.Require<CarModel>().NameTag;
        nameTag.OnLayer(Layer.PlayerName).Add(Written(PV.Player.Nick, size: 0.7f));
        // The clan's tag rides above the name, in the clan's colour.
        if (PV.Player.ClanTag is { Length: > 0 } clanTag)
        {
            var line = new SceneObject("Clan tag").At(Vectors.Up * ClanTagRise);
            line.Add(Written(clanTag, size: 0.5f));
            nameTag.Add(line).OnLayer(Layer.PlayerName);
        }
    }

    /// <summary>A line over the car, in the colour of its text's last letter, so that tags before a name don't colour it.</summary>
    private static WorldText Written(string markup, float size)
    {
        var (characters, styles) = RichText.Parse(markup);
        return new WorldText(characters.Trim())
        {
            Colour = styles.LastOrDefault().Colour ?? Colour.White,
            FacesCamera = true,
            Size = size,
            DrawDistance = 90,
        };
    }

    private void WearOwnersTuning()
    {
        HatModels.Wear(Owner.Require<CarModel>(), PV.Player.Get(PlayerKeys.Hat, 0));
        control.SetTintingColor(TintText.StringToColor(PV.Player.Get(PlayerKeys.Tint, "")));
        if (control.canChangeHeight)
            control.SetHeightSuspensionFull(
                SuspensionText.ParseSuspensionHeight(PV.Player.Get(PlayerKeys.Suspension, ""))
            );
    }
}
