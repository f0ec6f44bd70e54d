namespace Krvl.Game;

/// <summary>Lenses that glow together, each in its own colour.</summary>
public sealed class LampGlow(params IEnumerable<MeshView> lenses)
{
    private const float emissionIntensity = 1.5f;

    // Both materials are made once, so that blinking allocates nothing.
    private readonly (MeshView View, Material Dark, Material Lit)[] looks =
    [
        .. lenses.Select(lens => (lens, lens.Material, lens.Material with { Glow = emissionIntensity })),
    ];

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var (view, dark, lit) in looks)
                view.Material = value ? lit : dark;
        }
    }
}
