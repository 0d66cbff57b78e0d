using BenchmarkDotNet.Attributes;
using Triform.Engine;

namespace Triform.Benchmarks;

/// <summary>
/// One whole frame of a busy scene: 1,000 components with an every-frame handler, 500 endless
/// tweens (100 of them inside sequences) and 200 pending delayed calls, 20 of which fire and
/// reschedule every few frames. Budget: under 0.1 ms and nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (var i = 0; i < 1000; i++)
        {
            var ticker = new GameObject($"Ticker{i}").AddComponent<Ticker>();
            var transform = ticker.Transform;
            if (i < 200)
            {
                transform.LocalMoveX(5f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            }
            else if (i < 400)
            {
                transform.LocalRotateBy(-90f, 0.1f).SetLoops(-1, LoopType.Incremental).OnLoopComplete(ticker.Count);
            }
            else if (i < 500)
            {
                Tween.Sequence().AppendInterval(0.1f).Append(transform.LocalRotateBy(30f, 0.1f)).SetLoops(-1, LoopType.Yoyo);
            }
            if (i < 180)
            {
                ticker.Invoke(nameof(Ticker.Never), 1e6f);
            }
            else if (i < 190)
            {
                ticker.InvokeRepeating(nameof(Ticker.Tick), 0.05f, 0.05f);
            }
            else if (i < 200)
            {
                ticker.Invoke(nameof(Ticker.Reschedule), 0.05f);
            }
        }
        // Warm up: first frames, lists grown to size, pools filled.
        host.Step(600);
    }

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Ticker : Component
    {
        private int count;

        public void Count() => count++;

        public void Never() => count--;

        public void Tick() => count++;

        public void Reschedule()
        {
            count++;
            Invoke(nameof(Reschedule), 0.05f);
        }

        protected internal override void OnEveryFrame() => count += Transform.ChildCount + 1;
    }
}
