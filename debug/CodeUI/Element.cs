using System.Numerics;
using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.CodeUI;

/// <summary>
/// A piece of a screen described in code. Nothing exists in the UI tree until the root is
/// instantiated; then the whole tree becomes nodes in one depth-first pass, each element looking
/// up the style it needs in the styles handed down to it. Without arguments an element fills its parent.
/// </summary>
public class Element
{
    public const string NotInstantiatedYet = "Component not instantiated yet";
    protected const string ComponentNotInstantiated = "Component not instantiated";

    private Node? _node;
    private CodeUIContext? _context;

    public Element(string name = "element", IEnumerable<Element>? children = null, Vector2? anchorPosition = null,
        Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null, Vector2? sizeDelta = null,
        bool active = true, RefElementBase? refElement = null, Styles? styles = null)
    {
        Name = name;
        Children = children is null ? [] : [.. children];
        AnchorPosition = anchorPosition ?? Vector2.Zero;
        AnchorMin = anchorMin ?? Vector2.Zero;
        AnchorMax = anchorMax ?? Vector2.One;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        SizeDelta = sizeDelta ?? Vector2.Zero;
        Active = active;
        OwnStyles = styles;
        if (refElement is not null) refElement.Element = this;
    }

    public string Name { get; set; }
    public List<Element> Children { get; }
    public bool Active { get; set; }

    /// <summary>The element's own styles; they win over everything handed down from its ancestors.</summary>
    public Styles? OwnStyles { get; set; }

    public Vector2 AnchorPosition { get; set; }
    public Vector2 AnchorMin { get; set; }
    public Vector2 AnchorMax { get; set; }
    public Vector2 Pivot { get; set; }
    public Vector2 SizeDelta { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Raised with the element's node once it and its subtree are built.</summary>
    public Action<Node>? OnInstantiated { get; set; }

    /// <summary>The element's rectangle transform. Our nodes carry their own rectangle, so it is the node itself.</summary>
    public Node Transform => _node ?? throw new InvalidOperationException(NotInstantiatedYet);

    public Node SceneObject => _node ?? throw new InvalidOperationException(NotInstantiatedYet);

    public bool IsInstantiated { get; private set; }

    /// <summary>The context the element is being built with; set from the start of <see cref="Instantiate"/>.</summary>
    protected CodeUIContext Context => _context ?? throw new InvalidOperationException(NotInstantiatedYet);

    /// <summary>Builds this element and its subtree under <paramref name="parent"/> (none for a root).</summary>
    public virtual void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        _context = context;
        var styles = OwnStyles.With(inheritedStyles);
        InstantiateComponent(parent, styles);
        InstantiateChildren(styles);
        ApplyStyling(styles);
        IsInstantiated = true;
        OnInstantiated?.Invoke(SceneObject);
    }

    /// <summary>Creates this element's own node; subclasses call this first and then add their components.</summary>
    public virtual void InstantiateComponent(Node? parent, Styles styles)
    {
        var node = new Node(Name);
        _node = node;
        parent?.AddChild(node);
        node.LocalScale = LocalScale;
        node.AnchorMin = AnchorMin;
        node.AnchorMax = AnchorMax;
        node.AnchoredPosition = AnchorPosition;
        node.Pivot = Pivot;
        node.SizeDelta = SizeDelta;
        node.SetActive(Active);
    }

    public virtual void InstantiateChildren(Styles styles)
    {
        foreach (var child in Children) child.Instantiate(Context, Transform, styles);
    }

    /// <summary>Only before instantiation: a child added later gets no node.</summary>
    public virtual void AddChild(Element child) => Children.Add(child);

    public virtual void ApplyStyling(Styles styles)
    {
    }
}
