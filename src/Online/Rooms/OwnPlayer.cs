using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>Our own player. Its name and properties can be set at any time, and go along into every room.</summary>
public sealed class OwnPlayer : RoomPlayer
{
    private readonly RoomsClient client;

    internal OwnPlayer(RoomsClient client)
        : base([]) => this.client = client;

    public void Rename(string name)
    {
        Name = name[..Math.Min(name.Length, RoomLimits.NameLength)];
        client.Send(new Rename(Name));
    }

    private protected override bool Publish(Properties changes) =>
        client.Send(new PropertyWrite(PropertyWrite.OfSender, changes));
}
