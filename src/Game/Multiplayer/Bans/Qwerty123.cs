using System.Security.Cryptography;
using System.Text;

namespace Krvl.Game;

/// <summary>The device-ban check, and the record that lets moderators connect an account with its device.</summary>
public static class Qwerty123
{
    private const string DeviceRecordKey = "Xyz123";

    /// <summary>Stands for the device wherever it is stored, since its id itself opens the player's account.</summary>
    public static string DeviceFingerprint =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Device.DEVICE_ID)));

    /// <summary>Asks whether this device is banned. A check that could not be made is a failure, never a ban.</summary>
    public static void A1b2C3(Action<bool> isBanned, Action<BackendError> failed) =>
        Backend.Send(
            AccountFunctions.CheckDevice,
            new DeviceQuery(Device.DEVICE_ID),
            _ => isBanned(false),
            error =>
            {
                if (error.Code == BackendErrorCode.Banned)
                    isBanned(true);
                else
                    failed(error);
            }
        );

    /// <summary>Registers this device with the account, unless another was there first.</summary>
    public static void Xyz456() => Backend.Send(new FetchPlayerData(Keys: [DeviceRecordKey]), data =>
        {
            if (data.ContainsKey(DeviceRecordKey))
                return;
            var record = WireJson.Write(new { dI = DeviceFingerprint, dM = Device.Model });
            Backend.Send(new WritePlayerData(DeviceRecordKey, record), _ => Log.Info("Successfully."));
        });
}
