using System.Numerics;
using BenchmarkDotNet.Attributes;
using Triform.Engine;
using static Triform.Benchmarks.UiPlacement;

namespace Triform.Benchmarks;

/// <summary>
/// A frame with a held, scrolling pointer over a busy canvas, plus the backend's reads of the UI
/// draw list and the sorted sprites, should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost host = null!;
    private float pointerX;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        new GameObject("Main Camera").AddComponent<Camera>();
        for (var i = 0; i < 100; i++)
        {
            new GameObject("sprite").AddComponent(new SpriteRenderer { SortingOrder = i % 7 });
        }
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var tray = Place(new GameObject("Tray"), canvas.Transform, new Vector2(0, 0), new Vector2(1000, 200));
        tray.GameObject.AddComponent<Image>();
        var content = Place(new GameObject("Content"), tray.Transform, Vector2.Zero, new Vector2(100_000, 200));
        tray.GameObject.AddComponent(new ScrollView { Content = content, Vertical = false });
        for (var i = 0; i < 50; i++)
        {
            var entry = Place(new GameObject("Entry"), content.Transform, new Vector2(i * 120, 0), new Vector2(100, 100));
            entry.GameObject.AddComponent<Image>();
            entry.GameObject.AddComponent<Button>();
            Place(new GameObject("Label"), entry.Transform, Vector2.Zero, new Vector2(100, 30)).GameObject.AddComponent<Text>();
        }
        pointerX = 900;
        host.World.Input.SetPointer(InputState.Mouse, new Vector2(pointerX, 50), true);
        host.Step(10);
    }

    [Benchmark]
    public int Frame()
    {
        // Scroll toward the strip's far end; 100 000 units last far longer than any run.
        pointerX = pointerX < 100 ? 900 : pointerX - 1;
        host.World.Input.SetPointer(InputState.Mouse, new Vector2(pointerX, 50), true);
        host.Step();
        return host.World.Ui.DrawList.Count + host.World.Rendering.Sprites.Count;
    }
}
