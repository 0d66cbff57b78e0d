using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Draws a sprite at its object's position, rotation and scale. Renderers are drawn from the lowest
/// <see cref="SortingOrder"/> up; equal orders in the order the renderers were created.
/// </summary>
public sealed class SpriteRenderer : Component, IHasColor
{
    private int sortingOrder;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; alpha 0 hides it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right around the object's position.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                GameObject?.World.Rendering.MarkUnsorted();
            }
        }
    }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Creation order: breaks ties between equal sorting orders.</summary>
    internal long Sequence { get; private set; }

    /// <summary>The world rectangle the sprite covers, ignoring rotation; empty without a sprite.</summary>
    public Rect WorldBounds
    {
        get
        {
            if (Sprite is null)
            {
                return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            }
            var scale = Transform.LossyScale;
            var size = Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pivot = new Vector2(FlipX ^ scale.X < 0 ? 1f - Sprite.Pivot.X : Sprite.Pivot.X, FlipY ^ scale.Y < 0 ? 1f - Sprite.Pivot.Y : Sprite.Pivot.Y);
            var position = Transform.Position;
            return new Rect(position.X - (pivot.X * size.X), position.Y - (pivot.Y * size.Y), size.X, size.Y);
        }
    }

    /// <summary>
    /// The world box around the sprite as it is drawn, turned with its object: what must be in view
    /// for any of it to show. Equal to <see cref="WorldBounds"/> when the object is not turned.
    /// </summary>
    public Rect VisibleBounds
    {
        get
        {
            var bounds = WorldBounds;
            var degrees = Transform.Rotation;
            if (degrees == 0f)
            {
                return bounds;
            }
            var position = Transform.Position;
            var pivot = new Vector2(position.X, position.Y);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            Span<Vector2> corners = [bounds.Min, new(bounds.X + bounds.Width, bounds.Y), bounds.Max, new(bounds.X, bounds.Y + bounds.Height)];
            foreach (var corner in corners)
            {
                var turned = pivot + Transform.Rotate(corner - pivot, degrees);
                min = Vector2.Min(min, turned);
                max = Vector2.Max(max, turned);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    protected internal override void OnCreated() => Sequence = GameObject.World.Rendering.NextSequence();

    protected internal override void OnActivated() => GameObject.World.Rendering.Add(this);

    protected internal override void OnDeactivated() => GameObject.World.Rendering.Remove(this);
}
