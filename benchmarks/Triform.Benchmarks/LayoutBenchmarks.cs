using System.Numerics;
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using static Triform.Benchmarks.UiPlacement;

namespace Triform.Benchmarks;

/// <summary>
/// The UI layout pass of a workshop-sized screen: 4 trays (scroll views) of 150 entries, each entry
/// nested 4 deep (frame, icon, badge, label). <c>OneTrayScrolling</c> moves one tray's content a
/// little every frame, as a drag does; <c>AllTraysScrolling</c> moves all four; <c>Still</c> changes
/// nothing. Each reads the draw list, which is what the renderer and the pointer do.
/// Budget: at most 0.3 ms and 0 bytes a frame.
/// </summary>
[MemoryDiagnoser]
public class LayoutBenchmarks
{
    private const int Trays = 4;
    private const int Entries = 150;

    private readonly RectTransform[] contents = new RectTransform[Trays];
    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (var t = 0; t < Trays; t++)
        {
            var tray = Place(new GameObject("Tray"), canvas.Transform, new Vector2(100, 60 + (t * 250)), new Vector2(1700, 220));
            tray.GameObject.AddComponent<Image>();
            var content = Place(new GameObject("Content"), tray.Transform, Vector2.Zero, new Vector2(Entries * 160, 220));
            tray.GameObject.AddComponent(new ScrollView { Content = content, Vertical = false });
            contents[t] = content;
            for (var e = 0; e < Entries; e++)
            {
                var entry = Place(new GameObject("Entry"), content.Transform, new Vector2(10 + (e * 160), 10), new Vector2(150, 200));
                entry.GameObject.AddComponent<Image>();
                entry.GameObject.AddComponent<Button>();
                var icon = Place(new GameObject("Icon"), entry.Transform, new Vector2(15, 50), new Vector2(120, 120));
                icon.GameObject.AddComponent<Image>();
                var badge = Place(new GameObject("Badge"), icon.Transform, new Vector2(90, 90), new Vector2(40, 40));
                badge.GameObject.AddComponent<Image>();
                var label = Place(new GameObject("Label"), badge.Transform, Vector2.Zero, new Vector2(40, 40));
                label.GameObject.AddComponent(new Text { Content = "3" });
            }
        }
        host.Step(3);
        _ = host.World.Ui.DrawList;
    }

    [Benchmark]
    public int Still() => host.World.Ui.DrawList.Count;

    [Benchmark]
    public int OneTrayScrolling()
    {
        Scroll(contents[0]);
        return host.World.Ui.DrawList.Count;
    }

    [Benchmark]
    public int AllTraysScrolling()
    {
        for (var t = 0; t < Trays; t++)
        {
            Scroll(contents[t]);
        }
        return host.World.Ui.DrawList.Count;
    }

    /// <summary>Back and forth over a stretch of the strip, so every run sees the same mix of entries in view.</summary>
    private void Scroll(RectTransform content)
    {
        frame++;
        var x = -(frame % 2000);
        var local = content.Transform.LocalPosition;
        content.Transform.LocalPosition = new Vector3(x, local.Y, local.Z);
    }
}
