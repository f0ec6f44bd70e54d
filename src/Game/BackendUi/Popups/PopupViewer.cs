namespace Krvl.Game;

/// <summary>
/// The one way to the backend screens' pop-ups: make one, call one operation, drop it. Each kind of pop-up is one
/// window, so a second request of a kind replaces the first. Pop-ups lie over every window of the backend.
/// </summary>
public sealed class PopupViewer
{
    private static PopupPrefabs Prefabs => QuibScriptable.Get<PopupPrefabs>();

    public void ShowSimplePopup(PopupRequest request) =>
        UIView.ShowWindow(Prefabs.SimplePopup).Get<SimplePopup>()!.Setup(request);

    public void ShowYesNoPopup(YesNoPopupRequest request) =>
        UIView.ShowWindow(Prefabs.YesNoPopup).Get<YesNoPopup>()!.Setup(request);

    /// <summary>A wait indicator. There is no counting: one <see cref="HideLoadingPopup"/> ends it for every caller.</summary>
    public void ShowLoadingPopup() => UIView.ShowWindow(Prefabs.LoadingPopup);

    public void HideLoadingPopup() => UIView.HideWindow(Prefabs.LoadingPopup);

    /// <inheritdoc cref="RewardPopup.Display"/>
    public void ShowRewardPopup(PrizeObject prize, Phrase why = default) =>
        UIView.ShowWindow(Prefabs.RewardPopup).Get<RewardPopup>()!.Display(prize, why);

    /// <summary>Another player's card, once the server has told who they are; nothing for oneself or an empty id.</summary>
    public void ShowUserInfo(string playerId)
    {
        var profile = QuibModule.Get<QuibProfile>();
        if (playerId.Length == 0 || playerId == profile.PlayerID)
            return;
        profile.GetPlayerProfile(
            new()
            {
                ProfileID = playerId,
                LoadLevel = true,
                LoadClan = true,
                LoadEntityId = true,
            },
            result =>
            {
                if (result.IsSuccess)
                    UIView.ShowWindow(Prefabs.UserInfoForm).Get<UserInfoForm>()!.Display(result);
                else
                    Log.Warning(result.Error.Message);
            }
        );
    }

    /// <summary>A clan's card; a clan that the server does not find shows nothing.</summary>
    public void ShowClanInfo(string clanId)
    {
        if (clanId.Length == 0)
            return;
        QuibModule
            .Get<QuibClan>()
            .GetClanInfo(clanId, result =>
            {
                if (result.IsSuccess)
                    UIView.ShowWindow(Prefabs.ClanInfoForm).Get<ClanInfoForm>()!.Display(result);
            });
    }

    public void ShowApiError(SimpleError error) => ShowSimplePopup(new("quib_error", Phrase.Literal(error.Message)));

    /// <summary>Shows the error's stack, which is also logged.</summary>
    public void ShowStackError(SimpleError error)
    {
        ShowSimplePopup(new("quib_error", Phrase.Literal(error.Stack)));
        Log.Error(error.Stack);
    }
}
