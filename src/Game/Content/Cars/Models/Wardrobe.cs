/*
 * Records each skin-dependent view as a model is assembled, together with the function that yields
 * its mesh for a given skin. Dresser then hands these records to a CarModificators, with one entry
 * per skin for lacquer, extras and cabin material. It copies the lists, so call it after the last
 * Paintwork or Part.
 */
namespace Krvl.Game;

/// <summary>Gathers, while a model is put together, everything about it that changes with the skin.</summary>
public sealed class Wardrobe(Skin[] skins, int firstSkin)
{
    private readonly List<MeshView> paintwork = [];
    private readonly List<CarModificators.SkinnedPart> parts = [];

    /// <summary>A view that takes the skin's lacquer as well as its mesh.</summary>
    public MeshView Paintwork(BakedPiece piece)
    {
        // Part also records the view, so a painted view is in both lists and gets its mesh and its
        // lacquer changed.
        paintwork.Add(Part(piece.PaintworkIn, Finish.Trim));
        return paintwork[^1];
    }

    public MeshView Part(Func<Skin, Mesh> meshIn, Material finish)
    {
        // An index outside the array falls back to the first skin, so skins must not be empty.
        var view = new MeshView(meshIn(skins.ElementAtOrDefault(firstSkin) ?? skins[0]), finish);
        parts.Add(new(view, skin => meshIn(skins[skin])));
        return view;
    }

    public CarModificators Dresser(CarModel model) =>
        new()
        {
            car_name = model.Definition.Name,
            meshCar = [.. paintwork],
            SkinnedParts = [.. parts],
            mods =
            [
                .. skins.Select(
                    (skin, index) =>
                    {
                        // Extras are keyed by the skin's position in the array. A skin without any
                        // gets an empty Modification, and its salon comes from the model's own
                        // cabin views.
                        var extras = model.Extras.GetValueOrDefault(index);
                        return new CarModificators.Modificator_info(skin.Lacquer)
                        {
                            Modification = extras is null ? [] : [extras.Root],
                            salon = (extras?.Views(Finish.Cabin) ?? [])
                                .Concat(model.Views(Finish.Cabin))
                                .FirstOrDefault(),
                            salonMaterial = skin.Upholstery is { } colour
                                ? Finish.Cabin with
                                {
                                    Tint = Colour.Hex(colour),
                                }
                                : Finish.Cabin,
                        };
                    }
                ),
            ],
        };
}
