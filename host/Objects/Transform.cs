/*
 * Stores only the local position, rotation and scale, and works out world values on demand by
 * combining them down the chain of parents. Tree membership is held on both sides: a child's
 * parent reference, and the parent's child list or, for a root, the scene's root list. SetParent
 * and TakePlaceOf change both sides together, while smaller helpers change just one and rely on
 * their caller for the other. Changes of pose take a new layout stamp, whereas changes of parent
 * or sibling order go to TreeChanges, so cached walks and cached layout go stale independently.
 */
using System.Text;

namespace Host;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the tree (parent, children,
/// sibling index). Every scene object has exactly one; destroy the scene object, not its transform.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// In sibling order. A transform listed here must have this one as its parent, so edit the two
    /// together.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    /// <summary>
    /// Runs before SceneObject is assigned, so nothing here may reach for the scene object, scene
    /// or engine.
    /// </summary>
    protected internal Transform() => NoteLayoutChange();

    public Transform? Parent
    {
        get => ParentTransform;
        set => SetParent(value, true);
    }

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.ParentTransform is not null)
            {
                t = t.ParentTransform;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                // Stamps this transform alone. Its descendants move in the world too, but their
                // stamps stay as they were.
                NoteLayoutChange();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalRotation(value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                NoteLayoutChange();
            }
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => SetLocalRotation(Quaternion.Euler(value));
    }

    public Vector3 Position
    {
        get
        {
            if (ParentTransform is null)
            {
                return _localPosition;
            }

            ParentTransform.GetWorld(out var position, out var rotation, out var scale);
            // The parent's scale applies first, then its rotation, then its position. With an
            // unrotated parent at x = 10 and scale 2, a local x of 1 gives 10 + 2 * 1 = 12.
            return position + (rotation * Vector3.Scale(scale, _localPosition));
        }

        set => LocalPosition = ParentTransform is null ? value : ParentTransform.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => ParentTransform is null ? _localRotation : ParentTransform.Rotation * _localRotation;
        // The world rotation is parent * local, so multiplying by the parent's inverse on the left
        // leaves the local part.
        set => SetLocalRotation((ParentTransform is null ? value : Quaternion.Inverse(ParentTransform.Rotation) * value).Normalized);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    // The world scale, ignoring the skew that rotated, unevenly scaled parents would add.
    public Vector3 LossyScale => ParentTransform is null ? _localScale : Vector3.Scale(ParentTransform.LossyScale, _localScale);

    public Vector3 Forward => Rotation * Vector3.Forward;

    // Scale, then rotation, then position, for row vectors (point * matrix).
    public System.Numerics.Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            GetWorld(out var p, out var r, out var s);
            return System.Numerics.Matrix4x4.CreateScale(s.X, s.Y, s.Z)
                * System.Numerics.Matrix4x4.CreateFromQuaternion(new System.Numerics.Quaternion(r.X, r.Y, r.Z, r.W))
                * System.Numerics.Matrix4x4.CreateTranslation(p.X, p.Y, p.Z);
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    // Names from the root down, joined by '/'.
    public string Path
    {
        get
        {
            var sb = new StringBuilder(SceneObject.Name);
            for (var t = ParentTransform; t is not null; t = t.ParentTransform)
            {
                // Each step puts the slash in front first and then the ancestor's name before it:
                // "C" becomes "/C", then "B/C".
                sb.Insert(0, '/').Insert(0, t.SceneObject.Name);
            }

            return sb.ToString();
        }
    }

    internal Transform? ParentTransform
    {
        get => _parent;
        // Sets the child's side only; the caller must keep the old and new sibling lists in step.
        private set
        {
            _parent = value;
            TreeChanges.Note();
        }
    }

    internal List<Transform> Children => _children;

    // The layout-change count at this transform's last change (see LayoutChanges).
    internal long LayoutStamp { get; private set; }

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => SiblingList().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = SiblingList();
        list.Remove(this);
        // The count is read after the removal, so the highest index is the last place. Moving A to
        // 2 in A, B, C leaves B, C, then inserts at 2 to give B, C, A. Negative indexes go first,
        // too large ones last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        TreeChanges.Note();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform parent)
    {
        // Starts at this transform, so it counts as a child of itself; SetParent depends on that
        // to refuse a transform as its own parent.
        for (var t = this; t is not null; t = t.ParentTransform)
        {
            if (ReferenceEquals(t, parent))
            {
                return true;
            }
        }

        return false;
    }

    // A descendant by a path of child names separated by '/', or null.
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        // Empty parts are dropped, so "a//b" equals "a/b" and an empty path returns this
        // transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    // The first match in sibling order is final. If two children are named "a" and
                    // only the second has a "b", "a/b" gives null.
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    // Moves this transform under another (or to its scene's roots with null). With
    // worldPositionStays the world position, rotation and scale are kept; otherwise the local ones.
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, ParentTransform))
        {
            return;
        }

        // The checks come before any change, so a refused move leaves the tree as it was.
        // Accepting a descendant would close a loop that the walks up the parents never leave.
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot put '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'.");
        }

        if (parent is not null && parent.IsDestroyed)
        {
            throw new ArgumentException("The new parent has been destroyed.", nameof(parent));
        }

        // These are computed through the current parent, so they must be read before it changes,
        // as must the active state.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        // Must precede the new parent assignment, because the current parent decides which list to
        // remove from.
        RemoveFromSiblings();
        ParentTransform = parent;
        if (parent is null)
        {
            SceneObject.Scene.Roots.Add(this);
        }
        else
        {
            parent._children.Add(this);
            if (!ReferenceEquals(parent.SceneObject.Scene, SceneObject.Scene))
            {
                // The whole subtree follows its new parent into that scene. Moving to the roots
                // keeps the current scene.
                SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
            }
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 becomes 3 locally; an axis on which the
            // parent's scale is 0 becomes 0.
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }

        // Comes last, so that the lifecycle sees the finished tree along with the activity from
        // before the move.
        SceneObject.Engine.Lifecycle.OnHierarchyActiveChanged(SceneObject, wasActive);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // The order of these two does not matter: a position depends on the parent's rotation, not
        // on this transform's own.
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        GetWorld(out var position, out var rotation, out var scale);
        return position + (rotation * Vector3.Scale(scale, local));
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        GetWorld(out var position, out var rotation, out var s);
        // Undoes TransformPoint in reverse order: position, rotation, then scale. Unrotated at x =
        // 10 with scale 2, a world x of 14 gives (14 - 10) / 2 = 2.
        var p = Quaternion.Inverse(rotation) * (world - position);
        return new Vector3(SafeDivide(p.X, s.X), SafeDivide(p.Y, s.Y), SafeDivide(p.Z, s.Z));
    }

    // World position, rotation and scale in one pass up the chain; reading the three properties
    // one by one would walk the chain again at every level. Same arithmetic, same results.
    internal void GetWorld(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (ParentTransform is null)
        {
            (position, rotation, scale) = (_localPosition, _localRotation, _localScale);
            return;
        }

        // Recurses to the root first, then combines level by level on the way back.
        ParentTransform.GetWorld(out var parentPosition, out var parentRotation, out var parentScale);
        position = parentPosition + (parentRotation * Vector3.Scale(parentScale, _localPosition));
        rotation = parentRotation * _localRotation;
        scale = Vector3.Scale(parentScale, _localScale);
    }

    internal void CopyLocalFrom(Transform other)
    {
        // Writes the fields directly, so the three values cost one stamp, taken even when nothing
        // differs.
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        NoteLayoutChange();
    }

    // Takes over another transform's place in the tree (when a scene object swaps its plain
    // transform for a specialised one).
    internal void TakePlaceOf(Transform old)
    {
        CopyLocalFrom(old);
        ParentTransform = old.ParentTransform;
        if (ParentTransform is not null)
        {
            var siblings = ParentTransform._children;
            // Reuses the old slot to keep the sibling index. For a root,
            // SceneObject.ReplaceTransform swaps the entry in the scene's root list afterwards.
            siblings[siblings.IndexOf(old)] = this;
        }

        _children.AddRange(old._children);
        foreach (var child in _children)
        {
            child.ParentTransform = this;
        }

        // The old transform must let go of its children and parent, or it would still claim a
        // place in the tree.
        old._children.Clear();
        old.ParentTransform = null;
    }

    /// <summary>
    /// Leaves the parent untouched, so call it only on a transform that has none.
    /// </summary>
    internal void AttachAsRoot(Scene scene) => scene.Roots.Add(this);

    // Marks what layout reads of this transform as changed: call after changing it.
    private protected void NoteLayoutChange() => LayoutStamp = LayoutChanges.Next();

    /// <summary>
    /// Removes the list entry but leaves the parent reference, which the caller must then replace
    /// or clear.
    /// </summary>
    internal void RemoveFromSiblings()
    {
        TreeChanges.Note();
        if (ParentTransform is null)
        {
            SceneObject.Scene.Roots.Remove(this);
        }
        else
        {
            ParentTransform._children.Remove(this);
        }
    }

    internal void ClearParent() => ParentTransform = null;

    private void SetLocalRotation(Quaternion normalized)
    {
        if (_localRotation != normalized)
        {
            _localRotation = normalized;
            NoteLayoutChange();
        }
    }

    /// <summary>
    /// Returns the live list, not a copy, so SetSiblingIndex reorders the tree itself by editing
    /// it.
    /// </summary>
    private List<Transform> SiblingList() => ParentTransform?._children ?? SceneObject.Scene.Roots;

    /// <summary>
    /// Gives 0 for a zero divisor, keeping infinity and NaN from a flattened axis out of positions
    /// and scales.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
