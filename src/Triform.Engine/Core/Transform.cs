using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Where a scene object is: local position, rotation about z in degrees and scale, relative to
/// its parent, with ordered children.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation about z in degrees relative to the parent, not wrapped.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees, not wrapped.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>World rotation as Euler angles in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => new(0, 0, Wrap(Rotation));
        set => Rotation = value.Z;
    }

    /// <summary>Local rotation as Euler angles in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, Wrap(LocalRotation));
        set => LocalRotation = value.Z;
    }

    /// <summary>The scale in the world: the product of every scale up the hierarchy.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Up => Direction(Rotation + 90f);

    public Vector3 Right => Direction(Rotation);

    public Transform GetChild(int index) => children[index];

    /// <summary>The direct child of that name, active or not.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.World.RootIndex(GameObject);

    /// <summary>Moves this transform to the end of its parent's children: drawn last, in front.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    /// <summary>Reparents; with <paramref name="worldPositionStays"/> the object keeps its place in the world.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
            }
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent is null)
        {
            GameObject.World.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }
        Parent = parent;
        if (parent is null)
        {
            GameObject.World.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
        }
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        GameObject.RefreshHierarchy();
    }

    /// <summary>Turns a point in this transform's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        var rotated = Rotate(new Vector2(scaled.X, scaled.Y), LocalRotation);
        var inParent = new Vector3(rotated.X + LocalPosition.X, rotated.Y + LocalPosition.Y, scaled.Z + LocalPosition.Z);
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>Turns a world point into this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        var offset = inParent - LocalPosition;
        var unrotated = Rotate(new Vector2(offset.X, offset.Y), -LocalRotation);
        return new Vector3(Divide(unrotated.X, localScale.X), Divide(unrotated.Y, localScale.Y), Divide(offset.Z, localScale.Z));
    }

    internal List<Transform> Children => children;

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
    }

    /// <summary>Rotates a vector by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    private static Vector3 Direction(float degrees)
    {
        var v = Rotate(Vector2.UnitX, degrees);
        return new Vector3(v.X, v.Y, 0);
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }

    private static float Divide(float value, float by) => by == 0 ? 0 : value / by;
}
