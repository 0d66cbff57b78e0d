using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// The input of one world. The backend (or a test) writes raw levels at any time before
/// <see cref="World.Update"/>: <see cref="SetPointer"/>, <see cref="SetKey"/>, <see cref="SetScreenSize"/>.
/// At the start of each update the engine latches them, so the whole frame sees one picture:
/// "went down", "held" and "went up" refer to what changed since the previous update. A press and
/// a release written between two updates both show in the next frame (held is then false).
/// Screen positions are pixels with the origin at the bottom left and y up, as the camera and the
/// UI canvas expect; a backend with a top-left origin flips y before writing.
/// </summary>
public sealed class InputState
{
    /// <summary>The pointer id the backend uses for the mouse.</summary>
    public const int Mouse = 0;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<PointerSlot> slots = [];
    private readonly bool[] keyLevel = new bool[KeyCount];
    private readonly bool[] keyPressed = new bool[KeyCount];
    private readonly bool[] keyReleased = new bool[KeyCount];
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private readonly HorizontalAxis axis = new();
    private long pressCounter;
    private float pendingWheel;
    private string? pendingKeyName;
    private string? pendingPadButton;

    public int ScreenWidth { get; private set; } = 1920;

    public int ScreenHeight { get; private set; } = 1080;

    /// <summary>When off, only the primary pointer counts: touches and taps of other fingers are ignored.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The keyboard's eased left/right axis (arrows or A/D), -1 to 1.</summary>
    public float HorizontalAxis => axis.Value;

    /// <summary>Writes the level of one pointer: where it is and whether it is down.</summary>
    public void SetPointer(int id, Vector2 screenPosition, bool down)
    {
        var slot = Slot(id);
        slot.Position = screenPosition;
        if (down && !slot.Level)
        {
            slot.PendingPress = true;
            slot.PressOrder = ++pressCounter;
        }
        else if (!down && slot.Level)
        {
            slot.PendingRelease = true;
        }
        slot.Level = down;
    }

    /// <summary>
    /// Adds mouse-wheel notches turned since the last frame: positive away from the player (up),
    /// negative toward. The next frame sees their sum.
    /// </summary>
    public void AddWheel(float notches) => pendingWheel += notches;

    /// <summary>Wheel notches turned since the last frame.</summary>
    public float Wheel { get; private set; }

    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (down && !keyLevel[i])
        {
            keyPressed[i] = true;
        }
        else if (!down && keyLevel[i])
        {
            keyReleased[i] = true;
        }
        keyLevel[i] = down;
    }

    /// <summary>
    /// Writes the physical key or gamepad button that was pressed, by its <see cref="InputBindings"/>
    /// name, whether or not it stands for a game key: what a player rebinding a control presses.
    /// </summary>
    public void SetDevicePress(string? keyName, string? padButton)
    {
        pendingKeyName = keyName ?? pendingKeyName;
        pendingPadButton = padButton ?? pendingPadButton;
    }

    /// <summary>The physical key pressed this frame, by name; null if none.</summary>
    public string? PressedKeyName { get; private set; }

    /// <summary>The gamepad button pressed this frame, by name; null if none.</summary>
    public string? PressedPadButton { get; private set; }

    public void SetScreenSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Pointers of this frame, in the order they went down: held ones and those that went up now.</summary>
    public int TouchCount
    {
        get
        {
            var count = 0;
            foreach (var slot in slots)
            {
                if (Counts(slot))
                {
                    count++;
                }
            }
            return count;
        }
    }

    public Touch GetTouch(int index)
    {
        var seen = 0;
        foreach (var slot in slots)
        {
            if (Counts(slot) && seen++ == index)
            {
                return slot.ToTouch();
            }
        }
        throw new ArgumentOutOfRangeException(nameof(index), index, $"Only {TouchCount} touches this frame.");
    }

    public bool KeyHeld(Key key) => keyHeld[(int)key];

    public bool KeyWentDown(Key key) => keyDown[(int)key];

    public bool KeyWentUp(Key key) => keyUp[(int)key];

    /// <summary>The first touch of this frame, or else the pointer pressed last: what "the pointer" means.</summary>
    internal PointerSlot? Primary
    {
        get
        {
            // Slots are kept in press order, so the first active one went down first.
            foreach (var slot in slots)
            {
                if (slot.IsActive)
                {
                    return slot;
                }
            }
            return slots.Count > 0 ? slots[^1] : null;
        }
    }

    internal List<PointerSlot> Slots => slots;

    /// <summary>Start of a frame: turns what was written since the last frame into this frame's input.</summary>
    internal void Latch(float unscaledSeconds)
    {
        foreach (var slot in slots)
        {
            slot.Latch();
        }
        if (slots.Count > 1)
        {
            slots.Sort(PointerSlot.ByPressOrder);
        }
        for (var i = 0; i < KeyCount; i++)
        {
            keyDown[i] = keyPressed[i];
            keyUp[i] = keyReleased[i];
            keyHeld[i] = keyLevel[i];
            keyPressed[i] = false;
            keyReleased[i] = false;
        }
        Wheel = pendingWheel;
        pendingWheel = 0f;
        PressedKeyName = pendingKeyName;
        PressedPadButton = pendingPadButton;
        pendingKeyName = null;
        pendingPadButton = null;
        var target = (KeyHeld(Key.Right) || KeyHeld(Key.D) ? 1f : 0f) - (KeyHeld(Key.Left) || KeyHeld(Key.A) ? 1f : 0f);
        axis.Advance(target, unscaledSeconds);
    }

    /// <summary>Whether a slot counts this frame under the multi-touch setting.</summary>
    internal bool Counts(PointerSlot slot) => slot.IsActive && (MultiTouchEnabled || slot == Primary);

    private PointerSlot Slot(int id)
    {
        foreach (var slot in slots)
        {
            if (slot.Id == id)
            {
                return slot;
            }
        }
        var created = new PointerSlot(id);
        slots.Add(created);
        return created;
    }
}
