/*
 * Keeps a scene object's pose as local position, rotation and scale and derives world values on
 * demand. Each local setter calls MarkDirty, which flags the subtree; the next world read goes
 * through Refresh, which brings the parent up to date first. World setters convert into the
 * parent's space and end in the local setters. SetParent changes the parent link, the scene's root
 * list and the subtree's scene together, while AttachTo and DetachFromParent change only the link.
 */
using System.Numerics;

namespace Keywhistle.Platform;

/// <summary>
/// Position, rotation and scale relative to the parent, with ordered children.
/// Axes: +X right, +Y up, +Z forward; a positive turn about Y turns forward toward +X.
/// World values are cached and recomputed only after a transform above changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// A clean transform has only clean ancestors, since Refresh reads the parent first; so below a
    /// dirty one everything is dirty too.
    /// </summary>
    private bool _dirty = true;
    private Matrix4x4 _world;
    private Quaternion _worldRotation;

    public SceneObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;
    /// <summary>Increases whenever this transform's world pose may have changed.</summary>
    public int Version { get; private set; }

    internal Transform(SceneObject owner) => GameObject = owner;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string name)
    {
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            // "a/b/c" finds "a", then searches it for "b/c"; only the first child with a matching
            // name is followed.
            var first = Find(name[..slash]);
            return first?.Find(name[(slash + 1)..]);
        }
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].GameObject.Name == name) return _children[i];
        return null;
    }

    /// <summary>
    /// Place among the parent's children or, without a parent, among the scene's roots; 0 when
    /// there is no scene either.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? GameObject.Scene?.Roots.IndexOf(GameObject) ?? 0;

    /// <summary>
    /// Counts a transform as a child of itself, which also lets SetParent refuse a transform as its
    /// own parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent) if (t == other) return true;
        return false;
    }

    public Transform Root
    {
        get { var t = this; while (t.Parent != null) t = t.Parent; return t; }
    }

    /// <summary>
    /// Takes nothing out of a former parent or the root list, and the local values stay, so the
    /// world pose may change.
    /// </summary>
    internal void AttachTo(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        MarkDirty();
    }

    /// <summary>Re-parents; by default the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("A transform cannot become a child of its own descendant");
        // Read before the link changes, because these getters compute through the current parent.
        Vector3 worldPos = Position; Quaternion worldRot = Rotation; Vector3 worldScale = LossyScale;
        var scene = GameObject.Scene;
        if (Parent != null) Parent._children.Remove(this);
        else scene?.RemoveRoot(GameObject);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            // Descendants hold their own scene reference, so the whole subtree has to follow.
            if (parent.GameObject.Scene != scene) SetSceneRecursive(parent.GameObject.Scene);
        }
        else GameObject.Scene?.AddRoot(GameObject);
        // The cached world values came from the old parent, so they are stale even when the local
        // values stay as they are.
        MarkDirty();
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // World scale 2 under a parent scale of 4 becomes local 0.5.
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        // Comes last, so activation is handled with links, scene and pose already settled.
        Lifecycle.HierarchyChanged(GameObject);
    }

    /// <summary>Leaves the parent without keeping the pose or touching activation (for an object being destroyed).</summary>
    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        MarkDirty();
    }

    /// <summary>
    /// A zero parent scale cannot be divided out; the world value is then used as the local one
    /// instead of infinity.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private void SetSceneRecursive(Scene scene)
    {
        GameObject.Scene = scene;
        for (int i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(scene);
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld { get { Refresh(); return _world; } }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            if (Parent == null) LocalPosition = value;
            else
            {
                // With the parent at (10, 0, 0), unrotated and scaled by 2, world (14, 0, 0)
                // becomes local (2, 0, 0).
                Matrix4x4.Invert(Parent.LocalToWorld, out var inverse);
                LocalPosition = Vector3.Transform(value, inverse);
            }
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // Undoes the product in Refresh: parent * (inverse parent * value) gives value again.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    /// <summary>
    /// Multiplies scales per axis up the chain and ignores rotations, so it is uncached and only
    /// approximate under a turned, unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    /// <summary>
    /// Uses rotation alone, so position and scale leave a direction's length unchanged.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns about the local axes by Euler angles in degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathX.FromEuler(eulerDegrees);

    /// <summary>Turns about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathX.Deg2Rad * degrees);
        Position = point + Vector3.Transform(Position - point, turn);
        // The turn stands on the left to act about world axes; Rotate puts its turn on the right
        // for local ones.
        Rotation = turn * Rotation;
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = MathX.LookRotation(direction, up);
    }

    private void MarkDirty()
    {
        Version++;
        // Descendants are already dirty here, so the walk can stop; Version has still counted the
        // change.
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // System.Numerics matrices apply left to right: scale, rotation, translation, then the
        // parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            // Quaternion products apply right to left, hence the parent first; normalizing keeps
            // rounding errors from building up down the chain.
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
