using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// Draws the map's trees and rocks as a room does: one view for every look of a scattered prop, however many stand.
/// A crowd's view is made again at most once a frame, when one of its props comes, goes or settles. A prop that is
/// being moved leaves its crowd and is drawn on its own, and rejoins it in the first frame in which it stands still.
/// </summary>
public sealed class EditorCrowds : Component
{
    private readonly Dictionary<Species, HashSet<PlacedProp>> crowds = [];
    private readonly Dictionary<PlacedProp, Species> joined = [];
    private readonly Dictionary<PlacedProp, long> moving = [];
    private readonly Dictionary<Species, SceneObject> views = [];
    private readonly HashSet<Species> changed = [];

    /// <summary>The object that holds the crowds' views, to add to the scene.</summary>
    public SceneObject Object() => new SceneObject("Crowds").OnLayer(Layer.Vegetation).With(this);

    /// <summary>Whether the prop is drawn in its crowd rather than on its own.</summary>
    public bool Holds(PlacedProp prop) => joined.ContainsKey(prop);

    /// <summary>Takes a scattered prop that is on the map into its crowd, or out of it when it is taken off.</summary>
    public void Follow(PlacedProp prop)
    {
        if (!prop.IsOnMap)
        {
            moving.Remove(prop);
            Leave(prop);
        }
        else if (!moving.ContainsKey(prop))
            Join(prop);
    }

    /// <summary>Draws a prop on its own while it moves.</summary>
    public void Moved(PlacedProp prop)
    {
        moving[prop] = Clock.Frame;
        Leave(prop);
    }

    /// <summary>Forgets every prop, when the map is replaced.</summary>
    public void Clear()
    {
        foreach (var view in views.Values)
            view.Destroy();
        crowds.Clear();
        joined.Clear();
        moving.Clear();
        views.Clear();
        changed.Clear();
    }

    protected override void OnLateFrame()
    {
        foreach (var (prop, frame) in moving.ToArray())
        {
            if (frame >= Clock.Frame)
                continue;
            moving.Remove(prop);
            if (prop.IsOnMap)
                Join(prop);
        }
        foreach (var species in changed)
            Redraw(species);
        changed.Clear();
    }

    private void Join(PlacedProp prop)
    {
        var species = PaletteModels.Of(prop.Resource).SpeciesOf(prop.Look.Variation);
        if (joined.TryGetValue(prop, out var before) && before == species)
            return;
        Leave(prop);
        joined[prop] = species;
        if (!crowds.TryGetValue(species, out var crowd))
            crowds[species] = crowd = [];
        crowd.Add(prop);
        changed.Add(species);
        prop.DrawnAlone = false;
    }

    private void Leave(PlacedProp prop)
    {
        if (!joined.Remove(prop, out var species))
            return;
        crowds[species].Remove(prop);
        changed.Add(species);
        prop.DrawnAlone = true;
    }

    private void Redraw(Species species)
    {
        if (views.Remove(species, out var old))
            old.Destroy();
        var placements = crowds[species]
            .Select(prop => PaletteModels.Of(prop.Resource).PlacementOf(prop.ToFile()))
            .ToArray();
        if (placements.Length == 0)
            return;
        var view = new SceneObject(species.Name)
            .OnLayer(Layer.Vegetation)
            .With(new ScatterView(species.Levels, species.Material, placements));
        views[species] = view;
        Owner.Add(view);
    }
}
