namespace Triform.Engine;

/// <summary>
/// What the backend draws of a world, kept up to date as components come and go: the cameras,
/// the sprite renderers in drawing order and the sprite masks. Reading these allocates nothing.
/// </summary>
public sealed class RenderState
{
    private static readonly Comparison<SpriteRenderer> DrawOrder = static (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<Camera> cameras = [];
    private readonly List<SpriteRenderer> sprites = [];
    private readonly List<SpriteMask> masks = [];
    private bool unsorted;
    private long sequence;

    internal RenderState()
    {
    }

    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    /// <summary>Active, enabled sprite renderers by sorting order, then creation order.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites
    {
        get
        {
            if (unsorted)
            {
                sprites.Sort(DrawOrder);
                unsorted = false;
            }
            return sprites;
        }
    }

    /// <summary>Active, enabled sprite masks.</summary>
    public IReadOnlyList<SpriteMask> Masks => masks;

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(SpriteRenderer sprite)
    {
        sprites.Add(sprite);
        unsorted = true;
    }

    internal void Remove(SpriteRenderer sprite) => sprites.Remove(sprite);

    internal void Add(SpriteMask mask) => masks.Add(mask);

    internal void Remove(SpriteMask mask) => masks.Remove(mask);

    internal void MarkUnsorted() => unsorted = true;

    internal long NextSequence() => ++sequence;
}
