/*
 * Passes the current player's id to ApiRoulette and maps each reply to a result for the callback.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IRoulette"/>
public sealed class QuibRoulette(QuibClient client) : QuibModule(client), IRoulette
{
    private readonly ApiRoulette api = client.Api<ApiRoulette>();
    private readonly IProfile profile = client.Get<QuibProfile>();

    public void GetRouletteTable(Action<GetRouletteTableResult>? callback = null) =>
        api.GetRouletteTable(profile.PlayerID).Answer(callback, table => new() { Table = table });

    /// <summary>
    /// The prize is handed to RefreshBalances as a reply step, ahead of the callback's result.
    /// </summary>
    public void Spin(Action<SpinRouletteResult>? callback = null) =>
        api.SpinRoulette(profile.PlayerID)
            .OnReply(won => RefreshBalances(won.Prize))
            .Answer(callback, won => new() { Position = won });
}
