namespace Airlift.Engine;

/// <summary>Where an object is, in its parent and in the world. The world pose is worked out on demand.</summary>
public class Transform : Component
{
    // Most transforms are leaves, and a spawn makes dozens of them; the list comes with the first child.
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private int _worldVersion;
    private bool _isWorldStale = true;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? [];

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The place among the parent's children, which is the order in which an interface is drawn.</summary>
    public int SiblingIndex
    {
        get => Parent?._children?.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { _children: { } siblings })
                return;

            siblings.RemoveExact(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => Read(_localPosition);
        set => Write(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => Read(_localRotation);
        set => Write(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => Read(_localScale);
        set => Write(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Fresh()._worldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh()._worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales down to here, which ignores the skew of a turned child.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Forward
    {
        get => Rotation.Direction(Axis.Forward);
        set => Rotation = Rotations.LookAlong(value);
    }

    public Vector3 Up => Rotation.Direction(Axis.Up);

    public Vector3 Right => Rotation.Direction(Axis.Right);

    public Matrix4x4 WorldMatrix => Fresh()._worldMatrix;

    /// <summary>Differs from its last reading when the object or an ancestor has been moved since.</summary>
    public int WorldVersion => Fresh()._worldVersion;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves the object under another, in whatever scene that is, or to the root of its own scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsDying)
            return;
        if (parent is not null && parent.IsAtOrBelow(this))
            throw new ArgumentException($"{Name} cannot become a child of itself.", nameof(parent));

        if (keepWorldPose)
        {
            var position = parent?.PointToLocal(Position) ?? Position;
            var rotation = Quaternion.Conjugate(parent?.Rotation ?? Quaternion.Identity) * Rotation;
            var scale = WorldScale.SafeDivide(parent?.WorldScale ?? Vector3.One);
            SceneObject.Relink(parent, SceneObject.Scene);
            (LocalPosition, LocalRotation, LocalScale) = (position, rotation, scale);
        }
        else
        {
            SceneObject.Relink(parent, SceneObject.Scene);
        }

        SceneObject.Refresh();
    }

    public bool IsAtOrBelow(Transform ancestor) => this == ancestor || (Parent?.IsAtOrBelow(ancestor) ?? false);

    /// <summary>Follows child names separated by slashes. The empty path leads to this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        if (_children is null)
            return null;

        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, Fresh()._worldMatrix);

    /// <summary>Under a scale of zero every point maps to the origin.</summary>
    public Vector3 PointToLocal(Vector3 world) =>
        Matrix4x4.Invert(Fresh()._worldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.FromEuler(eulerAngles));

    public void LookAt(Vector3 point) => Forward = point - Position;

    internal void Link(Transform? parent)
    {
        parent?.ThrowIfDestroyed();
        Parent?._children!.RemoveExact(this);
        Parent = parent;
        if (parent is not null)
            (parent._children ??= []).Add(this);

        InvalidateWorld();
        OnParentChanged();
    }

    internal void Reserve(int children)
    {
        if (children > 0)
            (_children ??= []).Capacity = children;
    }

    internal void CopyLocalPose(Transform original) =>
        (_localPosition, _localRotation, _localScale) =
        (original._localPosition, original._localRotation, original._localScale);

    internal override void DestroyNow() => EngineLog.Error($"The transform of {Name} only goes with its object.");

    private protected virtual void OnParentChanged()
    {
    }

    private protected void InvalidateWorld()
    {
        // A child is only ever fresh under a fresh parent, so there is nothing to do below a stale one.
        if (_isWorldStale)
            return;

        _isWorldStale = true;
        if (_children is null)
            return;

        foreach (var child in _children)
            child.InvalidateWorld();
    }

    private T Read<T>(T value) where T : struct
    {
        ThrowIfDestroyed();
        return value;
    }

    private void Write<T>(ref T field, T value) where T : struct, IEquatable<T>
    {
        ThrowIfDestroyed();
        if (field.Equals(value))
            return;

        field = value;
        InvalidateWorld();
    }

    private Transform Fresh()
    {
        if (_isWorldStale)
            ComputeWorld();
        return this;
    }

    private void ComputeWorld()
    {
        ThrowIfDestroyed();
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = LocalPosition;

        _worldMatrix = Parent is null ? local : local * Parent.Fresh()._worldMatrix;
        _worldRotation = Parent is null ? _localRotation : Parent._worldRotation * _localRotation;
        _worldVersion++;
        _isWorldStale = false;
    }
}
