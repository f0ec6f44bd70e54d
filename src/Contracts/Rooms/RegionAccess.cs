namespace Krvl.Contracts;

/// <summary>The backend's leave to connect once to one region's rooms server.</summary>
/// <param name="Host">Empty when the rooms server runs on the backend's own host.</param>
/// <param name="Ticket">Opaque to the client; it tells the rooms server who the player is.</param>
/// <param name="Key">Seals the connection's packets.</param>
public sealed record RegionAccess(string Region, string Host, int Port, byte[] Ticket, byte[] Key);

/// <summary>Asks the backend for a fresh ticket to every region.</summary>
public sealed record FetchRoomTickets : ICall<RoomTicketOffer>;

public sealed record RoomTicketOffer(List<RegionAccess> Regions);
