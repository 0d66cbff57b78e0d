namespace Triform.Engine.Tests.Tweens;

/// <summary>A bare colour holder for fade and colour tweens.</summary>
internal sealed class Tint : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
}
