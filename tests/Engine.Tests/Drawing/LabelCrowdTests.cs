/*
 * Checks which name tags stay readable when they overlap on screen, given from near to far.
 */
using Krvl.Engine.Desktop;

namespace Krvl.Engine.Tests;

public sealed class LabelCrowdTests
{
    private static readonly WorldText Name = new("Name");

    [Fact]
    public void In_a_line_of_cars_each_name_that_stands_clear_of_the_nearer_shown_ones_is_read()
    {
        // The second car's tag covers half of the first's; the third's covers only the second's.
        var clear = LabelCrowd.StandClear([Tag(x: 0, depth: 10), Tag(x: 50, depth: 20), Tag(x: 105, depth: 30)]);

        // The third overlaps the second by 45 pixels but clears the first by 5: a hidden tag
        // blocks nobody.
        Assert.Equal([true, false, true], clear);
    }

    [Fact]
    public void A_hidden_name_comes_back_only_with_room_to_spare()
    {
        var nearest = Tag(x: 0, depth: 10);

        Assert.True(LabelCrowd.StandClear([nearest, Tag(x: 102, depth: 20)])[1]);
        // A gap of 2 pixels keeps a shown tag but is too little to bring back a hidden one.
        Assert.False(LabelCrowd.StandClear([nearest, Tag(x: 102, depth: 20, wasShown: false)])[1]);
    }

    /// <summary>A tag 100 by 20 pixels.</summary>
    private static LabelCrowd.Label Tag(float x, float depth, bool wasShown = true) =>
        new(Name, new Rect(x, 0, 100, 20), depth, wasShown);
}
