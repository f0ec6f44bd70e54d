/*
 * Pictures a free ride's navigation aids with two players at set places on the map, and then the
 * tutorial, played from start to end by a newcomer.
 */
namespace Krvl.Dev;

/// <summary>The maps and navigation aids of a free ride, and the tutorial as it is played.</summary>
internal sealed class GuidancePage : IGalleryPage
{
    public IEnumerable<Shot> Shots => [new("guidance-navigation", Navigation), new("guidance-tutorial", Tutorial)];

    private static void Navigation(Studio studio)
    {
        var (ann, bob) = studio.World.TwoPlayersIn(RiverValley.Map.Scene);
        studio.Shoot(ann);
        studio.Snap("empty", settle: 2);
        ann.PutAt(SiteKind.LoadTimber);
        ann.Tap(Key.R);
        bob.PutAt(SiteKind.LoadTimber, before: -25);
        studio.Snap("loaded", settle: 2);
        bob.PutAt(SiteKind.Refuel, before: 70);
        ann.Tap(Key.M);
        studio.Snap("map");
    }

    /// <summary>
    /// PlayTutorial calls back with a key, and the picture is named after it without the prefix:
    /// "tutorial_winch" would give "winch".
    /// </summary>
    private static void Tutorial(Studio studio) =>
        studio.Shoot(studio.World.Newcomer()).PlayTutorial(reached: key => studio.Snap(key.Replace("tutorial_", "")));
}
