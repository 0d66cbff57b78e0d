/*
 * Feeds raw pointer and key changes into a world's InputState and checks what game code then reads
 * from Engine.Input. The order is the same throughout: set the raw state, step the host, read. The
 * step turns the changes since the last frame into down, held and up, and moves the horizontal
 * axis by the frame's time.
 */
using System.Numerics;

namespace Triform.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no held key or touch carries over into the
    /// next.
    /// </summary>
    private readonly HeadlessHost host = new();

    private InputState State => host.World.Input;

    /// <summary>
    /// Needs the Engine prefix, since plain Input would mean this test namespace.
    /// </summary>
    private (bool Down, bool Held, bool Up) Pointer() =>
        (Engine.Input.GetMouseButtonDown(0), Engine.Input.GetMouseButton(0), Engine.Input.GetMouseButtonUp(0));

    [Fact]
    public void PointerEdgesLastOneFrameAndHeldLastsUntilRelease()
    {
        State.SetPointer(InputState.Mouse, new Vector2(10, 20), true);
        host.Step();
        Assert.Equal((true, true, false), Pointer());
        Assert.Equal(new Vector2(10, 20), Engine.Input.MousePosition);

        State.SetPointer(InputState.Mouse, new Vector2(30, 20), true);
        host.Step();
        Assert.Equal((false, true, false), Pointer());
        // The delta is the move since the last frame: (30, 20) − (10, 20) = (20, 0).
        Assert.Equal(new Touch(InputState.Mouse, new Vector2(30, 20), new Vector2(20, 0), TouchPhase.Held), Engine.Input.GetTouch(0));

        State.SetPointer(InputState.Mouse, new Vector2(30, 20), false);
        host.Step();
        Assert.Equal((false, false, true), Pointer());
        // A released touch stays listed for one frame as Ended, so the reader can see it go.
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).Phase);

        host.Step();
        Assert.Equal((false, false, false), Pointer());
        Assert.Equal(0, Engine.Input.TouchCount);
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesShowsBothEdgesInOneFrame()
    {
        State.SetPointer(InputState.Mouse, Vector2.Zero, true);
        // No step lies between the two calls, so both edges wait for the next one, while held
        // follows the last state.
        State.SetPointer(InputState.Mouse, Vector2.Zero, false);
        host.Step();
        Assert.Equal((true, false, true), Pointer());
        host.Step();
        Assert.Equal((false, false, false), Pointer());
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void OnlyTheFirstTouchCountsWithMultiTouchOff(bool multiTouch, int expectedTouches)
    {
        Engine.Input.MultiTouchEnabled = multiTouch;
        State.SetPointer(7, new Vector2(1, 1), true);
        host.Step();
        State.SetPointer(3, new Vector2(2, 2), true);
        host.Step();

        Assert.Equal(expectedTouches, Engine.Input.TouchCount);
        // The finger that went down first stays primary, whatever its id.
        Assert.Equal(7, Engine.Input.GetTouch(0).FingerId);
        Assert.Equal(new Vector2(1, 1), Engine.Input.MousePosition);
    }

    [Fact]
    public void KeyEdgesAndTheBackKey()
    {
        State.SetKey(Key.Escape, true);
        host.Step();
        Assert.True(Engine.Input.BackKeyDown);
        Assert.True(Engine.Input.GetKey(Key.Escape));
        // Nothing is set before this step: the key stays held by itself and only its edge passes.
        host.Step();
        Assert.False(Engine.Input.BackKeyDown);
        Assert.True(Engine.Input.GetKey(Key.Escape));
        State.SetKey(Key.Escape, false);
        host.Step();
        Assert.True(Engine.Input.GetKeyUp(Key.Escape));
        Assert.False(Engine.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void HorizontalAxisEasesTowardTheKeysAndSnapsToZeroOnReversal()
    {
        State.SetKey(Key.Right, true);
        var values = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            host.Step(1, 0.1f);
            values.Add(Engine.Input.HorizontalAxis);
        }
        // The axis gains 3 a second, 0.3 a step, and is held at 1 where 0.9 + 0.3 would pass it.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f, 1f], values, new FloatComparer());

        // Reversing starts from 0, not from +1.
        State.SetKey(Key.Right, false);
        State.SetKey(Key.A, true);
        host.Step(1, 0.1f);
        Assert.Equal(-0.3f, Engine.Input.HorizontalAxis, 4);

        // Letting go falls back toward 0 and stops there.
        State.SetKey(Key.A, false);
        // Half a step gives back 0.15. The full step after it would give back 0.3 and pass 0, so
        // the axis must stop there.
        host.Step(1, 0.05f);
        Assert.Equal(-0.15f, Engine.Input.HorizontalAxis, 4);
        host.Step(1, 0.1f);
        Assert.Equal(0f, Engine.Input.HorizontalAxis);
    }

    /// <summary>
    /// Allows for the rounding that builds up as 0.3 is added again and again.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Floats that count as equal must share a hash code; a constant keeps that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
