using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Krvl.Quib;

namespace Krvl.Harness;

/// <summary>Short cuts into a room, for tests that are about what happens there and not about the way in.</summary>
public static class RoomSteps
{
    public static readonly RoomSetup AnyRoom = new("Yard", RoomLimits.Players);

    extension(TestPlayer player)
    {
        /// <summary>Goes to the lobby without an account; the player's name serves as their id.</summary>
        public TestPlayer ConnectAsGuest(bool isModerator = false, BadLink? through = null)
        {
            var tickets = player.World.Rooms.TicketsFor(player.Name, isModerator, through);
            player.Do(() =>
            {
                Rooms.Me.Rename(player.Name);
                RoomSession.Current.Client.Connect(tickets, Rooms.GameVersion);
            });
            return player.WaitFor(RoomsState.Browsing);
        }

        /// <summary>Joins the room, or creates it if nobody has, connecting first if need be: as a guest, if not logged in.</summary>
        public TestPlayer EnterRoom(RoomSetup? setup = null)
        {
            setup ??= AnyRoom;
            if (player.App.Find<QuibClient>() is { Backend.IsLoggedIn: true } && !player.Ask(() => Rooms.IsConnected))
                player.Do(() => Rooms.Connect());
            else if (!player.Ask(() => Rooms.IsConnected))
                player.ConnectAsGuest();
            player.WaitFor(RoomsState.Browsing);
            player.Do(() => Rooms.Join(setup.Name, setup.Password));
            player.World.Until(() => player.Ask(() => Rooms.State != RoomsState.Joining));
            player.Do(() => Rooms.Create(setup));
            return player.WaitFor(RoomsState.Playing);
        }

        public TestPlayer WaitFor(RoomsState state)
        {
            player.World.Until(() => player.Ask(() => Rooms.State) == state, what: $"{player.Name} is {state}");
            return player;
        }
    }
}
