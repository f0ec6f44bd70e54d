using Krvl.Quib;
using Krvl.Server;

namespace Krvl.Dev;

/// <summary>The backend example, for an operator who has a clan and a tournament on a throw-away server.</summary>
internal sealed class BackendWorkbench : Workbench
{
    public override string Name => "backend";

    public override IEnumerable<SceneObject> Build()
    {
        var game = Application.Current;
        var server = game.Find<OwnServer>() ?? game.Provide(new OwnServer(game));
        QuibModule
            .Get<QuibAuth>()
            .LoginWithDeviceID(login =>
            {
                server.Running.Admin.SetRole(login.PlayerId, Access.Operator).Wait();
                QuibModule.Get<QuibClan>().CreateClan(new() { ClanName = "DEV" });
                QuibModule.Get<QuibTournament>().FindAndJoinTournament();
            });

        var screen = ExampleExecuter.Build();
        // The garage needs the launcher to have loaded the account.
        screen.Get<ExampleExecuter>()!.LobbyScene = SceneNames.First;
        return [screen];
    }

    private sealed class OwnServer : IDisposable
    {
        public OwnServer(Application game)
        {
            Running = GameServer
                .StartAsync(new(Path.Combine(game.DataFolder, "server")) { Logger = game.Logger })
                .Result;
            game.Provide(new ServerAddress(() => Running.Url));
        }

        public GameServer Running { get; }

        public void Dispose() => Running.DisposeAsync().AsTask().Wait();
    }
}
