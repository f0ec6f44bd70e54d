/*
 * Feeds randomly damaged map files to CommunityMap.Read and accepts two outcomes: a map that can
 * be built, or a BadMapFile with a reason. CsCheck draws a kind of damage, a position and a value;
 * Damaged applies them to a copy of the Level bytes and returns the text to read. An intact map
 * lies in the player's folder meanwhile, and Snapshot hashes that folder before and after to show
 * that reading changed nothing there.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using CsCheck;
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class HostileMapTests
{
    /// <summary>
    /// A small map whose level data the damage can reach all of: a terrain, a spawn, props of each kind and a snap link.
    /// </summary>
    private static readonly byte[] Level = LevelOf(
        new MapFile(
            new(
                5,
                new(80, 20, 60),
                [.. Enumerable.Range(0, 25).Select(i => i / 25f)],
                2,
                3,
                2,
                [0, 2],
                [.. Enumerable.Range(0, 12).Select(i => i % 2f)]
            ),
            [
                new(1, MapPalette.SpawnPoint, new(10, 2, 10), Quaternion.Identity, Vector3.One),
                new(2, MapPalette.Pine, new(30, 3, 20), Quaternion.Identity, new(1.2f)),
                new(3, MapPalette.Crate, new(20, 3, 30), Quaternion.Identity, Vector3.One, Colour: new(1, 0, 0)),
                new(
                    4,
                    MapPalette.SteelBridge,
                    new(40, 4, 40),
                    Quaternion.CreateFromYawPitchRoll(1, 0, 0),
                    Vector3.One,
                    Variation: 7
                ),
            ],
            [new("deck", 4)],
            MapMeta.None
        )
    );

    [Fact]
    public void Damaged_and_hostile_files_are_refused_with_a_reason_or_built_and_nothing_on_disk_changes()
    {
        using var world = new TestWorld();
        var ann = world.NewDevice("Ann").StartEmpty();
        var kept = Path.Combine(ann.DataFolder, "maps_5.krvll");
        File.WriteAllText(kept, Convert.ToBase64String(Level));
        var before = Snapshot(ann.DataFolder);

        // Both ends of these ranges are included, so there are six kinds of damage and the
        // position is a valid index into Level.
        var damage =
            from kind in Gen.Int[0, 5]
            from at in Gen.Int[0, Level.Length - 1]
            from value in Gen.Int
            select Damaged(kind, at, value);

        damage.Sample(
            text =>
            {
                // Reading runs in a task so that an endless loop fails the test after ten seconds
                // instead of hanging the run. An exception other than BadMapFile faults the task,
                // and Wait throws it again, which fails the sample.
                var reading = Task.Run(() =>
                {
                    try
                    {
                        var map = CommunityMap.Read("Damaged", text);
                        // What is read is built: the ground, the spawns and the chart, as the scene would.
                        Assert.Equal(RoomLimits.Players, map.Spawns.Count);
                        // One sum covers three checks, because a NaN or an infinity in any
                        // coordinate leaves the sum not finite.
                        Assert.All(map.Spawns, spawn => Assert.True(float.IsFinite(spawn.X + spawn.Y + spawn.Z)));
                        // The value is thrown away; reading it makes an exception from the chart
                        // count against the map.
                        _ = map.Chart;
                    }
                    catch (BadMapFile refusal)
                    {
                        Assert.StartsWith("The map", refusal.Message);
                    }
                });
                Assert.True(reading.Wait(TimeSpan.FromSeconds(10)), "Reading a damaged map hung.");
            },
            time: 4
        );

        Assert.Equal(before, Snapshot(ann.DataFolder));
    }

    private static string Damaged(int kind, int at, int value)
    {
        // Level is shared by all samples, so the damage must go into a copy or it would pile up
        // from one sample to the next.
        var bytes = (byte[])Level.Clone();
        switch (kind)
        {
            case 0:
                // The cut loses at least the last byte, and a position of 0 leaves an empty text.
                return Convert.ToBase64String(bytes[..at]);
            case 1:
                bytes[at] ^= (byte)(1 << (value & 7));
                break;
            // Four bytes must fit behind the position. In the last three positions the guard fails
            // and the sample goes to the default case, as it does for kind 3.
            case 2 when at + 4 <= bytes.Length:
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
                break;
            case 3 when at + 4 <= bytes.Length:
                BinaryPrimitives.WriteSingleLittleEndian(
                    bytes.AsSpan(at),
                    (value & 3) switch
                    {
                        0 => float.NaN,
                        1 => float.PositiveInfinity,
                        2 => 1e30f,
                        _ => -1e-30f,
                    }
                );
                break;
            case 4:
                // Base64 that is not, in the middle of the text.
                var text = Convert.ToBase64String(bytes);
                return text[..(at % text.Length)] + (char)(value & 0x7F) + text[(at % text.Length)..];
            default:
                // A file inside a file, to any depth.
                var nested = Convert.ToBase64String(bytes);
                // The low three bits give 0 to 7 further wrappings. At 0 the level stays
                // undamaged, so the good file is tried as well.
                for (var depth = 0; depth < (value & 7); depth++)
                    nested = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(nested));
                return nested;
        }
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// Maps each path to a hash of its content, so a file that is added, removed or altered makes
    /// two snapshots differ. Logs are left out because they may grow while the game runs.
    /// </summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".log", StringComparison.Ordinal))
            .ToDictionary(path => path, path => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))));

    private static byte[] LevelOf(MapFile map)
    {
        // The written text holds the level data as Base64 before the first #. That part alone is
        // decoded, so the damaged texts carry nothing of what follows it.
        var text = map.Write();
        return Convert.FromBase64String(text[..text.IndexOf('#')]);
    }
}
