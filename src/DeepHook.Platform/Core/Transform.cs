/*
 * Stores an object's placement relative to its parent and derives its world placement from the
 * chain of parents. Local setters end in MarkMoved, which marks the transform and its descendants
 * stale; the world matrix is rebuilt only when next read. World setters convert their value into
 * the parent's space and then use the local setters. The class also keeps the hierarchy: an object
 * is either in its parent's child list or in its scene's roots, and SetParent moves it between
 * them.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.Core;

/// <summary>Position, rotation and scale of an object, relative to its parent, and its place among siblings.</summary>
public class Transform : Component
{
    /// <summary>
    /// One counter shared by all transforms, so comparing latestStamp with a remembered value tells
    /// whether anything moved at all.
    /// </summary>
    private static long stampCounter;

    private Vector3 localPos;
    /// <summary>
    /// Angles and quaternion describe the same turn and must be set together. The angles are kept
    /// as given and normalized on reading; the quaternion is what the matrix uses.
    /// </summary>
    private Vector3 localEuler;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Transform? parentTransform;
    private readonly List<Transform> children = new();
    private Matrix world = Matrix.Identity;
    /// <summary>
    /// While true, world is out of date; read it through localToWorldMatrix, not directly.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Changes whenever this transform's world placement may have changed (itself or an ancestor moved).</summary>
    public long changeStamp { get; private set; }

    /// <summary>The stamp of the last change to any transform: unchanged, nothing has moved since.</summary>
    internal static long latestStamp => stampCounter;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root => parentTransform == null ? this : parentTransform.root;
    public int childCount => children.Count;

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            MarkMoved();
        }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.Normalize(localEuler);
        set
        {
            localEuler = value;
            localRot = EulerAngles.ToQuaternion(value);
            MarkMoved();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            // Normalized before the angles are derived from it, so both fields agree and the
            // matrix gets a unit quaternion.
            localRot = Quaternion.Normalize(value);
            localEuler = EulerAngles.FromQuaternion(localRot);
            MarkMoved();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            MarkMoved();
        }
    }

    public Matrix localToWorldMatrix
    {
        get
        {
            if (worldDirty) RebuildWorld();
            return world;
        }
    }

    public Matrix worldToLocalMatrix => Matrix.Invert(localToWorldMatrix);

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        // The parent's inverse matrix turns the world point into a local one. With an unrotated
        // parent at x 10 and scale 2, world x 16 is stored as local x 3.
        set => localPosition = parentTransform == null ? value : Vector3.Transform(value, parentTransform.worldToLocalMatrix);
    }

    public Quaternion rotation
    {
        // Concatenate applies its first argument first: the local turn, then the parent's. The
        // setter undoes the parent's turn in the same manner.
        get => parentTransform == null ? localRot : Quaternion.Concatenate(localRot, parentTransform.rotation);
        set => localRotation = parentTransform == null
            ? value
            : Quaternion.Concatenate(value, Quaternion.Inverse(parentTransform.rotation));
    }

    public Vector3 eulerAngles
    {
        get => parentTransform == null ? localEulerAngles : EulerAngles.FromQuaternion(rotation);
        set
        {
            if (parentTransform == null) localEulerAngles = value;
            else rotation = EulerAngles.ToQuaternion(value);
        }
    }

    /// <summary>The world scale, ignoring rotation between levels (as a 2D game needs).</summary>
    public Vector3 lossyScale => parentTransform == null ? localScl : localScl * parentTransform.lossyScale;

    public Vector3 right
    {
        get
        {
            var m = localToWorldMatrix;
            // The first matrix row is where the local X axis ends up in the world. Normalizing
            // removes the scale, and an axis scaled to nothing gives zero instead of NaN.
            return SafeNormalize(new Vector3(m.M11, m.M12, m.M13));
        }
        set => SetZRotationTowards(value, 0f);
    }

    public Vector3 up
    {
        get
        {
            var m = localToWorldMatrix;
            return SafeNormalize(new Vector3(m.M21, m.M22, m.M23));
        }
        // The up axis lies 90 degrees ahead of right, so the offset takes that back: a direction
        // of (0, 1) measures 90 degrees and gives a Z angle of 0.
        set => SetZRotationTowards(value, -90f);
    }

    public Vector3 forward
    {
        get
        {
            var m = localToWorldMatrix;
            return SafeNormalize(new Vector3(m.M31, m.M32, m.M33));
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    /// <summary>
    /// Turns only, so the length is kept whatever the scale. TransformVector applies scale as well
    /// but no translation, and TransformPoint applies all three.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    /// <summary>
    /// In Self space the step is turned by this object's rotation but not scaled, then added to the
    /// world position.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var turn = EulerAngles.ToQuaternion(eulers);
        // In a quaternion product the right-hand factor acts first. Putting the turn on the right
        // makes it follow the object's own axes; on the left it follows the world's.
        if (relativeTo == Space.Self) localRotation = localRot * turn;
        else rotation = turn * rotation;
    }

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        position = newPosition;
        rotation = newRotation;
    }

    public void LookAt2D(Vector3 target)
    {
        var d = target - position;
        localEulerAngles = new Vector3(0, 0, MathHelper.ToDegrees(MathF.Atan2(d.Y, d.X)));
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The children as they stand; iterate with foreach without allocating.</summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>Finds a descendant by a relative path of names ("DoubleTap/Text"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        var rest = path.AsSpan();
        // Stays false when no name was read, so "" and "/" return null and not this transform.
        bool any = false;
        while (current != null && rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (segment.IsEmpty) continue;
            current = current.FindChild(segment);
            any = true;
        }
        return any ? current : null;
    }

    internal Transform? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
            if (!child.gameObject.isDestroyed && childName.SequenceEqual(child.gameObject.name)) return child;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform itself, so a transform counts as its own child. SetParent
        // relies on that to refuse parenting an object to itself.
        for (var t = this; t != null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() =>
        parentTransform != null ? parentTransform.children.IndexOf(this) : gameObject.scene.IndexOfRoot(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform != null) Move(parentTransform.children, this, index);
        else gameObject.scene.MoveRoot(gameObject, index);
        Engine.Current.NotifyHierarchyChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Nothing changes when the parent is the same: sibling order stays and no notification is
        // sent.
        if (newParent == parentTransform) return;
        // A parent from within its own subtree would close a loop, and the walks up and down the
        // hierarchy would not end.
        if (newParent != null && newParent.IsChildOf(this))
        {
            Log.Write($"Cannot parent {gameObject.name} under its own descendant {newParent.gameObject.name}.");
            return;
        }
        // Read before Detach, because all three are computed through the old parent.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;

        Detach();
        var go = gameObject;
        if (newParent == null) go.scene.AddRoot(go);
        else
        {
            newParent.children.Add(this);
            parentTransform = newParent;
            go.MoveToScene(newParent.gameObject.scene);
        }
        if (worldPositionStays)
        {
            // These setters convert through the new parent, so they must come after it is
            // assigned.
            position = worldPos;
            rotation = worldRot;
            // Dividing by the parent's scale keeps the world scale: 2 under a parent of scale 4
            // becomes a local 0.5.
            var parentScale = parentTransform?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Ratio(worldScale.X, parentScale.X), Ratio(worldScale.Y, parentScale.Y), Ratio(worldScale.Z, parentScale.Z));
        }
        // Needed for worldPositionStays false, where no setter ran: the local values are unchanged
        // but the world placement now depends on another parent.
        MarkMoved();
        OnParentChanged();
        go.HierarchyChanged();
        Engine.Current.NotifyHierarchyChanged();
    }

    /// <summary>After a new parent: transforms that hang from their parent's shape catch up at once.</summary>
    internal virtual void OnParentChanged() { }

    public void DetachChildren()
    {
        // Runs backwards because each SetParent(null) removes that child from this list; the
        // indices still to come stay valid.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }

    /// <summary>Takes this transform out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (parentTransform != null)
        {
            // Leaves the object in neither list, so a caller that keeps it must add it to a parent
            // or a scene next.
            parentTransform.children.Remove(this);
            parentTransform = null;
        }
        else gameObject.scene.RemoveRoot(gameObject);
    }

    internal List<Transform> childList => children;

    private void MarkMoved()
    {
        // Descendants are visited even if already stale, because each change must also give them a
        // new stamp.
        worldDirty = true;
        changeStamp = ++stampCounter;
        foreach (var child in children) child.MarkMoved();
    }

    private void RebuildWorld()
    {
        // Scale, then rotation, then translation, and the parent's matrix last. A child at local x
        // 3 under an unrotated parent at x 10 with scale 2 lands at 3 * 2 + 10 = 16.
        var local = Matrix.CreateScale(localScl) * Matrix.CreateFromQuaternion(localRot) * Matrix.CreateTranslation(localPos);
        world = parentTransform == null ? local : local * parentTransform.localToWorldMatrix;
        worldDirty = false;
    }

    private void SetZRotationTowards(Vector3 direction, float offsetDegrees)
    {
        // A direction with no X or Y part has no angle in the plane, so the rotation is left
        // alone.
        if (direction.X == 0 && direction.Y == 0) return;
        eulerAngles = new Vector3(0, 0, MathHelper.ToDegrees(MathF.Atan2(direction.Y, direction.X)) + offsetDegrees);
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-8f ? v / length : Vector3.Zero;
    }

    /// <summary>
    /// For a parent scale of practically zero the world value is returned undivided, which avoids
    /// infinity or NaN in localScale.
    /// </summary>
    private static float Ratio(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    private static void Move<T>(List<T> list, T item, int index)
    {
        // Removed first, so the index counts places among the other items and int.MaxValue clamps
        // to the end.
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }
}
