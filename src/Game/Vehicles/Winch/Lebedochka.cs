namespace Krvl.Game;

/// <summary>
/// A car's winch, or an anchor for one, so that a winch always holds another. A link between two players' cars exists
/// in every game of the room; any other link only in its driver's.
/// </summary>
/// <param name="Pered">The front hook point, facing away from the car.</param>
/// <param name="zad">The rear hook point, likewise.</param>
public sealed class Lebedochka(SceneObject Pered, SceneObject zad) : TickBehaviour, IStreamed
{
    public const float LowestLevel = 3,
        HighestLevel = 15;

    /// <summary>Metres of cable at which pulling stops.</summary>
    public const float ShortestCable = 4;

    /// <summary>Metres above a tree's foot at which it is hooked.</summary>
    public const float StrapHeight = 2;

    /// <summary>Metres of cable a second.</summary>
    private const float WindingSpeed = 1;

    /// <summary>A copy follows its streamed length at most this fast, so that no value can yank the cars together.</summary>
    private const float FollowingSpeed = 3 * WindingSpeed;

    private Body? r;
    private Cable? cable;
    private WinchRope? line;

    /// <summary>The anchor that is moved to whichever tree is hooked.</summary>
    private Lebedochka? Pustiska;

    /// <summary>The owner's <see cref="dlina"/>, once the stream has carried it for this link.</summary>
    private float? dlin;

    /// <summary>Raised with the tree, carriage or car that has been hooked.</summary>
    public event Action<SceneObject>? Hooked;

    /// <summary>Raised in the driver's game when the cable has snapped.</summary>
    public event Action? Broke;

    /// <summary>The winch's level, in metres. It reaches twice as far, and its cable breaks at four times.</summary>
    public float DlinaL
    {
        get;
        set => field = MathF.Min(value, HighestLevel);
    } = HighestLevel;

    public float Reach => 2 * DlinaL;
    public float BreakingSpan => 4 * DlinaL;

    /// <summary>Half the cable that is paid out, in metres.</summary>
    public float dlina { get; private set; }

    public float CableLength => 2 * dlina;
    public bool IsWoundIn => CableLength <= ShortestCable;

    /// <summary>The driver is pulling.</summary>
    public bool t { get; set; }

    /// <summary>What this winch holds.</summary>
    public Lebedochka? LebedkaTO { get; private set; }

    /// <summary>The winch that holds this car or anchor.</summary>
    public Lebedochka? LebedkaTO_no_my { get; private set; }

    /// <summary>The two ends of this winch's own cable, while it holds something.</summary>
    public SceneObject? MyTransformLebedka { get; private set; }

    /// <inheritdoc cref="MyTransformLebedka"/>
    public SceneObject? OtherTransformLebedka { get; private set; }

    public RoomView? My_pv { get; private set; }
    public bool IsBusy => LebedkaTO is not null || LebedkaTO_no_my is not null;

    private bool IsOwn => My_pv?.IsOurs ?? true;
    private float Span => Vector3.Distance(MyTransformLebedka!.Position, OtherTransformLebedka!.Position);

    /// <summary>A point to be hooked. It is fixed in the world, or moves with the body that it is put under.</summary>
    public static Lebedochka Anchor(string name)
    {
        var point = new SceneObject(name);
        return point.Add(new Lebedochka(point, point));
    }

    public SceneObject HookPoint(bool front) => front ? Pered : zad;

    /// <summary>Hooks a tree, a lift's carriage or a car, unless this winch holds something or another holds that.</summary>
    /// <param name="pered1">From this car's front.</param>
    /// <param name="pered2">To the other car's front.</param>
    public void zacep(SceneObject hit, bool pered1, bool pered2)
    {
        if (LebedkaTO is not null || WinchOf(hit) is not { LebedkaTO_no_my: null } held || held == this)
            return;
        (LebedkaTO, held.LebedkaTO_no_my) = (held, this);
        (MyTransformLebedka, OtherTransformLebedka) = (HookPoint(pered1), held.HookPoint(pered2));
        (dlina, dlin, t) = (Span / 2, null, false);
        cable = Owner.Add(new Cable { Other = held.r });
        FitCable(cable);
        line = WinchRope.Spawn(this, aroundTrunk: held == Pustiska);
        Hooked?.Invoke(hit);
    }

    /// <summary>Lets go of what this winch holds, in every game.</summary>
    public void Otcep_RPC()
    {
        if (LebedkaTO is null)
            return;
        My_pv?.CallOthers(nameof(otcep));
        LetGo();
    }

    /// <summary>Frees the car both of the winch that holds it and of what it holds.</summary>
    public void ReleaseBothLinks()
    {
        LebedkaTO_no_my?.Otcep_RPC();
        Otcep_RPC();
    }

    /// <summary>Without a car on the hook this is 0, so that the length of an earlier link is never taken for a new one's.</summary>
    public void Write(StreamOut stream) => stream.Float(LebedkaTO?.My_pv is null ? 0 : dlina);

    public void Read(StreamIn stream)
    {
        if (stream.Float() is > 0 and var length)
            dlin = length;
    }

    /// <summary>Takes back a link that the other games have built and this one could not.</summary>
    internal void DisownLink() => My_pv?.CallOthers(nameof(otcep));

    protected override void OnCreated()
    {
        (r, My_pv) = (Owner.Above<Body>(), Owner.Get<RoomView>());
        Owner.Get<OffroadCarController>()?.Teleporting += ReleaseBothLinks;
    }

    protected override void OnStarted()
    {
        // A lent car has none of the player's upgrades.
        if (My_pv is not { IsOurs: true } || ModeCatalogue.Current.LentCar is not null)
            return;
        if (Stored.WinchLevel(Stored.Car.Value, Stored.Skin.Value) is { Exists: true } level)
            DlinaL = MathF.Max(level.Value, LowestLevel);
    }

    protected override void FixedRun()
    {
        if (cable is null)
            return;
        if (!IsOwn && dlin is { } streamed)
            Follow(streamed);
        else if (IsOwn && t && !IsWoundIn)
            dlina = Scalar.Approach(dlina, ShortestCable / 2, WindingSpeed / 2 * Clock.PhysicsStep);
        FitCable(cable);
        TellCopyOfHaul((OtherTransformLebedka!.Position - MyTransformLebedka!.Position).Unit());
        if (IsOwn && Span > BreakingSpan)
        {
            Otcep_RPC();
            Broke?.Invoke();
        }
    }

    /// <summary>Every game sees a car leave for itself, so nothing need be sent.</summary>
    protected override void OnDisabled()
    {
        LebedkaTO_no_my?.LetGo();
        LetGo();
    }

    protected override void OnDestroyed() => Pustiska.IfAlive()?.Owner.Destroy();

    /// <summary>Only the drivers at the cable's two ends may undo it.</summary>
    [RemoteCall]
    private void otcep(Caller caller)
    {
        if (caller.Owns(My_pv) || caller.Owns(LebedkaTO?.My_pv))
            LetGo();
    }

    private Lebedochka? WinchOf(SceneObject hit)
    {
        if (hit.Tag == WinchTags.Lift)
            return hit.Above<upHillLebedka>()?.pustishkaLebed;
        if (hit.Tag != WinchTags.Tree)
            return hit.Get<Lebedochka>();
        Pustiska ??= Scenes.Spawn(Anchor("PUSTISH").Owner).Require<Lebedochka>();
        Pustiska.Owner.Position = hit.Position + Vectors.Up * StrapHeight;
        return Pustiska;
    }

    /// <summary>
    /// Paying out and taking up slack yank nothing, and are done at once: a newcomer's copy is hooked before the streams
    /// have put the cars in their places.
    /// </summary>
    private void Follow(float streamed)
    {
        if (!IsWoundIn)
        {
            var wound = MathF.Min(dlina - FollowingSpeed / 2 * Clock.PhysicsStep, Span / 2);
            dlina = MathF.Max(wound, ShortestCable / 2);
        }
        dlina = MathF.Max(dlina, streamed);
    }

    /// <summary>Done at every step, because the hook points of a car that bends move within it.</summary>
    private void FitCable(Cable tie)
    {
        var farEnd = OtherTransformLebedka!.Position;
        tie.Anchor = Owner.ToLocal(MyTransformLebedka!.Position);
        tie.OtherAnchor = tie.Other?.Owner.ToLocal(farEnd) ?? farEnd;
        tie.Length = CableLength;
        // Distant cars are not simulated, and the solver can do nothing with two ends that won't move.
        tie.Enabled = r is { Kinematic: false } || tie.Other is { Kinematic: false };
    }

    /// <param name="alongCable">The direction from this car to the one that it holds.</param>
    private void TellCopyOfHaul(Vector3 alongCable)
    {
        if (LebedkaTO is not { } held || held.IsOwn == IsOwn)
            return;
        (IsOwn ? held : this).Owner.Get<OptimizedTransformView>()?.HauledToward = IsOwn ? -alongCable : alongCable;
    }

    private void LetGo()
    {
        TellCopyOfHaul(Vector3.Zero);
        cable?.Destroy();
        line.IfAlive()?.Owner.Destroy();
        LebedkaTO?.LebedkaTO_no_my = null;
        (cable, line, LebedkaTO, MyTransformLebedka, OtherTransformLebedka, t) = (null, null, null, null, null, false);
    }
}
