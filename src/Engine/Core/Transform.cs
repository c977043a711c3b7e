using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent, plus the hierarchy links.
/// </summary>
/// <remarks>
/// Rotation is kept as Euler angles in degrees (x, y, z) applied z first, then x, then y. In 2D the z angle is the
/// on-screen angle; an x or y of 180 mirrors the object. World values are cached and recomputed when a pose on the
/// path to the root changes. Positions are 3D so that hit points can carry a depth, but the world is drawn in x and y.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private bool worldDirty = true;
    private bool rotationStale;
    private int version;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    /// <summary>Counts every change of this transform's world pose; physics and renderers compare it to spot moves.</summary>
    public int Version
    {
        get
        {
            EnsureWorld();
            return version;
        }
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            localRotation = Euler.ToQuaternion(value);
            rotationStale = false;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => FreshLocalRotation();
        set
        {
            localRotation = Quaternion.Normalize(value);
            localEuler = Euler.FromQuaternion(localRotation);
            rotationStale = false;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return localToWorld.Translation;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation as a quaternion (scale and mirroring by negative scale are not part of it).</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? FreshLocalRotation() : Quaternion.Normalize(Parent.Rotation * FreshLocalRotation());
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Parent == null ? localEuler : Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The 2D angle on screen in degrees: the direction of <see cref="Right"/> in x and y, in (-180, 180].</summary>
    public float Angle2D
    {
        get
        {
            var r = Right;
            return MathF.Atan2(r.Y, r.X) * Mathf.Rad2Deg;
        }
    }

    /// <summary>World scale along the object's own axes, with the sign of any mirroring by scale.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    /// <summary>The rotated x axis (scale, including negative scale, does not turn it).</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Euler.FromAngle(MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg);
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            EnsureWorld();
            return worldToLocal;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates about the world z axis by <paramref name="degrees"/>.</summary>
    public void Rotate2D(float degrees) => Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad) * Rotation;

    /// <summary>Moves this transform under <paramref name="parent"/> (null for the scene root).</summary>
    /// <param name="worldPositionStays">true keeps the world pose; false keeps the local values.</param>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent {GameObject.Name} under its own descendant.");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        var wasActive = GameObject.ActiveInHierarchy;
        GameObject.DetachFromParentOrScene();
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        GameObject.AttachToParentOrScene(parent);
        var isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Current.Lifecycle.HierarchyActivationChanged(GameObject, isActive);

        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(scale.X, parentScale.X), SafeDiv(scale.Y, parentScale.Y), SafeDiv(scale.Z, parentScale.Z));
        }
        else
        {
            MarkDirty();
        }
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform GetChild(int index) => children[index];

    /// <summary>The first direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Sets x and y of the local position and a pure z angle in degrees in one go (the physics write-back of root
    /// bodies); the rotation is built from the angle when something first reads it.
    /// </summary>
    internal void SetLocalPose2D(float x, float y, float degrees)
    {
        localPosition = new Vector3(x, y, localPosition.Z);
        localEuler = new Vector3(0, 0, degrees);
        rotationStale = true;
        MarkDirty();
    }

    internal void RemoveChildLink(Transform child) => children.Remove(child);

    internal void ClearParentLink() => Parent = null;

    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localEuler = source.localEuler;
        localRotation = source.FreshLocalRotation();
        rotationStale = false;
        localScale = source.localScale;
        MarkDirty();
    }

    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    /// <summary>The local rotation, built from a pure z angle the physics write-back left.</summary>
    private Quaternion FreshLocalRotation()
    {
        if (!rotationStale) return localRotation;
        var (sin, cos) = MathF.SinCos(localEuler.Z * Mathf.Deg2Rad / 2);
        localRotation = new Quaternion(0, 0, sin, cos);
        rotationStale = false;
        return localRotation;
    }

    private void MarkDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(FreshLocalRotation()) * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
        if (!Matrix4x4.Invert(localToWorld, out worldToLocal)) worldToLocal = Matrix4x4.Identity;
        worldDirty = false;
        version++;
    }
}
