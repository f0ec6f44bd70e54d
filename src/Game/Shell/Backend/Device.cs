/*
 * Reads the device's details through the current QuibClient at each access, so the first use may
 * be what creates that client.
 */
namespace Krvl.Game;

public static class Device
{
    /// <inheritdoc cref="DeviceIdentity.Id"/>
    public static string DEVICE_ID => QuibClient.Current.Device.Id;

    /// <inheritdoc cref="DeviceIdentity.LostAs"/>
    public static string? LostAs => QuibClient.Current.Device.LostAs;

    public static string Model => QuibClient.Current.Device.Model;
}
