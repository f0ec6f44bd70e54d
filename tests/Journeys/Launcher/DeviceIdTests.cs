/*
 * Damages the device id file in a player's data folder and checks what the next launch makes of
 * it: with a saved login the old id is restored, without one a new id is made and the player is
 * told. Both tests first bring Ann into the garage, so that a valid id and login are on disk
 * before the file is overwritten.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class DeviceIdTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_damaged_device_id_comes_back_from_the_saved_login_and_each_damaged_copy_is_kept()
    {
        var ann = world.PlayerInGarage("Ann");
        var id = ann.Id;

        foreach (
            var (damage, copy) in new[]
            {
                ("scratched", "device.id.damaged"),
                ("scratched again", "device.id.damaged2"),
            }
        )
        {
            // Both passes use the same player, so the second finds device.id.damaged already there
            // and its copy has to go to device.id.damaged2.
            File.WriteAllText(In(ann, "device.id"), damage);
            Assert.Equal((id, "Ann"), (ann.LogInAgain().Id, ann.Ask(() => Stored.PlayerName.Value)));
            Assert.Equal(damage, File.ReadAllText(In(ann, copy)));
        }
    }

    [Fact]
    public void A_damaged_device_id_that_no_saved_login_holds_is_made_anew_and_the_player_is_told()
    {
        var ann = world.PlayerInGarage("Ann");
        var id = ann.Id;
        File.WriteAllText(In(ann, "device.id"), "scratched");
        // Left in place, the saved login would give the old id back, as in the test above, and no
        // notice would show.
        File.Delete(In(ann, "Credential.json"));

        ann.StartLauncher().WaitToSee("device_lost_title");
        Assert.True(ann.Sees("device.id.damaged"));
        ann.AssertTextFits();
        ann.Click("ok");
        ann.WaitToSee("launcher_name_title");

        Assert.NotEqual(id, ann.Id);
        Assert.Equal("scratched", File.ReadAllText(In(ann, "device.id.damaged")));
        Assert.Contains(ann.Log.Lines, line => line.Contains("counts as a new device", StringComparison.Ordinal));
    }

    private static string In(TestPlayer player, string file) => Path.Combine(player.DataFolder, file);
}
