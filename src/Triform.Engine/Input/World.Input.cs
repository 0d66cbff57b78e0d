namespace Triform.Engine;

public sealed partial class World
{
    private UiSystem? ui;

    /// <summary>This world's input: the backend writes it before each update, the game reads it through <see cref="Engine.Input"/>.</summary>
    public InputState Input { get; } = new();

    /// <summary>Cameras, sprites in drawing order and sprite masks, for the backend to draw.</summary>
    public RenderState Rendering { get; } = new();

    /// <summary>Canvases, the UI selection and the UI draw list.</summary>
    public UiSystem Ui => ui ??= new UiSystem(this);
}
