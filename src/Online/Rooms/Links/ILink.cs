using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>What a client talks to: a region's server, or nobody at all.</summary>
internal interface ILink : IDisposable
{
    RoomClock Clock { get; }

    /// <summary>Whether a <see cref="Probe"/> is still unanswered.</summary>
    bool IsProbing { get; }

    /// <summary>How long the oldest unanswered <see cref="Probe"/> has waited, in seconds; 0 when none waits.</summary>
    double SecondsUnanswered { get; }

    long BytesReceived { get; }

    void Send(RoomMessage message);
    void Send(Parcel parcel);
    void SendProbe();

    /// <summary>Receives what has come and sends what is waiting.</summary>
    void Pump();

    RoomMessage? TakeMessage();
    byte[]? TakeDatagram();

    /// <summary>Ends the link once everything that was sent has been delivered.</summary>
    void Finish();
}

/// <summary>A link's own news, queued among the server's messages to keep its place in their order.</summary>
internal sealed record LinkOpened(string Region) : RoomMessage;

/// <inheritdoc cref="LinkOpened"/>
internal sealed record LinkClosed(CloseReason Reason) : RoomMessage;
