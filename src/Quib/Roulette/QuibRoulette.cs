namespace Krvl.Quib;

/// <inheritdoc cref="IRoulette"/>
public sealed class QuibRoulette(QuibClient client) : QuibModule(client), IRoulette
{
    private readonly IApiRoulette api = client.Api<ApiRoulette>();
    private readonly IProfile profile = client.Get<QuibProfile>();

    public void GetRouletteTable(Action<GetRouletteTableResult>? callback = null) =>
        api.GetRouletteTable(profile.PlayerID).Read<RouletteTable>().Answer(callback, table => new() { Table = table });

    public void Spin(Action<SpinRouletteResult>? callback = null) =>
        api.SpinRoulette(profile.PlayerID)
            .Read<RoulettePosition>()
            .OnReply(won => RefreshBalances(won.Prize))
            .Answer(callback, won => new() { Position = won });
}
