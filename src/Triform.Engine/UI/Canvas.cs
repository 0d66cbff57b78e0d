using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// The root of a screen-space UI. Its elements are laid out in canvas units: the canvas is
/// <see cref="ReferenceResolution"/> units big on a screen of that size and scales with the screen,
/// following its width, its height, or a blend (<see cref="MatchWidthOrHeight"/>). Put canvases at the
/// top of the hierarchy; those with a higher <see cref="SortingOrder"/> are drawn over (and take the
/// pointer before) lower ones, and all of them over the world.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1920f, 1080f);
    private float matchWidthOrHeight = 0.5f;
    private int sortingOrder;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => Set(ref referenceResolution, value);
    }

    /// <summary>0 follows the screen's width, 1 its height; between, a blend of the two.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => Set(ref matchWidthOrHeight, value);
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set => Set(ref sortingOrder, value);
    }

    /// <summary>Screen pixels per canvas unit, as of the last layout pass.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units, as of the last layout pass.</summary>
    public Vector2 Size => RectTransform.Of(GameObject).SizeDelta;

    internal long Sequence { get; private set; }

    /// <summary>Sizes the canvas to the screen: one canvas unit is <see cref="Scale"/> pixels.</summary>
    internal void Fit(int screenWidth, int screenHeight)
    {
        // Blending in log space keeps the scale symmetric: twice as wide and half as tall gives 1.
        var byWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        var byHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        Scale = MathF.Pow(2f, byWidth + ((byHeight - byWidth) * match));
        var rect = RectTransform.Of(GameObject);
        rect.SizeDelta = new Vector2(screenWidth / Scale, screenHeight / Scale);
        Transform.LocalPosition = new Vector3(screenWidth / 2f, screenHeight / 2f, 0f);
        Transform.LocalScale = new Vector3(Scale, Scale, 1f);
    }

    protected internal override void OnCreated()
    {
        Sequence = GameObject.World.Ui.NextSequence();
        RectTransform.Of(GameObject);
        Transform.JoinUi();
    }

    protected internal override void OnActivated() => GameObject.World.Ui.Add(this);

    protected internal override void OnDeactivated() => GameObject.World.Ui.Remove(this);

    private void Set<T>(ref T field, T value)
    {
        field = value;
        GameObject?.World.Ui.MarkChanged();
    }
}
