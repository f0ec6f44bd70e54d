namespace Krvl.Game;

public static class Device
{
    /// <inheritdoc cref="DeviceIdentity.Id"/>
    public static string DEVICE_ID => QuibClient.Current.Device.Id;

    public static string Model => QuibClient.Current.Device.Model;
}
