using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>What a <see cref="RoomsClient"/> runs in: it owns the scenes and views, and knows who listens.</summary>
public interface IRoomsHost
{
    /// <summary>While this is true, messages wait in their order.</summary>
    bool IsBusy { get; }

    void Tell(Action<IRoomListener> news);

    void SceneChanged();
    void Spawned(RoomSpawn spawn);
    void Despawned(int view);
    void Called(int view, string name, object?[] arguments, RoomPlayer sender);

    /// <summary>The parcel's body is only valid during the call.</summary>
    void ParcelArrived(Parcel parcel);
}
