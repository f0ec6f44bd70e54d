/*
 * Builds the garage's message dialogs, nearly all through Offer, which pairs an icon and a text
 * with one action or a plain "OK". The factories return the dialog unshown, and the caller decides
 * when it appears; Tell is the exception and shows its message at once. News has its own layout of
 * stories and links but closes by its button in the same way.
 */
namespace Krvl.Game;

/// <summary>The dialogs that may greet a player in the garage.</summary>
public static class GarageNotices
{
    /// <summary>
    /// Without a store address there is no action to pass, so Offer falls back to the lone "OK" and
    /// the message merely informs.
    /// </summary>
    public static Dialog Update() =>
        Offer(
            "update_title",
            Icons.Download,
            "update_text",
            Links.Current.OwnStore is null ? null : Ui.Primary("update_open", NewBehaviourScript.UpdateOpenURL)
        );

    public static Dialog MoneyEvent() => Offer("event_title", Icons.Money, "event_text", action: null);

    public static Dialog Tutorial(Action start) =>
        Offer("tutorial_offer", Icons.Steering, "tutorial_offer_text", Ui.Primary("tutorial_start", start)).Across(540);

    public static Dialog TutorialGift() =>
        Offer("gift_title", Icons.Gift, "gift_text", Ui.Primary("gift_take", Car_shop.AdsTutorUral, Icons.Advert));

    public static Dialog News()
    {
        // Made before the dialog that contains it, and wired afterwards, because its handler needs
        // the finished dialog.
        var ok = Ui.Primary("ok");
        var dialog = Ui.Dialog(
            "news",
            Story(Icons.Map, "news_maps", "news_maps_text"),
            Story(Icons.Cargo, "news_cargo", "news_cargo_text"),
            Story(Icons.Winch, "news_winch", "news_winch_text"),
            Ui.Flow(
                Link("link_community", Links.Current.Community, NewBehaviourScript.OpenURL),
                Link("link_photos", Links.Current.Photos, NewBehaviourScript.OpenURLInsta),
                Link("link_chat", Links.Current.Chat, NewBehaviourScript.OpenDis)
            ),
            Ui.Actions(ok)
        );
        ok.Clicked += dialog.Close;
        return dialog.Across(600);
    }

    /// <summary>Shows a message that asks for nothing but "OK".</summary>
    public static void Tell(Phrase title, Icon icon, Phrase text) => Offer(title, icon, text, action: null).ShowOnce();

    /// <summary>A message with one thing to do about it, or with nothing but "OK".</summary>
    public static Dialog Offer(Phrase title, Icon icon, Phrase text, Button? action)
    {
        // A null action gives one button, "ok"; otherwise there are two, with "later" first as the
        // way to decline.
        Button[] buttons = action is null ? [Ui.Primary("ok")] : [Ui.Button("later"), action];
        var dialog = Ui.Dialog(
            title,
            Ui.Row(Ui.Emblem(icon), Ui.Text(text).Muted().Growing()).Spaced(Theme.WideGap),
            Ui.Actions(buttons)
        );
        // The action button closes the dialog too, on top of running what it was created with, so
        // callers need not close it themselves.
        foreach (var button in buttons)
            button.Clicked += dialog.Close;
        return dialog;
    }

    private static Widget Story(Icon icon, Phrase title, Phrase text) =>
        Ui.Card(
            Ui.Row(Ui.Emblem(icon), Ui.Column(Ui.Strong(title), Ui.Text(text).Muted()).Spaced(2).Growing())
                .Spaced(Theme.WideGap)
        );

    /// <summary>
    /// The address decides just whether the button is visible; the click runs the given action, so
    /// the two must be kept pointing at the same place.
    /// </summary>
    private static Button Link(Phrase text, Uri? address, Action open) =>
        Ui.Quiet(text, open, Icons.Link).Set(it => it.Shown = address is not null);
}
