using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// An area that reveals sprites marked visible inside a mask and hides those marked visible
/// outside one. The area is the sprite's rectangle when a sprite is set, else <see cref="Size"/>
/// (world units) centred on the object; both follow the object's scale.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Rect WorldBounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var absScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var size = (Sprite?.WorldSize ?? Size) * absScale;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var position = Transform.Position;
            return new Rect(position.X - (pivot.X * size.X), position.Y - (pivot.Y * size.Y), size.X, size.Y);
        }
    }

    protected internal override void OnActivated() => GameObject.World.Rendering.Add(this);

    protected internal override void OnDeactivated() => GameObject.World.Rendering.Remove(this);
}
