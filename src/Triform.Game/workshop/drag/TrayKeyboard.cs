using System.Numerics;
using Triform.Engine;

namespace Triform.Game.Workshop;

/// <summary>
/// Plays the tray without a mouse: Left and Right (arrows, A/D, the gamepad's d-pad) move a focus
/// ring over the entries still in the tray, Enter or Space (the gamepad's south button) sends the
/// focused part: the drag controller gets a guided press that holds the entry, carries the part to
/// its place and lets go, so it goes through the same pick, contact and placement steps as a drag.
/// In the repair scene the place is the next target of the tool's phase, where the tool rests (and
/// rubs) until its work starts or its spot is done.
/// </summary>
public sealed class TrayKeyboard : Component
{
    public TrayDragController? Controller;

    public GameObject[] Entries = [];

    public GameObject? Focus;

    private static readonly Vector3 BelowPart = new(0f, -1f, 0f);

    private int focused = -1;

    protected override void OnEveryFrame()
    {
        if (Controller is not { isStartGame: true } controller || controller.Guide.IsRunning || controller.isHolding || Engine.Input.GetMouseButton(0))
        {
            return;
        }
        var step = (Engine.Input.GetKeyDown(Key.Right) || Engine.Input.GetKeyDown(Key.D) ? 1 : 0)
            - (Engine.Input.GetKeyDown(Key.Left) || Engine.Input.GetKeyDown(Key.A) ? 1 : 0);
        var send = Engine.Input.GetKeyDown(Key.Enter) || Engine.Input.GetKeyDown(Key.Space);
        if (step == 0 && !send)
        {
            // The focused part was placed: the ring moves on to the next one still in the tray.
            if (focused >= 0 && !IsLive(focused))
            {
                FocusFrom(focused, 1);
            }
            return;
        }
        if (!IsLive(focused))
        {
            // The first key shows the ring on the first entry still in the tray.
            FocusFrom(-1, 1);
        }
        else if (step != 0)
        {
            FocusFrom(focused, step);
        }
        if (!send || !IsLive(focused) || Camera.Main is not { } camera)
        {
            return;
        }
        var entry = Entries[focused];
        if (entry.GetComponent<ScrollViewItem>() is not { } item || controller.GuideTarget(item) is not { } target)
        {
            return;
        }
        Selection.Current = entry;
        var from = RectTransform.Of(entry).ScreenRect.Center;
        var to = camera.WorldToScreenPoint(target + BelowPart);
        controller.Guide.Begin(from, new Vector2(to.X, to.Y), controller.holdingTime, controller.GuideLetsGo, controller.GuideGiveUp);
    }

    /// <summary>Focuses the next entry still in the tray after <paramref name="from"/> in that direction; none when the tray is empty.</summary>
    private void FocusFrom(int from, int direction)
    {
        var next = -1;
        for (var tries = 1; tries <= Entries.Length; tries++)
        {
            var candidate = (((from + (direction * tries)) % Entries.Length) + Entries.Length) % Entries.Length;
            if (IsLive(candidate))
            {
                next = candidate;
                break;
            }
        }
        focused = next;
        ShowFocus();
    }

    private void ShowFocus()
    {
        if (Focus is null)
        {
            return;
        }
        Focus.SetActive(focused >= 0);
        if (focused < 0)
        {
            return;
        }
        var cell = Entries[focused].Transform.Parent;
        Focus.Transform.SetParent(cell, false);
        Focus.Transform.LocalPosition = Vector3.Zero;
        if (Controller?.ScrollRect is { } tray && Entries.Length > 1)
        {
            tray.HorizontalNormalizedPosition = (float)focused / (Entries.Length - 1);
        }
    }

    /// <summary>Shown in the tray, not placed yet, and taking presses (a greyed tool does not).</summary>
    private bool IsLive(int index) => index >= 0 && index < Entries.Length && Entries[index].ActiveInHierarchy
        && Entries[index].GetComponent<ScrollViewItem>() is { IsSelected: false }
        && Entries[index].GetComponent<Image>() is not { RaycastTarget: false };
}
