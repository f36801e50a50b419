using System.Runtime.InteropServices;

namespace Jex.Runtime.Scenes;

/// <summary>An object's place in the tree and in space. Matrices act on row vectors, as in System.Numerics.</summary>
public class Transform : Component
{
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool stale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children in order, as they are now; copy it before a walk that may change them.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(ChildList);

    public int ChildCount => ChildList.Count;

    /// <summary>Grows when <see cref="LocalToWorld"/> is about to differ from the last one read.</summary>
    public int Version { get; private set; }

    public virtual Vector3 LocalPosition { get => localPosition; set => MoveTo(value); }

    public Quaternion LocalRotation { get => localRotation; set => TurnTo(value, value.ToEuler()); }

    /// <summary>Degrees, read back from 0 up to 360.</summary>
    public Vector3 LocalEulerAngles { get => localEulerAngles; set => TurnTo(Rotations.FromEuler(value), Rotations.Wrap(value)); }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles { get => Rotation.ToEuler(); set => Rotation = Rotations.FromEuler(value); }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>Whether a scale of 0 here or above leaves nothing to draw or hit.</summary>
    public bool IsCollapsed => localScale.X == 0 || localScale.Y == 0 || Parent is { IsCollapsed: true };

    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!stale)
                return localToWorld;

            // Flat things are often scaled by a plane vector; a depth of 0 must not make the matrix singular.
            var local = Matrix4x4.CreateScale(localScale.X, localScale.Y, localScale.Z == 0 ? 1 : localScale.Z);
            if (!localRotation.IsIdentity)
                local *= Matrix4x4.CreateFromQuaternion(localRotation);
            local.Translation = localPosition;
            stale = false;
            return localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    /// <summary>All zero while the transform is collapsed.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>The place among the parent's children; values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || (value = Scalar.Clamp(value, 0, Parent.ChildCount - 1)) == SiblingIndex)
                return;
            Parent.ChildList.Remove(this);
            Parent.ChildList.Insert(value, this);
            Parent.NoteChildrenChanged();
        }
    }

    internal List<Transform> ChildList { get; } = [];

    public Transform GetChild(int index) => ChildList[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the other transform or lies below it.</summary>
    public bool IsChildOf(Transform other) => this == other || (Parent?.IsChildOf(other) ?? false);

    /// <summary>Follows a path of child names joined by '/', active or not; ".." goes up.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            current = name switch { "" or "." => current, ".." => current.Parent, _ => current.ChildNamed(name) };
            if (current is null)
                break;
        }
        return current;
    }

    /// <summary>
    /// Becomes the parent's last child, or a root for null. Local values stay unless the world pose is to be kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        if (parent == Parent)
            return;
        if (!IsAlive || parent is { IsAlive: false })
            throw new InvalidOperationException($"'{Name}' cannot be re-parented: it or its new parent is destroyed.");
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        var (former, scene) = (Parent, SceneObject.Scene);
        former?.ChildList.Remove(this);
        Parent = parent;
        parent?.ChildList.Add(this);
        SceneObject.MoveToScene(parent is null ? scene : null);
        Invalidate();
        FitToParent();
        if (keepWorldPose)
        {
            (Position, Rotation) = (position, rotation);
            LocalScale = Divide(scale, parent?.WorldScale ?? Vector3.One);
        }

        RaiseParentChanged();
        former?.NoteChildrenChanged();
        SceneObject.RefreshActive();
        parent?.NoteChildrenChanged();
    }

    /// <summary>Moves along the transform's own axes, ignoring scale.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    internal virtual void CopyPose(Transform source)
    {
        (localPosition, localScale) = (source.localPosition, source.localScale);
        (localRotation, localEulerAngles) = (source.localRotation, source.localEulerAngles);
        Invalidate();
    }

    internal void LeaveParent()
    {
        var former = Parent;
        Parent = null;
        former?.ChildList.Remove(this);
        former?.NoteChildrenChanged();
    }

    /// <summary>Steps into the place of the plain transform that the object had so far.</summary>
    internal void TakeOver(Transform plain)
    {
        Parent = plain.Parent;
        Parent?.ChildList[plain.SiblingIndex] = this;
        ChildList.AddRange(plain.ChildList);
        plain.ChildList.Clear();
        plain.FinishEnding();
        CopyPose(plain);
        FitToParent();
        LocalPosition = plain.localPosition;
        foreach (var child in ChildList)
        {
            child.Parent = this;
            child.FitToParent();
        }
        RefreshState();
    }

    internal virtual void FitToParent()
    {
    }

    private protected void MoveTo(Vector3 position)
    {
        if (localPosition == position)
            return;
        localPosition = position;
        Invalidate();
    }

    private void TurnTo(Quaternion rotation, Vector3 degrees)
    {
        localEulerAngles = degrees;
        if (localRotation == rotation)
            return;
        localRotation = rotation;
        Invalidate();
    }

    private void Invalidate()
    {
        if (SceneObject.ActiveInHierarchy)
            Hierarchy.NoteMove();
        MarkStale();
    }

    private void MarkStale()
    {
        if (stale)
            return;
        stale = true;
        Version++;
        foreach (var child in ChildList)
            child.MarkStale();
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in ChildList)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    private void NoteChildrenChanged()
    {
        if (SceneObject.ActiveInHierarchy)
            Hierarchy.NoteStructureChange();
        SceneObject.Raise(Callback.ChildrenChanged);
    }

    private void RaiseParentChanged()
    {
        SceneObject.Raise(Callback.ParentChanged);
        for (var i = 0; i < ChildCount; i++)
            ChildList[i].RaiseParentChanged();
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);
}
