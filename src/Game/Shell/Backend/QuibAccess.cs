namespace Krvl.Game;

/// <summary>The current game's backend client, in static form.</summary>
public static class QuibAccess
{
    extension(QuibClient)
    {
        public static QuibClient Current => Application.Current.Require<QuibClient>();

        /// <summary>Gives the current game its backend client. Nothing is sent until something asks.</summary>
        public static QuibClient Connect(Uri server)
        {
            var game = Application.Current;
            return game.Provide(
                new QuibClient(new(server, game.DataFolder, game.Context, game.Options.Time, game.Logger))
            );
        }
    }

    extension(QuibModule)
    {
        /// <inheritdoc cref="QuibClient.Get{T}"/>
        public static T Get<T>()
            where T : QuibModule => QuibClient.Current.Get<T>();

        /// <inheritdoc cref="QuibClient.Backend"/>
        public static BackendClient Backend => QuibClient.Current.Backend;
    }
}
