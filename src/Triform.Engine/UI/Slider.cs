namespace Triform.Engine;

/// <summary>
/// A bar that shows a value between <see cref="MinValue"/> and <see cref="MaxValue"/>. Values outside
/// the range are clamped; the fill rectangle's right anchor follows the value. While interactable,
/// a press or drag on it sets the value from the pointer's place along its rectangle.
/// </summary>
public sealed class Slider : Selectable
{
    private float value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Stretched from the left of its parent to the value's fraction; null for no fill.</summary>
    public RectTransform? FillRect { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
            var changed = clamped != this.value;
            this.value = clamped;
            UpdateFill();
            if (changed)
            {
                ValueChanged?.Invoke(clamped);
            }
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<float>? ValueChanged;

    protected internal override void OnTapped() => FollowPointer();

    protected internal override void OnDragged() => FollowPointer();

    private void FollowPointer()
    {
        if (!Interactable)
        {
            return;
        }
        var rect = RectTransform.Of(GameObject).ScreenRect;
        if (rect.Width > 0f)
        {
            NormalizedValue = Math.Clamp((Input.MousePosition.X - rect.X) / rect.Width, 0f, 1f);
        }
    }

    private void UpdateFill()
    {
        if (FillRect is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = NormalizedValue };
        }
    }
}
