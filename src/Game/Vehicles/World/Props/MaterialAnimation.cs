/*
 * Builds one copy of the starting material for each frame, then hands the copies in turn, wrapping
 * round, to the chosen views. OnStarted fixes both lists once, so views that appear later stay
 * out. Physics steps pace the changes.
 */
namespace Krvl.Game;

/// <summary>Steps a glowing material through frames of colour and texture offset: running lights, blinking lamps.</summary>
public sealed class MaterialAnimation(MeshView targetRenderer, IReadOnlyList<MaterialAnimation.FrameData> frames)
    : Component
{
    private MeshView[] views = [];
    private Material[] materials = [];
    private int _currentFrameIndex;
    private float _timer;

    /// <summary>Seconds.</summary>
    public float frameDelay { get; init; } = 0.1f;

    /// <summary>When off, every view that shares the material changes with this one.</summary>
    public bool useUniqueMaterial { get; init; } = true;

    protected override void OnStarted()
    {
        var shared = targetRenderer.Material;
        // Matched by reference, so a separate material with equal values is left alone.
        views = useUniqueMaterial
            ? [targetRenderer]
            : [.. Scenes.Active<MeshView>().Where(view => ReferenceEquals(view.Material, shared))];
        materials =
        [
            .. frames.Select(frame =>
                shared with
                {
                    Tint = frame.emissionColor,
                    TextureOffset = new(frame.offsetX, frame.offsetY),
                }
            ),
        ];
        if (frames.Count == 0)
            Log.Warning("No frames assigned for the animation.");
    }

    protected override void OnPhysicsStep()
    {
        // Without frames this returns before the modulo below could divide by zero.
        if (materials.Length == 0 || (_timer += Clock.PhysicsStep) < frameDelay)
            return;
        // Drops any overshoot: a delay of 0.05 with steps of 0.02 changes frame every 0.06
        // seconds.
        _timer = 0;
        foreach (var view in views)
            view.Material = materials[_currentFrameIndex];
        _currentFrameIndex = (_currentFrameIndex + 1) % materials.Length;
    }

    public readonly record struct FrameData(Colour emissionColor, float offsetY = 0, float offsetX = 0);
}
