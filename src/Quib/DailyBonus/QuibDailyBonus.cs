namespace Krvl.Quib;

/// <inheritdoc cref="IDailyBonus"/>
public sealed class QuibDailyBonus(QuibClient client) : QuibModule(client), IDailyBonus
{
    private readonly IProfile profile = client.Get<QuibProfile>();
    private readonly ApiDailyBonus api = client.Api<ApiDailyBonus>();

    public event Action<CollectDailyBonusResult>? OnRewardCollected;

    public void GetDailyBonus(Action<GetDailyBonusResult>? callback = null) =>
        api.GetDailyBonusState(profile.PlayerID)
            .Answer(callback, row => new()
                {
                    CurrentDailyIndex = row.CurrentDailyIndex,
                    Picked = row.Picked,
                    DaliyPrizes = Days(row),
                });

    public void CollectDailyBonus(Action<CollectDailyBonusResult>? callback = null) =>
        api.CollectDailyBonus(profile.PlayerID)
            .OnReply(RefreshBalances)
            .Answer(callback, prize => new() { Prize = prize }, after: result => OnRewardCollected?.Invoke(result));

    public void ResetDailyBonus(Action<ResetDailyBonusResult>? callback = null) =>
        api.ResetDailyBonus(profile.PlayerID).Answer(callback);

    private static List<DailyBonusInfo> Days(DailyBonusResultData row) =>
        [
            .. row.DailyData.DaliyPrizes.Select(
                (prize, day) =>
                {
                    var isCurrent = day == row.CurrentDailyIndex;
                    return new DailyBonusInfo(
                        day + 1,
                        isCurrent,
                        isCurrent ? row.Picked : day < row.CurrentDailyIndex,
                        prize
                    );
                }
            ),
        ];
}
