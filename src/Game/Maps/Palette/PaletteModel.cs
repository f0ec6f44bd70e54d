namespace Krvl.Game;

/// <summary>
/// How one prop of <see cref="MapPalette"/> looks and is met in the game. A placed object picks one of its looks by its
/// variation (counted round, so that any number shows something), and tints it by its colour.
/// </summary>
public sealed record PaletteModel(string Resource, PropKind Kind)
{
    /// <summary>The looks of a built prop, by variation; each one's boxes stop cars unless <see cref="Collider"/> does.</summary>
    public IReadOnlyList<Prop> Looks { get; init; } = [];

    /// <summary>The looks of a prop that is scattered as plants and rocks are, by variation: trees and stones.</summary>
    public IReadOnlyList<Species> Species { get; init; } = [];

    /// <summary>What stops cars, in the prop's own frame, in place of its look's boxes.</summary>
    public Volume? Collider { get; init; }

    /// <summary>Kilograms of a loose prop.</summary>
    public float Mass { get; init; }

    public int Variations => Math.Max(1, Math.Max(Looks.Count, Species.Count));

    /// <summary>Whether it is drawn as one of a crowd of its kind (<see cref="Species"/>) rather than built alone.</summary>
    public bool IsScattered => Species.Count > 0;

    /// <summary>Makes its meshes now, on any thread, so that building it is quick.</summary>
    public void Prepare()
    {
        foreach (var look in Looks)
            look.Prepare();
        foreach (var species in Species)
            _ = species.Levels;
    }

    public Prop LookOf(int variation) => Looks[variation % Looks.Count];

    public Species SpeciesOf(int variation) => Species[variation % Species.Count];

    /// <summary>
    /// One placed prop on its own, named with its resource path: what the editor places, and what a room builds of all
    /// but the scattered ones. A spawn point is an empty marker.
    /// </summary>
    public SceneObject Build(MapObject placed)
    {
        var root =
            Kind == PropKind.Spawn ? new SceneObject(Resource)
            : IsScattered ? Scattered(placed)
            : Built(placed);
        root.Name = Resource;
        root.LocalScale = placed.Scale;
        return root.At(placed.Position, Quaternion.Normalize(placed.Rotation));
    }

    /// <summary>The collider that stops cars at a scattered prop, or null for none.</summary>
    public SceneObject? Obstacle(MapObject placed)
    {
        var species = SpeciesOf(placed.Variation);
        if (MapScenery.VolumeOf(species) is not { } volume)
            return null;
        return new SceneObject(Resource)
        {
            LocalScale = placed.Scale,
            Tag = Kind == PropKind.Anchor ? WinchTags.Tree : "",
        }
            .At(placed.Position, Quaternion.Normalize(placed.Rotation))
            .With(new Collider(volume));
    }

    public Placement PlacementOf(MapObject placed) =>
        new(
            placed.Position,
            Quaternion.Normalize(placed.Rotation),
            (placed.Scale.X + placed.Scale.Y + placed.Scale.Z) / 3,
            TintOf(placed)
        );

    private SceneObject Built(MapObject placed)
    {
        var look = LookOf(placed.Variation);
        var root = look.Build();
        if (placed.Colour is not null)
        {
            foreach (var view in root.AllBelow<MeshView>())
                view.Material = view.Material with { Tint = view.Material.Tint * TintOf(placed) };
        }
        if (Collider is { } volume)
        {
            foreach (var collider in root.Components.OfType<Collider>().ToArray())
                collider.Enabled = false;
            root.Add(new Collider(volume));
        }
        if (Kind == PropKind.Loose)
            root.Add(new Body { Mass = Mass, AngularDrag = 0.5f });
        return root;
    }

    /// <summary>A scattered look is drawn where it was placed in the world, so it is built again when it moves.</summary>
    private SceneObject Scattered(MapObject placed)
    {
        var species = SpeciesOf(placed.Variation);
        var root = new SceneObject(Resource).With(
            new ScatterView(species.Levels, species.Material, [PlacementOf(placed)])
        );
        if (Obstacle(placed) is { } obstacle)
        {
            obstacle.LocalScale = Vector3.One;
            root.Add(obstacle.At(Vector3.Zero, Quaternion.Identity));
        }
        return root;
    }

    private static Colour TintOf(MapObject placed) =>
        placed.Colour is { } colour ? new Colour(colour.X, colour.Y, colour.Z) : Colour.White;
}
