/*
 * Shows the current player as a button that opens the account form. While active it listens to the
 * profile's name and avatar events and to identity changes, and each of them leads to Present,
 * which rebuilds the whole view from the stored name and the profile. Activation presents the held
 * values first, then again once the account request has answered.
 */
namespace Krvl.Game;

/// <summary>Who is playing: the avatar, name and level. It opens the account panel.</summary>
public sealed class ProfileIcon : Component
{
    private readonly QuibProfile profile = QuibModule.Get<QuibProfile>();
    private readonly Avatar avatar = Ui.Avatar(size: 40);
    private readonly Label name = Ui.Name();
    private readonly Label level = Ui.Caption().OneLine();

    public ProfileIcon()
    {
        Root = Ui.CardButton(ShowAccountInfo, Ui.Row(avatar, Ui.Column(name, level).Spaced(0).Growing()).Spaced(12))
            .Padded(new(8, 6, 16, 6))
            .Named(nameof(ProfileIcon))
            .Explained("account_form_title")
            .With(this);
        Root.MinWidth = 220;
    }

    public Button Root { get; }

    protected override void OnActivated()
    {
        profile.OnDisplayNameUpdated += OnRenamed;
        profile.OnAvatarImageUpdated += OnAvatarChanged;
        GameManager.instance.Identity.Changed += Present;
        Present();
        profile.GetAccountInfo(_ => Present());
    }

    protected override void OnDeactivated()
    {
        // Mirrors OnActivated; a handler left on would be added twice at the next activation.
        profile.OnDisplayNameUpdated -= OnRenamed;
        profile.OnAvatarImageUpdated -= OnAvatarChanged;
        GameManager.instance.Identity.Changed -= Present;
    }

    public static void ShowAccountInfo() => UIView.ShowWindow(QuibScriptable.Get<ProfilePrefabs>().AccountForm!);

    /// <summary>
    /// The result is not examined: Present reads the held values, so after a failure it only shows
    /// them again.
    /// </summary>
    private void OnRenamed(QuibUpdateDisplayNameResult _) => Present();

    private void OnAvatarChanged(QuibUpdateAvatarUrlResult _) => Present();

    private void Present()
    {
        // The name as the backend holds it, with its colour in braces; the stored shown form is rich text.
        var held = Stored.OriginalName.Value is { Length: > 0 } original ? original : profile.PlayerID;
        avatar.Present(ColouredName.Plain(held), profile.AvatarUrl);
        ChatMessageRow.NameOf(held, name);
        // The level shown is at least 1: a cached 0 reads as 1, while 7 stays 7.
        level.Phrase = Phrase.Of("quib_level", Math.Max(profile.CacheLevelInfo.CurrentLevel, 1));
    }
}
