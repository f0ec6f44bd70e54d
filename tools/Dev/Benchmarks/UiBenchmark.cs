using System.Diagnostics;
using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>What the UI adds to a frame at 1280 by 720, with no world behind it: logic, painting and compositing.</summary>
internal sealed class UiBenchmark : IBenchmark
{
    private const int Frames = 300;

    /// <summary>Online friends in the garage's list, each looked up on every poll.</summary>
    private const int Friends = 100;

    public string Name => "ui";

    public IEnumerable<Figure> Run()
    {
        using var host = new DesktopHost($"{KrvlGame.Title} benchmark");
        using var game = new Sandbox();
        KrvlGame.Install();
        host.Measure(game.App);
        // Each figure is what a frame costs beyond an empty one, so the empty one is not measured cold.
        Measure(_ => { });
        var empty = Measure(_ => { });

        Scenes.Spawn(UIManager.Build());
        UIManager.Instance!.ShowControlLayouts();
        var still = Measure(_ => { });
        var driving = Measure(frame => UIManager.Instance.speed_T.Text = $"{frame % 100}");
        UIManager.Instance.Owner.Destroy();

        var list = Ui.List();
        list.ShowItems(
            Enumerable.Range(0, 200).Select(row => Ui.ListRow(Ui.Name($"Room {row}").Growing(), Ui.Button("ok")))
        );
        Ui.Window("search", list).ShowOnce();
        var scrolling = Measure(frame => list.Scroll.Position = frame / (float)Frames);
        Scenes.Active<Dialog>().First().Close();

        // Every friend of a full list moves between two lookups, each frame: the worst that one lookup does.
        var friends = Enumerable
            .Range(0, Friends)
            .Select(friend => new bl_FriendInfo(
                new(new($"{friend:X16}", Profile: new($"{friend}", $"Friend {friend}", ""))),
                _ => { },
                _ => { }
            ))
            .ToList();
        var friendList = Ui.List();
        friendList.ShowItems(friends.Select(row => row.Root));
        Ui.Window("friends_title", friendList).ShowOnce();
        var polling = Measure(frame =>
        {
            foreach (var friend in friends)
                friend.GetInfo(new(friend.ProfileID, IsOnline: true, Room: frame % 2 == 0 ? "Yard" : ""));
        });
        Scenes.Active<Dialog>().First().Close();

        var longList = new RecyclingList<string>(() => new BenchRow().Root, BenchRow.Height);
        longList.Present(Enumerable.Range(0, 10_000).Select(row => $"Room {row}"));
        Ui.Window("search", longList).ShowOnce();
        var longScrolling = Measure(frame => longList.ScrollTo(frame * 10_000 / Frames));
        return
        [
            new("hud_still_ms", still.Milliseconds - empty.Milliseconds, "ms"),
            new("hud_still_alloc_bytes", still.Bytes - empty.Bytes, "bytes"),
            new("hud_changing_ms", driving.Milliseconds - empty.Milliseconds, "ms"),
            new("list_scrolling_ms", scrolling.Milliseconds - empty.Milliseconds, "ms"),
            new("long_list_ms", longScrolling.Milliseconds - empty.Milliseconds, "ms"),
            new("friends_poll_ms", polling.Milliseconds - empty.Milliseconds, "ms"),
        ];

        (double Milliseconds, long Bytes) Measure(Action<int> change)
        {
            var frames = new List<(double Milliseconds, long Bytes)>(Frames);
            for (var frame = 0; frame < Frames; frame++)
            {
                var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
                change(frame);
                game.Step();
                host.Draw(game.App);
                host.Present();
                frames.Add(
                    (
                        Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                        GC.GetAllocatedBytesForCurrentThread() - allocated
                    )
                );
            }
            return frames.Order().ElementAt(Frames / 2);
        }
    }
}

/// <summary>A row as the room list draws one, for the long list.</summary>
internal sealed class BenchRow : Component, IScrollableItem<string>
{
    public const float Height = 56;

    private readonly Label name = Ui.Name().Growing();

    public BenchRow() => Root = Ui.ListRow(name, Ui.Button("ok")).With(this);

    public Widget Root { get; }

    public void Display(string item) => name.Text = item;
}
