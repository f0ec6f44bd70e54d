namespace Krvl.Game;

/// <summary>A clan's card: its tag and name, level, members and description.</summary>
public sealed class ClanInfoForm : Component
{
    private readonly Avatar emblem = Ui.Avatar(size: 64);
    private readonly Label name = Ui.Name().Set(it => it.FontSize = Theme.HeadingText);
    private readonly Label tag = Ui.Caption();
    private readonly Label members = Ui.Caption();
    private readonly Label description = Ui.Text().Muted().Set(it => it.IsRich = false);

    public ClanInfoForm()
    {
        Root = Ui.Dialog(
                "quib_clan",
                Ui.Row(emblem, Ui.Column(name, tag, members).Spaced(2).Growing()).Spaced(Theme.WideGap),
                description
            )
            .Named(nameof(ClanInfoForm));
        Root.Order = CanvasOrder.Popups;
        Root.With(this);
    }

    public Dialog Root { get; }

    public void Display(GetClanInfoResult clan)
    {
        var info = clan.Info;
        var shown = info.FullName is { Length: > 0 } full ? full : info.GroupName;
        emblem.Present(info.GroupName);
        name.Text = shown;
        tag.Phrase = Phrase.Of("quib_clan_tag", info.GroupName, info.JSON.CurrentLvl);
        members.Phrase = Phrase.Of("quib_clan_members", info.MembersCount);
        description.Text = info.Description;
        description.Shown = info.Description.Length > 0;
    }
}
