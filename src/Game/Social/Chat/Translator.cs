using System.Text.Json;

namespace Krvl.Game;

/// <summary>
/// Translates a text through the web translation service whose address the server gives (the title data
/// "TranslatorHost"), and keeps the last translation. Without an address it sends nothing. The room chat does not
/// translate: only the debug self-test asks it.
/// </summary>
public sealed class Translator : Component
{
    /// <summary>The path of the service's translation, on its host.</summary>
    public const string Path = "/translate_a/single";

    /// <summary>The source language that the service works out for itself.</summary>
    public const string DetectedLanguage = "auto";

    private const string SelfTestText = "all this code is working!";
    private const string SelfTestLanguage = "es";
    private const string RepeatedText = "код работает";
    private const string RepeatedLanguage = "en";

    /// <summary>Null outside a scene that has one.</summary>
    public static Translator? instance => Shared<Translator>.Value;

    /// <summary>Runs the self-test, and logs each result.</summary>
    public bool isDebug { get; init; }

    /// <summary>The last translation; empty before the first.</summary>
    public string translatedText { get; private set; } = "";

    /// <summary>Where requests go; by default the server's choice.</summary>
    public string Host { get; set; } = "";

    /// <summary>Translates from the language that the service detects, and hands the translation to <paramref name="done"/>.</summary>
    public Routine Process(string targetLang, string sourceText, Action<string>? done = null) =>
        Begin(Translate(DetectedLanguage, targetLang, sourceText, done));

    public Routine Process(string sourceLang, string targetLang, string sourceText) =>
        Begin(Translate(sourceLang, targetLang, sourceText, done: null));

    /// <summary>The request, in the service's order: client, source, target, what to return, and the text.</summary>
    public static string Request(string host, string source, string target, string text) =>
        host.TrimEnd('/')
        + Path
        + "?client=gtx&sl="
        + Uri.EscapeDataString(source)
        + "&tl="
        + Uri.EscapeDataString(target)
        + "&dt=t&q="
        + Uri.EscapeDataString(text);

    /// <summary>
    /// The translation of the first segment: the reply is an array whose first element lists the translated segments,
    /// each beginning with its text. Null for a reply of another form.
    /// </summary>
    public static string? ReadReply(string reply)
    {
        try
        {
            using var document = JsonDocument.Parse(reply);
            var segment = document.RootElement[0][0][0];
            return segment.ValueKind == JsonValueKind.String ? segment.GetString() : null;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    protected override void OnCreated()
    {
        Shared<Translator>.Value = this;
        if (Host.Length == 0)
            Host = GameManager.instance?.Flags.translatorHost ?? "";
    }

    /// <summary>
    /// One translation at the start, then the other one again and again, each after the last has come back: a new
    /// request every frame would flood the service.
    /// </summary>
    protected override void OnStarted()
    {
        if (isDebug)
            Begin(SelfTest());
    }

    private IEnumerable<Wait> SelfTest()
    {
        yield return Wait.For(Process(SelfTestLanguage, SelfTestText));
        while (Host.Length > 0)
            yield return Wait.For(Process(RepeatedLanguage, RepeatedText));
    }

    private IEnumerable<Wait> Translate(string source, string target, string text, Action<string>? done)
    {
        if (Host.Length == 0)
            yield break;
        WebReply? reply = null;
        var transfer = QuibClient.Current.Web.Get(Request(Host, source, target, text), answer => reply = answer);
        try
        {
            yield return Wait.Until(() => reply is not null);
        }
        finally
        {
            // A translator that goes with its scene lets its request go too.
            if (reply is null)
                transfer.Cancel();
        }
        if (!reply!.IsSuccess)
            yield break;
        if (ReadReply(reply.Text) is not { } translation)
        {
            Log.Warning($"The translation service answered in a form that the translator does not read: {Path}");
            yield break;
        }
        translatedText = translation;
        if (isDebug)
            Log.Info($"Translated: {translation}");
        done?.Invoke(translation);
    }
}
