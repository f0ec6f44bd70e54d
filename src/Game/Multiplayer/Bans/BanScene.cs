namespace Krvl.Game;

/// <summary>Where a player who is banned during play ends up. Whoever sends them here stores the length and the reason.</summary>
public sealed class BanScene : SceneDefinition
{
    /// <summary>A forced rename and a closed room end here too, with no hours.</summary>
    private static bool IsBan => Stored.BanHours.Value > 0;

    public override void Prepare(IProgress<float> progress) => LauncherBackdrop.Prepare();

    public override IEnumerable<SceneObject> Build() =>
        [
            LauncherBackdrop.Build(),
            TitleLayout.Screen(
                TitleLayout.Message(
                    Ui.Emblem(Icons.Ban, Theme.Danger),
                    IsBan ? "ban_title" : "moderator_decision",
                    Ui.Card(
                        Ui.Strong(Phrase.Of("ban_hours", Stored.BanHours.Value)).Set(it => it.Shown = IsBan),
                        Ui.Text(Phrase.Of("ban_reason", Stored.BanReason.Value)).Set(it => it.IsRich = false)
                    ),
                    TitleLayout.QuitButton()
                )
            ),
        ];
}
