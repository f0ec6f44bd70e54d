namespace Krvl.Game;

/// <summary>The current game's backend client, in static form.</summary>
public static class QuibAccess
{
    extension(QuibClient)
    {
        /// <summary>Made when it is first needed, for the server whose <see cref="ServerAddress"/> the host provided.</summary>
        public static QuibClient Current => Application.Current.Find<QuibClient>() ?? Connect(Application.Current);
    }

    extension(QuibModule)
    {
        /// <inheritdoc cref="QuibClient.Get{T}"/>
        public static T Get<T>()
            where T : QuibModule => QuibClient.Current.Get<T>();

        /// <inheritdoc cref="QuibClient.Backend"/>
        public static BackendClient Backend => QuibClient.Current.Backend;
    }

    private static QuibClient Connect(Application game)
    {
        var client = game.Provide(
            new QuibClient(
                new(
                    game.Require<ServerAddress>().Locate(),
                    game.DataFolder,
                    game.Context,
                    game.Options.Time,
                    game.Logger
                )
            )
        );
        Shared<GameManager>.Value?.Follow(client);
        client.Backend.LoginLost += AccountSwitch.LoginEnded;
        return client;
    }
}
