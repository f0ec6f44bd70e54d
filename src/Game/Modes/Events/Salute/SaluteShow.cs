namespace Krvl.Game;

/// <summary>One salute: shells from every launch site in turn to a march from the lake, until its own time is up.</summary>
public sealed class SaluteShow(IReadOnlyList<Vector3> sites) : Component
{
    /// <summary>Seconds that one salute fires for.</summary>
    public const float Length = 30;

    /// <summary>Seconds between shells from one site or the next.</summary>
    private const float Spacing = 0.9f;

    public static SceneObject Over(IReadOnlyList<Vector3> sites) =>
        new SceneObject("Salute show")
            .At(sites.Aggregate(Vector3.Zero, (sum, site) => sum + site) / sites.Count)
            .With(
                new SaluteShow(sites),
                new SoundSource
                {
                    Clip = SaluteMusic.March,
                    Loops = true,
                    PlaysWhenActivated = true,
                    NearDistance = 60,
                    FarDistance = 700,
                }
            );

    protected override void OnStarted()
    {
        var fired = 0;
        Every(Spacing, () =>
        {
            var kind = FireworkKind.All[fired % FireworkKind.All.Count];
            var single = kind with
            {
                Shells = 1,
                Colours = [kind.Colours[fired % kind.Colours.Length]],
                // Low enough to burst within the follow camera's view from the shore.
                Height = kind.Height + 25 + fired % 3 * 6,
            };
            Scenes.Spawn(FireworkShow.Over(sites[fired % sites.Count], single));
            fired++;
        });
        // Only this salute's own shells stop; the shells in the air burst and fade by themselves.
        After(Length, () => Owner.Destroy());
    }
}
