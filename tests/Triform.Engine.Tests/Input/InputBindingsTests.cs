/*
 * Checks that keys can be rebound, saved and reset, and that a raw device press shows for one
 * frame. The constructor starts a world on a temporary data folder of the test's own, so a second
 * world on the same folder can read back what the first one saved; Dispose removes the folder.
 */
namespace Triform.Engine.Tests.Input;

public sealed class InputBindingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("triform-bind-").FullName;

    public InputBindingsTests() => World.StartNew(dataFolder: folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ABindingTakenFromAnotherKeyHandsThatKeyTheOldOneAndAResetRestoresAll()
    {
        var version = InputBindings.Version;
        InputBindings.SetKeyboardKey(Key.Right, "L");
        // Right holds L by now, so the two swap: Left gets L and Right gets \"Left\", the name
        // Left had.
        InputBindings.SetKeyboardKey(Key.Left, "L");
        // The same swap on the pad: P ends up with RightFaceDown, which Enter gave up.
        InputBindings.SetGamepadButton(Key.Enter, "MiddleRight");

        Assert.Equal("L", InputBindings.KeyboardKey(Key.Left));
        Assert.Equal("Left", InputBindings.KeyboardKey(Key.Right));
        Assert.Equal("MiddleRight", InputBindings.GamepadButton(Key.Enter));
        Assert.Equal("RightFaceDown", InputBindings.GamepadButton(Key.P));
        Assert.True(InputBindings.Version > version);

        // Must come before the new world, which knows the bindings only from the folder.
        Preferences.Save();
        World.StartNew(dataFolder: folder);
        Assert.Equal("L", InputBindings.KeyboardKey(Key.Left));

        InputBindings.ResetAll();
        Assert.Equal("Left", InputBindings.KeyboardKey(Key.Left));
        Assert.Equal("Right", InputBindings.KeyboardKey(Key.Right));
        Assert.Equal("RightFaceDown", InputBindings.GamepadButton(Key.Enter));
        Assert.Throws<ArgumentException>(() => InputBindings.SetKeyboardKey(Key.Tab, "T"));
    }

    [Fact]
    public void ADevicePressIsSeenForOneFrame()
    {
        var host = new HeadlessHost();
        host.World.Input.SetDevicePress("F5", null);
        // A null leaves the other device's waiting press alone: F5 from the call above still shows
        // after the step.
        host.World.Input.SetDevicePress(null, "RightThumb");
        host.Step();
        Assert.Equal("F5", Engine.Input.PressedKeyName);
        Assert.Equal("RightThumb", Engine.Input.PressedPadButton);
        host.Step();
        Assert.Null(Engine.Input.PressedKeyName);
        Assert.Null(Engine.Input.PressedPadButton);
    }
}
