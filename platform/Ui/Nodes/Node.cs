using System.Numerics;
using Spades.Platform.Ui.Geometry;

namespace Spades.Platform.Ui.Nodes;

/// <summary>
/// One object of the retained tree shared by UI and cards: a name, a parent and ordered children,
/// an active flag, components, and a rectangle transform. World space is y-up; a root canvas
/// maps it onto screen pixels.
/// <para>
/// Rectangle rules: the node's size is its parent's size times (AnchorMax - AnchorMin) plus
/// <see cref="SizeDelta"/>; its local position is the anchor reference point inside the parent
/// (the pivot placed between the anchors) plus <see cref="AnchoredPosition3D"/>.
/// </para>
/// </summary>
public class Node
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private readonly bool _isLiveRoot;

    public Node(string name = "node") : this(name, false) { }

    private Node(string name, bool isLiveRoot)
    {
        Name = name;
        _isLiveRoot = isLiveRoot;
        ActiveInHierarchy = isLiveRoot;
    }

    /// <summary>
    /// A root whose subtree is live: components below it activate. Nodes outside such a tree are
    /// being built and stay inactive until attached.
    /// </summary>
    public static Node CreateLiveRoot(string name = "world") => new(name, true);

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; private set; }

    // ---- activation ----

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActivation();
    }

    private void RefreshActivation()
    {
        var active = _activeSelf && !IsDestroyed && (_isLiveRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        // Copies: an Activated handler may add or remove components and children.
        foreach (var component in _components.ToArray())
            if (component.IsAttached && ReferenceEquals(component.Node, this)) component.RefreshLive();
        foreach (var child in _children.ToArray())
            if (child.Parent == this) child.RefreshActivation();
    }

    // ---- components ----

    public T AddComponent<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        component.RefreshLive();
        return component;
    }

    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        component.Enabled = false;
        component.Remove();
        component.Detach();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) return match;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match) yield return match;
    }

    /// <summary>The first component of the type on this node or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
            if (node.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Components of the type on this node and below, depth first in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found;

        static void Collect(Node node, List<T> into, bool includeInactive)
        {
            if (!includeInactive && !node._activeSelf) return;
            into.AddRange(node.GetComponents<T>());
            foreach (var child in node._children) Collect(child, into, includeInactive);
        }
    }

    // ---- hierarchy ----

    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> as its last child. By default the local
    /// values stay (so the node moves with its new parent); with <paramref name="keepWorldTransform"/>
    /// its world position, rotation and scale stay instead.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldTransform = false)
    {
        ThrowIfDestroyed();
        if (parent == Parent && parent is not null)
        {
            SetAsLastSibling();
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new ArgumentException($"Cannot parent {Name} under its own descendant {parent!.Name}");

        Vector3 worldPosition = default, worldScale = default;
        Quaternion worldRotation = default;
        if (keepWorldTransform)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        if (keepWorldTransform)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        RefreshActivation();
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            var siblings = Parent._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node._children.FirstOrDefault(c => c.Name == part);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>Detaches the node and its subtree for good: components deactivate, then get <see cref="Component.Removed"/>.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        RefreshActivation();
        foreach (var child in _children.ToArray()) child.Destroy();
        foreach (var component in _components.ToArray()) component.Remove();
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>Destroys every child (containers that rebuild their content).</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray()) child.Destroy();
    }

    // ---- rectangle transform ----

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;
    public Vector3 AnchoredPosition3D { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector3 LocalEulerAngles { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector2 AnchoredPosition
    {
        get => new(AnchoredPosition3D.X, AnchoredPosition3D.Y);
        set => AnchoredPosition3D = new Vector3(value, AnchoredPosition3D.Z);
    }

    /// <summary>Sets both anchors at once (a point anchor).</summary>
    public Vector2 Anchor
    {
        set { AnchorMin = value; AnchorMax = value; }
    }

    /// <summary>Anchors at 0 and 1 with no size delta and no offset: fills the parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>The node's rectangle in its own space (the pivot is the origin).</summary>
    public Rect Rect
    {
        get
        {
            var parentSize = Parent?.Rect.Size ?? Vector2.Zero;
            var size = parentSize * (AnchorMax - AnchorMin) + SizeDelta;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>Makes the rectangle this wide (axis 0) or high (axis 1) under the current anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var parentSize = Parent?.Rect.Size ?? Vector2.Zero;
        var delta = SizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else delta.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = delta;
    }

    public void SetSize(Vector2 size)
    {
        SetSize(0, size.X);
        SetSize(1, size.Y);
    }

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is null) return Vector2.Zero;
            var parentRect = Parent.Rect;
            return parentRect.Min + parentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    public Vector3 LocalPosition
    {
        get => new(AnchorReference + AnchoredPosition, AnchoredPosition3D.Z);
        set => AnchoredPosition3D = new Vector3(new Vector2(value.X, value.Y) - AnchorReference, value.Z);
    }

    /// <summary>Changes the anchors while the node keeps its local position.</summary>
    public void SetAnchorsKeepingPosition(Vector2 anchorMin, Vector2 anchorMax)
    {
        var local = LocalPosition;
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        LocalPosition = local;
    }

    public Quaternion LocalRotation
    {
        get => EulerAngles.ToQuaternion(LocalEulerAngles);
        set => LocalEulerAngles = EulerAngles.FromQuaternion(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * EulerAngles.ToMatrix(LocalEulerAngles) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>Local space to world space (row vectors: point * matrix).</summary>
    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            if (!Matrix4x4.Invert(Parent.WorldMatrix, out var toParent)) return;
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World Euler angles in degrees (0..360).</summary>
    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>The four corners of the rectangle in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var rect = Rect;
        var world = WorldMatrix;
        return
        [
            Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0), world),
            Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0), world),
            Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0), world),
            Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0), world),
        ];
    }

    public override string ToString() => Name;

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / b;

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"Node {Name} was destroyed");
    }
}
