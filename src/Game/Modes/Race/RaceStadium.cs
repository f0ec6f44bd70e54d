namespace Krvl.Game;

/// <summary>The race's moving parts in the stadium: the doll and its head, the lamp over the course and the barrier.</summary>
public sealed class RaceStadium
{
    /// <summary>The head looks away from the cars while the light is green, and at them otherwise.</summary>
    private const float LookingAway = 180;

    private static readonly Material Dark = new() { Tint = Colour.Hex(0x30343A) };

    private static readonly Dictionary<SquidGame.TypeGame, Material> Lit = new()
    {
        [SquidGame.TypeGame.Green] = new() { Tint = new(0, 1, 0), Glow = 2.4f },
        [SquidGame.TypeGame.Yeelow] = new() { Tint = new(1, 0.92156863f, 0.015686275f), Glow = 2.4f },
        [SquidGame.TypeGame.Red] = new() { Tint = new(1, 0, 0), Glow = 2.4f },
    };

    private readonly MeshView lamp = new(RaceProps.LampFace, Dark) { CastsShadow = false };

    public RaceStadium(BuiltMap map)
    {
        var ground = map.OnGround(RaceTrack.Doll).Y;
        DollHead = RaceProps.DollHead.Build().At(RaceProps.Neck, Rotations.Yaw(LookingAway));
        Doll = RaceProps.DollBody.Build().At(RaceTrack.Doll.AtHeight(ground), Rotations.Yaw(180)).Holding(DollHead);
        Gantry = RaceProps
            .Gantry.Build()
            .At(
                new Vector2(0, RaceTrack.FinishLine).AtHeight(map.OnGround(new(0, RaceTrack.FinishLine)).Y),
                Rotations.Yaw(180)
            )
            .With(lamp);
        Barrier = RaceProps
            .Barrier.Build()
            .At(new Vector2(0, RaceTrack.BarrierLine).AtHeight(map.OnGround(new(0, RaceTrack.BarrierLine)).Y));
    }

    public SceneObject Doll { get; }
    public SceneObject DollHead { get; }
    public SceneObject Gantry { get; }
    public SceneObject Barrier { get; }

    public IEnumerable<SceneObject> Objects => [Doll, Gantry, Barrier];

    /// <summary>The head's turn for a light: away on green, toward the cars on yellow; red keeps it where it is.</summary>
    public static float? HeadYaw(SquidGame.TypeGame light) =>
        light switch
        {
            SquidGame.TypeGame.Green => LookingAway,
            SquidGame.TypeGame.Yeelow => 0,
            _ => null,
        };

    public void Light(SquidGame.TypeGame light) => lamp.Material = Lit[light];
}
