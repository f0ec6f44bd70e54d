namespace Krvl.Contracts;

/// <summary>What travels reliably. All the messages of one sender arrive once, and in the order that they were sent.</summary>
public abstract record RoomMessage;
