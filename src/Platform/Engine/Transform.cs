using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent, and the ordered list of
/// its children. Euler angles are degrees, applied z, then x, then y.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Transform? parentTransform;
    Vector3 localPositionValue;
    Quaternion localRotationValue = Quaternion.Identity;
    Vector3 localScaleValue = Vector3.One;
    // Both matrices are kept until something they are made of changes. A transform whose world matrix
    // is out of date has every descendant out of date too, so marking stops at one already marked.
    Matrix4x4 localCache, worldCache;
    bool localStale = true, worldStale = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name => gameObject.name;
    public Transform? parent => parentTransform;

    /// <summary>The topmost transform above this one (itself when it has no parent).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    internal List<Transform> childList => children;

    public Vector3 localPosition { get => localPositionValue; set { localPositionValue = value; LocalChanged(); } }
    public Quaternion localRotation { get => localRotationValue; set { localRotationValue = Quaternion.Normalize(value); LocalChanged(); } }
    public Vector3 localScale { get => localScaleValue; set { localScaleValue = value; LocalChanged(); } }

    /// <summary>The local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEuler(localRotationValue);
        set
        {
            localRotationValue = EulerMath.FromEuler(value);
            LocalChanged();
        }
    }

    /// <summary>The transform's matrix to its parent's space (row vectors: scale, then rotate, then move).</summary>
    public Matrix4x4 localMatrix
    {
        get
        {
            if (localStale)
            {
                localCache = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
                localStale = false;
            }
            return localCache;
        }
    }

    /// <summary>The transform's matrix to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldStale)
            {
                worldCache = parentTransform is null ? localMatrix : localMatrix * parentTransform.localToWorldMatrix;
                worldStale = false;
            }
            return worldCache;
        }
    }

    void LocalChanged()
    {
        localStale = true;
        WorldChanged();
    }

    void WorldChanged()
    {
        if (worldStale) return;
        worldStale = true;
        for (var i = 0; i < children.Count; i++) children[i].WorldChanged();
    }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set
        {
            if (parentTransform is null) localPositionValue = value;
            else
            {
                Matrix4x4.Invert(parentTransform.localToWorldMatrix, out var inv);
                localPositionValue = Vector3.Transform(value, inv);
            }
            LocalChanged();
        }
    }

    public Quaternion rotation
    {
        get => parentTransform is null ? localRotationValue : Quaternion.Concatenate(localRotationValue, parentTransform.rotation);
        set => localRotation = parentTransform is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parentTransform.rotation));
    }

    public Vector3 eulerAngles { get => EulerMath.ToEuler(rotation); set => rotation = EulerMath.FromEuler(value); }

    /// <summary>The scale in world space, ignoring rotation (good for the unrotated and 2D cases).</summary>
    public Vector3 lossyScale => parentTransform is null ? localScaleValue : localScaleValue * parentTransform.lossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: a root), keeping its local values.</summary>
    public void SetParent(Transform? newParent) => gameObject.Reparent(newParent, -1);

    /// <summary>Moves this transform under <paramref name="newParent"/> and keeps where it stands in the world.</summary>
    public void SetParentKeepWorld(Transform? newParent)
    {
        var world = position;
        var worldRotation = rotation;
        SetParent(newParent);
        position = world;
        rotation = worldRotation;
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.world.RootIndex(gameObject);

    public void SetSiblingIndex(int index) => gameObject.Reparent(parentTransform, index);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The descendant at a slash-separated path of child names ("Panel/DailyText/ScoreText"), or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (segment.SequenceEqual(child.name)) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
            start = end + 1;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    /// <summary>The path of names from the root, for log lines and reports.</summary>
    public string GetPath() => parentTransform is null ? name : parentTransform.GetPath() + "/" + name;

    internal void AttachTo(Transform? newParent, int index)
    {
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        WorldChanged();
        if (newParent is null) return;
        if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
        else newParent.children.Insert(index, this);
    }
}
