/*
 * Applies a language as soon as the component is created, and gives each language a method that
 * switches to it later. OnCreated decides from the stored settings, and every path ends in
 * Language.ApplyTable, which makes the table current and remembers its name.
 */
namespace Krvl.Game;

/// <summary>Chooses the language when the game starts: the stored one, or on the first run the system's.</summary>
public sealed class LocolizeTest : Component
{
    private const int RussianRegion = 11;

    public static LocolizeTest? instance => Shared<LocolizeTest>.Value;

    private static Language SystemLanguage => Language.ForSystem(Application.Current.Options.SystemLanguage);

    public void Russian() => Language.Russian.Apply();

    public void English() => Language.English.Apply();

    public void France() => Language.French.Apply();

    public void Germany() => Language.German.Apply();

    public void Chinese() => Language.Chinese.Apply();

    public void Portuguese() => Language.Portuguese.Apply();

    public void Spanish() => Language.Spanish.Apply();

    public void Italian() => Language.Italian.Apply();

    public void Turkish() => Language.Turkish.Apply();

    public void Indonesian() => Language.Indonesian.Apply();

    public void Indian() => Language.Hindi.Apply();

    /// <summary>
    /// A stored number outside Language.All, whose positions run from 0 to 10, gives null here;
    /// then the stored table name decides, and without one the system's language.
    /// </summary>
    protected override void OnCreated()
    {
        Shared<LocolizeTest>.Value = this;
        if (!Stored.Language.Exists)
            ChooseForFirstRun();
        else if (Language.All.ElementAtOrDefault(Stored.Language.Value) is { } stored)
            stored.Apply();
        else
            Language.ApplyTable(Stored.LanguageTable.ValueOr(SystemLanguage.Table));
    }

    /// <summary>
    /// Stores the position in Language.All, so a French system gives 2, and the next start finds a
    /// number and doesn't come here. Only Russian also settles the region.
    /// </summary>
    private static void ChooseForFirstRun()
    {
        var language = SystemLanguage;
        Stored.Language.Value = language.Number;
        if (language == Language.Russian)
            (Stored.Region.Value, Stored.RegionChosen.Value) = (RussianRegion, 1);
        language.Apply();
        Log.Info($"yzik1 {language.Number}");
    }
}
