/*
 * Tests the map reader from three sides: generated maps must survive writing and reading, handmade
 * files of older versions must be understood, and damaged ones must end in a BadMapFile and
 * nothing else. The generators build on each other up to AnyMap, which feeds the round trip. The
 * other tests mostly build their input with Level, which wraps the bytes that a callback adds to a
 * FileBytes, using Terrain, Object and Record for the larger pieces. A change to the file format
 * has to be repeated by hand in those helpers.
 */
using System.Buffers.Binary;
using System.Text;
using CsCheck;

namespace Krvl.Server.Tests;

/// <summary>The map file reads back exactly as it was written, and a damaged or hostile one is refused in words.</summary>
public sealed class MapFileTests
{
    private static readonly Gen<Vector3> Place = Gen.Select(
        Gen.Float[-500, 500],
        Gen.Float[0, 200],
        Gen.Float[-500, 500],
        (x, y, z) => new Vector3(x, y, z)
    );

    /// <summary>
    /// Array lengths follow from values drawn earlier, because a terrain's parts must agree:
    /// resolution 3 gives 9 heights, and a 2 by 3 splat with 2 layers gives 12 weights. No layers
    /// give no weights. Layer numbers start at -1, which must survive the round trip like any index
    /// into the palette.
    /// </summary>
    private static readonly Gen<MapTerrain> AnyTerrain =
        from resolution in Gen.Int[1, 9]
        from size in Gen.Select(Gen.Float[1, 2000], Gen.Float[1, 300], Gen.Float[1, 2000])
        from heights in Gen.Float[0, 1].Array[resolution * resolution]
        from splat in Gen.Int[1, 5]
        from width in Gen.Int[1, 5]
        from height in Gen.Int[1, 5]
        from layers in Gen.Int[-1, MapPalette.Textures.Count - 1].Array[0, 4]
        from weights in Gen.Float[0, 1].Array[width * height * layers.Length]
        select new MapTerrain(
            resolution,
            new(size.Item1, size.Item2, size.Item3),
            heights,
            splat,
            width,
            height,
            layers,
            weights
        );

    /// <summary>
    /// The Uid stays 0 here, since one object cannot know its neighbours' numbers; AnyMap sets it.
    /// The uneven scale and the turn about two axes would show up swapped components, and a colour
    /// is absent in about half of the objects.
    /// </summary>
    private static readonly Gen<MapObject> AnyObject =
        from resource in Gen.Int[0, MapPalette.Props.Count - 1].Select(index => MapPalette.Props[index].Resource)
        from position in Place
        from turn in Gen.Float[-180, 180]
        from scale in Gen.Float[0.1f, 10]
        from sleeps in Gen.Bool
        from colour in Gen.Bool
        from shade in Gen.Float[0, 1]
        from variation in Gen.Int[0, MapLimits.Variations - 1]
        select new MapObject(
            0,
            resource,
            position,
            Quaternion.CreateFromYawPitchRoll(turn, turn / 3, 0),
            new(scale, scale * 2, scale),
            sleeps,
            colour ? new Vector3(shade, 1 - shade, 0.5f) : null,
            variation
        );

    /// <summary>
    /// Uids become 3, 10, 17 and so on: unique, yet different from the index, so a reader that
    /// numbered objects by position would be caught. Link targets are arbitrary integers and need
    /// not match an object. Meta keys and values are arbitrary strings and may repeat.
    /// </summary>
    private static readonly Gen<MapFile> AnyMap =
        from terrain in AnyTerrain.Null()
        from objects in AnyObject.Array[0, 12]
        from links in Gen.Select(Gen.String[Gen.Char.AlphaNumeric, 0, 12], Gen.Int).Array[0, 4]
        from pairs in Gen.Select(Gen.String, Gen.String).Array[0, 3]
        from icon in Gen.Byte.Array[0, 40]
        select new MapFile(
            terrain,
            [.. objects.Select((each, index) => each with { Uid = index * 7 + 3 })],
            [.. links.Select(link => new SnapLink(link.Item1, link.Item2))],
            new([.. pairs.Select(pair => KeyValuePair.Create(pair.Item1, pair.Item2))], icon)
        );

    [Fact]
    public void Every_field_of_a_map_reads_back_as_it_was_written()
    {
        AnyMap.Sample(
            map =>
            {
                var text = map.Write();
                var read = MapFile.Read(text);
                // Comparing objects finds a field that is lost or changed. Comparing the text
                // written again shows that writing is repeatable, and the last line shows that the
                // byte overload reads the same as the string one.
                Assert.Equivalent(map, read, strict: true);
                Assert.Equal(text, read.Write());
                Assert.Equal(text, MapFile.Read(Encoding.ASCII.GetBytes(text)).Write());
            },
            iter: 300
        );
    }

    [Fact]
    public void Older_versions_and_files_without_meta_are_read()
    {
        var spawn = new MapObject(0, MapPalette.SpawnPointAlias, new(1, 2, 3), Quaternion.Identity, Vector3.One);
        // Version 1 is the barest layout: a terrain count, an object count, then records with no
        // uid, flags or links. The expected object therefore has Uid 0 and default values for the
        // rest.
        var version1 = Level(1, data => data.Int(0) && data.Int(1) && Record(data, spawn.Resource, spawn.Position));
        var version2 = Level(2, data =>
        {
            // Version 2 puts a uid before each record and, after it, the sleeping flag, a flag for
            // a colour and the colour itself. A list of snap links follows the objects. There is
            // no variation number, which only the version 3 layout in Object has.
            data.Int(0);
            data.Int(1);
            data.Int(40);
            Record(data, MapPalette.Crate, new(5, 0, 5));
            data.Bool(false);
            data.Bool(true);
            data.Vector(new(1, 0, 0));
            data.Int(1);
            data.Text("top");
            return data.Int(40);
        });

        var first = MapFile.Read(version1);
        Assert.Equivalent(new MapFile(null, [spawn], [], MapMeta.None), first, strict: true);
        // The spawn is found under the alias too, and it is the object from the list rather than a
        // copy.
        Assert.Same(first.Objects[0], first.Spawn);

        var second = MapFile.Read(version2);
        Assert.Equivalent(
            new MapObject(40, MapPalette.Crate, new(5, 0, 5), Quaternion.Identity, Vector3.One, false, new(1, 0, 0)),
            Assert.Single(second.Objects),
            strict: true
        );
        Assert.Equal([new SnapLink("top", 40)], second.SnapLinks);
        Assert.Null(second.Spawn);
    }

    [Fact]
    public void A_second_terrain_is_read_past()
    {
        // The sizes 100 and 900 tell the terrains apart: the first is kept. The second must still
        // be consumed in full, or the two zero counts for objects and links would be read from the
        // wrong place.
        var map = MapFile.Read(Level(3, data =>
            {
                data.Int(2);
                Terrain(data, size: 100);
                Terrain(data, size: 900);
                data.Int(0);
                return data.Int(0);
            }));
        Assert.Equal(100, map.Terrain!.Size.X);
    }

    /// <summary>
    /// Filler after a damaged field, so that the file does not simply end there and the refusal has
    /// to come from the field itself.
    /// </summary>
    private static readonly byte[] Padding = new byte[64];

    /// <summary>Each damage, and the words in which the refusal names it.</summary>
    public static TheoryData<string, string, string> Hostile =>
        new()
        {
            { "cut short", Valid()[..(Valid().IndexOf('#') / 8 * 4)], "more than the rest of the file holds" },
            { "not Base64", "AwAAAA!AAAAA", "holds '!' at 6" },
            { "a line break", "AwAA\nAAAAAAAA", "holds the character 10" },
            { "ragged Base64", "AwAAAAAAAAAAA", "not a multiple of 4" },
            { "unknown version", Level(4, data => data.Int(0)), "version 4" },
            { "no version", "", "cut short" },
            { "huge object count", Level(3, data => data.Int(0) && data.Int(int.MaxValue)), "at most 20000" },
            {
                "more objects than bytes",
                Level(3, data => data.Int(0) && data.Int(MapLimits.Objects)),
                "rest of the file"
            },
            { "negative count", Level(3, data => data.Int(-1) && data.Int(0)), "counts -1 terrains" },
            {
                "huge heightmap",
                Level(3, data => data.Int(1) && data.Int(1 << 20) && data.Raw(Padding)),
                "heightmap resolution"
            },
            {
                "huge splat",
                Level(3, data => data.Int(1) && Terrain(data, 100, splatSide: 1024, layers: 8)),
                "texture weights"
            },
            {
                "endless text",
                Level(3, data =>
                    data.Int(0)
                    && data.Int(1)
                    && data.Int(1)
                    && data.Raw([0xFF, 0xFF, 0xFF, 0xFF, 0xFF])
                    && data.Raw(Padding)
                ),
                "length is not a number"
            },
            {
                "NaN position",
                Level(3, data => data.Int(0) && data.Int(1) && data.Int(1) && Record(data, x: float.NaN)),
                "NaN for a position"
            },
            { "infinite size", Level(3, data => data.Int(1) && Terrain(data, float.PositiveInfinity)), "Infinity" },
            {
                "unknown prop",
                Level(3, data => data.Int(0) && data.Int(1) && data.Int(1) && Record(data, "Objects/Anything")),
                "not a prop of the palette"
            },
            {
                "a path of its own",
                Level(3, data => data.Int(0) && data.Int(1) && data.Int(1) && Record(data, "../../x")),
                "not a prop of the palette"
            },
            { "unknown texture", Level(3, data => data.Int(1) && Terrain(data, 100, texture: 99)), "texture 99" },
            {
                "trailing bytes",
                Level(3, data => data.Int(0) && data.Int(0) && data.Int(0) && data.Int(0)),
                "after its end"
            },
            { "nested files", Nested(40), "does not know" },
            { "damaged meta", Valid() + "!!", "level meta is not Base64" },
            { "too large", "", "larger than 12 MB" },
        };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_file_is_refused_with_a_reason(string damage, string text, string reason)
    {
        // The row for "too large" holds an empty text, and the real one is made here, which keeps
        // a string of over 12 MB out of the theory's data. Adding 4 keeps to whole Base64 groups.
        var refusal = Assert.Throws<BadMapFile>(() =>
            MapFile.Read(damage == "too large" ? new string('A', MapLimits.FileLength + 4) : text)
        );
        Assert.StartsWith("The map file", refusal.Message);
        // The reason must match exactly, case included, so rewording a refusal means changing the
        // table. Assert.True is used to put the name of the damage into the failure message.
        Assert.True(refusal.Message.Contains(reason, StringComparison.Ordinal), $"{damage}: {refusal.Message}");
    }

    [Fact]
    public void Damaged_files_are_refused_or_read_and_never_break_the_reader()
    {
        // A sound version 3 file with a bit of everything: a terrain of three layers, two objects,
        // and a link "a" to the object with uid 1. Damage can thus land in any kind of field.
        var bytes = Convert.FromBase64String(
            Level(3, data =>
                data.Int(1)
                && Terrain(data, 300, layers: 3)
                && data.Int(2)
                && Object(data, 1)
                && Object(data, 2)
                && data.Int(1)
                && data.Text("a")
                && data.Int(1)
            )
        );
        // Proves that the undamaged file is readable. Otherwise every damaged copy might be
        // refused for the same unrelated reason, and the test would pass without testing anything.
        Assert.Equal(2, MapFile.Read(Convert.ToBase64String(bytes)).Objects.Count);
        var damage =
            from kind in Gen.Int[0, 3]
            from at in Gen.Int[0, bytes.Length - 1]
            from value in Gen.Int
            select Damaged(bytes, kind, at, value);

        // Runs fresh random damage for three seconds rather than a fixed number of times.
        damage.Sample(
            text =>
            {
                // Reading happens on another thread so that an endless loop fails after ten
                // seconds instead of hanging the test run. BadMapFile is an accepted outcome; any
                // other exception is rethrown by Wait and fails the sample.
                var reading = Task.Run(() =>
                {
                    try
                    {
                        MapFile.Read(text);
                    }
                    catch (BadMapFile) { }
                });
                Assert.True(reading.Wait(TimeSpan.FromSeconds(10)), "The reader hung.");
            },
            time: 3
        );
    }

    private static string Damaged(byte[] bytes, int kind, int at, int value)
    {
        // The samples share one source array, so each damages a copy.
        var damaged = (byte[])bytes.Clone();
        switch (kind)
        {
            case 0:
                // Keeps the first "at" bytes: none when it is 0, and at most all but the last.
                damaged = damaged[..at];
                break;
            case 1:
                // The mask brings any integer, negative ones too, into 0 to 7, so exactly one bit
                // flips: -1 gives bit 7, 10 gives bit 2.
                damaged[at] ^= (byte)(1 << (value & 7));
                break;
            case 2 when at + 4 <= damaged.Length:
                BinaryPrimitives.WriteInt32LittleEndian(damaged.AsSpan(at), value);
                break;
            default:
                // Kind 3 writes a NaN. Kind 2 also lands here when its four bytes do not fit, and
                // then this test fails as well, so the file stays whole: in 200 bytes, position
                // 198 would need 202.
                if (at + 4 <= damaged.Length)
                    BinaryPrimitives.WriteSingleLittleEndian(damaged.AsSpan(at), float.NaN);
                break;
        }
        return Convert.ToBase64String(damaged);
    }

    /// <summary>
    /// The text holds the level, then '#', then the meta. The "cut short" case relies on that: it
    /// keeps half of the level, rounded down to whole Base64 groups, so with '#' at 100 it keeps
    /// 100 / 8 * 4 = 48 characters.
    /// </summary>
    private static string Valid() =>
        new MapFile(
            null,
            [new(1, MapPalette.SpawnPoint, Vector3.Zero, Quaternion.Identity, Vector3.One)],
            [],
            new([KeyValuePair.Create("name", "Test")], [1, 2, 3])
        ).Write();

    /// <summary>A file that holds a file that holds a file, and so on.</summary>
    private static string Nested(int depth)
    {
        var text = Valid();
        // Each round lengthens the text by a third, so 40 rounds would multiply it by about
        // 100,000. The limit is checked before a round, so the result can reach about 1.33 million
        // characters.
        for (var level = 0; level < depth && text.Length < 1_000_000; level++)
            text = Convert.ToBase64String(Encoding.ASCII.GetBytes(text));
        return text;
    }

    /// <summary>
    /// The version byte comes first, then whatever the callback writes. Its result is ignored: it
    /// returns a bool only so that calls can be chained with &amp;&amp; in one expression. No '#'
    /// or meta is added.
    /// </summary>
    private static string Level(byte version, Func<FileBytes, bool> write)
    {
        var data = new FileBytes();
        data.Byte(version);
        write(data);
        return Convert.ToBase64String(data.ToArray());
    }

    /// <summary>
    /// Writes a 2 by 2 heightmap with its four heights, then a square splat. The optional arguments
    /// each spoil one thing, while the defaults make a valid terrain.
    /// </summary>
    private static bool Terrain(FileBytes data, float size, int splatSide = 2, int layers = 1, int texture = 0)
    {
        data.Int(2);
        data.Vector(new(size, 10, size));
        data.Int(2);
        data.Int(2);
        data.Floats(0, 0.5f, 0.5f, 1);
        data.Int(splatSide);
        data.Int(splatSide);
        data.Int(splatSide);
        data.Int(layers);
        for (var layer = 0; layer < layers; layer++)
            data.Int(texture);
        // At most 64 weights are written, whatever was declared. The defaults need 2 * 2 * 1 = 4
        // and three layers need 12, so those files are complete; a side of 1024 with 8 layers
        // declares 8,388,608 and stays a small file.
        for (var weight = 0; weight < Math.Min(splatSide * splatSide * layers, 64); weight++)
            data.Floats(1);
        return true;
    }

    /// <summary>
    /// One object as version 3 stores it: uid, record, sleeping flag, colour flag, colour,
    /// variation.
    /// </summary>
    private static bool Object(FileBytes data, int uid) =>
        data.Int(uid) && Record(data) && data.Bool(true) && data.Bool(true) && data.Vector(Vector3.One) && data.Int(2);

    /// <summary>
    /// The part of an object that is laid out alike in versions 1 to 3: resource, position,
    /// rotation, scale. A given position wins over x, which is there so that a test can spoil a
    /// single coordinate.
    /// </summary>
    private static bool Record(FileBytes data, string resource = MapPalette.Log, Vector3? position = null, float x = 0)
    {
        data.Text(resource);
        data.Vector(position ?? new(x, 0, 0));
        data.Floats(0, 0, 0, 1);
        data.Vector(Vector3.One);
        return true;
    }

    /// <summary>The file's primitives, written by hand so that the test does not trust the writer it tests.</summary>
    private sealed class FileBytes
    {
        private readonly List<byte> bytes = [];

        /// <summary>
        /// Each writer returns true, so a chain of &amp;&amp; never stops early and the bytes land
        /// in the order of the calls.
        /// </summary>
        public bool Byte(byte value)
        {
            bytes.Add(value);
            return true;
        }

        public bool Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

        public bool Int(int value) => Raw(BitConverter.GetBytes(value));

        public bool Floats(params float[] values) => values.All(value => Raw(BitConverter.GetBytes(value)));

        public bool Vector(Vector3 value) => Floats(value.X, value.Y, value.Z);

        public bool Text(string value)
        {
            var text = Encoding.UTF8.GetBytes(value);
            // The length counts UTF-8 bytes, not characters, and is cut to a single byte, so this
            // helper suits short texts only.
            Byte((byte)text.Length);
            return Raw(text);
        }

        public bool Raw(byte[] value)
        {
            bytes.AddRange(value);
            return true;
        }

        public byte[] ToArray() => [.. bytes];
    }
}
