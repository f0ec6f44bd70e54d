namespace Krvl.Server;

/// <summary>The launcher's question whether this device is banned. An error in the reply means that it is.</summary>
[Feature]
public sealed class DeviceCheck(Database db, Caller caller, Bans bans)
{
    /// <param name="xyz789">The device's id.</param>
    public sealed record Parameters(string xyz789);

    [ServerFunction(ScriptFunctions.CheckDevice)]
    public async Task<MessageReply> Check(Parameters parameters)
    {
        var device = Secrets.Hash(parameters.xyz789);
        if (await db.DeviceBans.FindAsync(device) is { } ban)
            throw new Refusal(BackendErrorCode.Banned, $"This device is banned: {ban.Reason}");
        await bans.RememberDevice(caller.Id, device);
        return new(1);
    }
}
