using System.Numerics;

namespace Triform.Engine;

/// <summary>
/// Where a scene object is: local position, rotation about z in degrees and scale, relative to
/// its parent, with ordered children. The world placement is worked out on first read and kept
/// until this transform or one of its ancestors changes, so deep UI and vehicle hierarchies do
/// not walk their parent chain on every read.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    // The world placement as of the last read: a dirty transform has only dirty descendants, so
    // marking stops at the first one already marked.
    private bool dirty = true;
    private Matrix3x2 toWorld;
    private float worldZScale;
    private float worldZ;
    private float worldRotation;
    private Vector3 lossyScale;

    // Set on everything under a canvas: a change there means the UI must be laid out again.
    private bool inUi;

    // Set while this transform waits in the physics' list of moved transforms.
    private bool awaitsPhysicsSync;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                Changed();
            }
        }
    }

    /// <summary>Rotation about z in degrees relative to the parent, not wrapped.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                Changed();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                Changed();
            }
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(toWorld.M31, toWorld.M32, worldZ);
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees, not wrapped.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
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
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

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
        OrderChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        OrderChanged();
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
        GameObject.World.HierarchyVersion++;
        if (parent is { inUi: true })
        {
            JoinUi();
        }
        Changed();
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
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        GameObject.RefreshHierarchy();
    }

    /// <summary>Turns a point in this transform's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var xy = Vector2.Transform(new Vector2(local.X, local.Y), toWorld);
        return new Vector3(xy.X, xy.Y, (local.Z * worldZScale) + worldZ);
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

    /// <summary>
    /// Rigid bodies and colliders registered on this object. While there are any, the physics is told
    /// of the first change to the world placement after each read (a dirty transform has only dirty
    /// descendants, so no later change can slip past unseen until it is read again).
    /// </summary>
    internal int PhysicsWatchers { get; set; }

    /// <summary>Called by the physics as it takes this transform off its list of moved transforms.</summary>
    internal void PhysicsSynced() => awaitsPhysicsSync = false;

    /// <summary>Marks this transform and everything below it as part of a UI: their changes ask for a new layout.</summary>
    internal void JoinUi()
    {
        inUi = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].JoinUi();
        }
    }

    private void Changed()
    {
        MarkDirty();
        if (inUi)
        {
            GameObject.World.Ui.MarkChanged();
        }
    }

    private void OrderChanged()
    {
        if (inUi)
        {
            GameObject.World.Ui.MarkChanged();
        }
    }

    private void MarkDirty()
    {
        if (dirty)
        {
            return;
        }
        dirty = true;
        if (PhysicsWatchers > 0 && !awaitsPhysicsSync)
        {
            awaitsPhysicsSync = true;
            GameObject.World.Physics.TransformMoved(this);
        }
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    /// <summary>Brings the cached world placement up to date: the parent's first, then this one's on top.</summary>
    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        var radians = localRotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var local = new Matrix3x2(
            cos * localScale.X, sin * localScale.X,
            -sin * localScale.Y, cos * localScale.Y,
            localPosition.X, localPosition.Y);
        if (Parent is null)
        {
            toWorld = local;
            worldZScale = localScale.Z;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            Parent.Refresh();
            toWorld = local * Parent.toWorld;
            worldZScale = localScale.Z * Parent.worldZScale;
            worldZ = (localPosition.Z * Parent.worldZScale) + Parent.worldZ;
            worldRotation = Parent.worldRotation + localRotation;
            lossyScale = Parent.lossyScale * localScale;
        }
        dirty = false;
    }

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
