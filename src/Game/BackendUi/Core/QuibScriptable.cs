namespace Krvl.Game;

/// <summary>
/// A design-time object of the backend's screens, such as a template set: loaded from the resources by its path on
/// first request, then kept for the whole run.
/// </summary>
public abstract class QuibScriptable
{
    /// <summary>The assets loaded so far (the name is inherited); each game has its own.</summary>
    public static List<QuibScriptable> Scribtables => Application.Current.Service<Registry>().Assets;

    public abstract string ResourcePath { get; }

    /// <summary>The one loaded asset of exactly this type. A missing resource is an error, and a later call tries again.</summary>
    public static T Get<T>()
        where T : QuibScriptable, new()
    {
        foreach (var asset in Scribtables)
        {
            if (asset.GetType() == typeof(T))
                return (T)asset;
        }
        var probe = new T();
        var loaded = probe.Load<T>()
            ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at '{probe.ResourcePath}'.");
        Scribtables.Add(loaded);
        return loaded;
    }

    /// <summary>The resource of this type at <see cref="ResourcePath"/>, or null.</summary>
    public virtual T? Load<T>()
        where T : QuibScriptable => Templates.Make<QuibScriptable>(ResourcePath) as T;

    /// <summary>Assets are written at design time; the running game never saves one.</summary>
    public virtual void Save() { }

    /// <summary>Puts an asset among the resources, where <see cref="Get{T}"/> finds it.</summary>
    public static void Register<T>(Func<T> make)
        where T : QuibScriptable, new() => Templates.Register<QuibScriptable>(new T().ResourcePath, make);

    private sealed class Registry
    {
        public List<QuibScriptable> Assets { get; } = [];
    }
}

/// <summary>One id's icon in an <see cref="IconsData"/>.</summary>
public sealed record IconData(string ID, Icon Sprite);

/// <summary>A set of icons by id, such as one for each currency.</summary>
public abstract class IconsData : QuibScriptable
{
    public List<IconData> AllSprites { get; init; } = [];

    /// <summary>The icon of exactly this id (letter case counts), or null.</summary>
    public Icon? GetSprite(string id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        return AllSprites.Find(each => each.ID == id)?.Sprite;
    }
}

public sealed class CurrencyIcons : IconsData
{
    public CurrencyIcons() =>
        AllSprites = [
            new(Currencies.Money, Icons.Money),
            new(Currencies.Gold, Icons.Gold),
            new(Currencies.SeasonExperience, Icons.StarFilled),
        ];

    public override string ResourcePath => "CurrencyIcons";
}

/// <summary>A picture for every entry of the catalogue, in the colour of its kind.</summary>
public sealed class ItemsIcons : IconsData
{
    public ItemsIcons() => AllSprites = [.. ItemCatalogue.Entries.Select(entry => new IconData(entry.Id, Of(entry)))];

    /// <summary>For an id that the set does not know.</summary>
    public Icon Fallback { get; } = Tinted(Icons.Gift, Theme.Muted);

    public override string ResourcePath => "ItemsIcons";

    private static Icon Of(CatalogueEntry entry) =>
        entry.Id switch
        {
            ItemIds.SeasonPass => Tinted(Icons.Ticket, Theme.Gold),
            ItemIds.VipCheck or ItemIds.VipTimer => Tinted(Icons.Crown, Theme.Gold),
            _ when VipItems.IsPass(entry.Id) => Tinted(Icons.Crown, Theme.Gold),
            _ when entry.Pack is not null => Tinted(Icons.Gift, Theme.Danger),
            _ when entry.Crate is not null => Tinted(
                Icons.Cargo,
                entry.Prices.ContainsKey(Currencies.Gold) ? Theme.Gold : Theme.Accent
            ),
            _ when entry.Id.StartsWith(ItemIds.HatPrefix, StringComparison.Ordinal) => Tinted(Icons.Hat, Theme.Info),
            _ when entry.Id.StartsWith(ItemIds.HornPrefix, StringComparison.Ordinal) => Tinted(
                Icons.Horn,
                Theme.Accent
            ),
            _ when entry.Id.StartsWith(ItemIds.EmojiPrefix, StringComparison.Ordinal) => Tinted(
                Icons.Smile,
                Theme.Gold
            ),
            _ when entry.Id.StartsWith(ItemIds.FireworkPrefix, StringComparison.Ordinal) => Tinted(
                Icons.Firework,
                Theme.Danger
            ),
            _ => Tinted(Icons.Truck, Theme.Info),
        };

    private static Icon Tinted(Icon icon, Colour colour) =>
        new(icon.Lines, icon.Shapes)
        {
            LineWidth = icon.LineWidth,
            Colour = colour,
            Layers = icon.Layers,
        };
}

public sealed class TasksIcons : IconsData
{
    public override string ResourcePath => "TasksIcons";
}

/// <summary>How the avatars are drawn.</summary>
public sealed class ExamplesConfig : QuibScriptable
{
    public AvatarDisplayOptions AvatarDisplay { get; init; } = AvatarDisplayOptions.ONLY_DEFAULT;
    public bool UseCacheForAvatars { get; init; } = true;
    public bool UseImageCache => UseCacheForAvatars;

    public override string ResourcePath => "Scriptable/Core/ExamplesConfig";
}

public enum AvatarDisplayOptions
{
    ONLY_DEFAULT = 0,
    LOAD_AVATAR_URL = 1,
}
