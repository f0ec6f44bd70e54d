/*
 * Checks the signals that players exchange in a room: name tags, lights, emoji, horns and speech.
 * One player acts and the other's copy of the car, or the sound in the other's game, is examined.
 * Sound is judged by how strong a single known pitch is, compared with the Audible threshold, so
 * engine noise does not decide the outcome. Several tests also send a call or set a flag directly,
 * to show that the receiving side keeps the rules even where the buttons are bypassed.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class SignallingTests : IDisposable
{
    /// <summary>A note of the standard horn, in hertz.</summary>
    private const float HornNote = 440;

    /// <summary>An amplitude well above what engines and wind have at any one pitch.</summary>
    private const double Audible = 0.03;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Players_see_each_others_name_lights_and_emoji_and_nobody_can_put_an_emoji_over_anothers_car()
    {
        var ann = world.PlayerOn("MAP8");
        var bob = world.PlayerInGarage("Bob");
        // Only the colour of this name may reach the tag over the car; the size is dropped and the
        // text is bare.
        bob.Do(() => Stored.PlayerName.Value = "<color=#FF8800><size=90>Bob</size></color>");
        world.Administer(admin => admin.GrantItem(bob.Id, "Smile_14"));
        bob.Join(ann);
        bob.Do(() => bob.Game.Inventory.proverka_cars());
        world.Pass(0.5);
        var copy = ann.CarOf(bob).Owner;
        var name = copy.Require<CarModel>().NameTag.Require<WorldText>();
        Assert.Equal(("Bob", Colour.Hex(0xFF8800)), (name.Text, name.Colour));

        // Neither call may show anything: Ann does not own the car, and Bob's number is one past
        // the last emoji, as the index starts at 0.
        ann.Do(() => copy.Require<RoomView>().CallAll("setActiveEmoji", 1));
        bob.Do(() => bob.Car.Owner.Require<RoomView>().CallAll("setActiveEmoji", EmojiArt.All.Count));
        bob.Press(Key.L);
        // The lit headlights prove that Bob's signals do reach this copy, so the missing emoji is
        // a refusal and not a delay.
        Assert.True(copy.Below<LightSystem>()!.HeadON);
        Assert.Null(copy.Require<CarSigns>().Emoji);

        bob.Press(Key.J);
        bob.WaitToSee("Smile_14");
        Assert.False(bob.Sees("Smile_13"));
        bob.AssertTextFits();
        bob.Press(Key.Digit9);
        bob.Press(Key.J);
        world.Pass(3.5);
        // The names count from 1 and the list from 0, so Smile_14 is entry 13.
        Assert.Equal(EmojiArt.All[13], copy.Require<CarSigns>().Emoji);
        Assert.True(bob.Sees("car_emoji") && !bob.Sees("Smile_14"));

        // The emoji was still there after 3.5 seconds and is gone after about 4.1, so it lasts for
        // a time between the two.
        world.Pass(0.6);
        Assert.Null(copy.Require<CarSigns>().Emoji);
        bob.Click("open_emoji");
        bob.WaitToSee("Smile_14");
    }

    /// <summary>
    /// 0 is the standard horn, 99 is unknown and falls back to it, and -1 makes no sound.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(99, true)]
    [InlineData(-1, false)]
    public void A_horn_is_heard_by_a_neighbour_and_an_unknown_one_is_the_standard(int horn, bool isHeard)
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");
        // Bob tries to sound Ann's horn, which must stay silent because the car is not his.
        bob.Do(() => bob.CarOf(ann).PV.CallOthers("Gudok", 0));
        Assert.InRange(ann.Hears(HornNote), 0, Audible);

        bob.Do(() => Stored.Horn.Value = horn);
        bob.Press(Key.H);
        Assert.Equal(isHeard, ann.Hears(HornNote) > Audible);
    }

    [Fact]
    public void Speech_is_heard_and_marked_over_the_car_while_the_key_is_held()
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");
        // There is no microphone yet, so the key only brings up the notice; the humming one is
        // provided afterwards.
        ann.Press(Key.V);
        ann.WaitToSee("no_microphone");
        var microphone = ann.App.Provide<IMicrophone>(new Humming());
        // Puts Ann 12 behind Bob, or the distance between them could decide how loud her voice is.
        ann.Do(() => ann.Car.m_rigidbody.Teleport(bob.Car.Owner.Position + new Vector3(0, 1, 12), Quaternion.Identity));

        ann.KeyDown(Key.V);
        bob.WaitToSee("car_voice");
        bob.Listen(seconds: 0.5);
        Assert.InRange(bob.Hears(Humming.Pitch), Audible, 1);

        ann.KeyUp(Key.V);
        bob.Listen(seconds: 0.8);
        Assert.InRange(bob.Hears(Humming.Pitch), 0, Audible);
        Assert.False(microphone.IsRecording || bob.Sees("car_voice"));
    }

    [Fact]
    public void A_room_without_voice_has_no_button_and_stays_silent_even_if_speech_is_sent()
    {
        var ann = world.PlayerInGarage("Ann").QuickMatch();
        var bob = world.PlayerInGarage("Bob").QuickMatch();
        ann.App.Provide<IMicrophone>(new Humming());

        // Sets the sender going directly, past the missing button, with a microphone that does
        // deliver sound. Silence can then only be the room's doing.
        ann.Do(() => ann.Car.Owner.Require<VoiceSender>().Transmits = true);
        bob.Listen(seconds: 0.7);

        Assert.False(ann.Sees("push_to_talk"));
        Assert.InRange(bob.Hears(Humming.Pitch), 0, Audible);
    }
}
