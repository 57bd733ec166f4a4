using Spades.Debug.CodeUI.Styling;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.CodeUI.Widgets;

/// <summary>
/// A root canvas over the whole window at the 1080 x 1920 reference size (expand rule), drawn at its
/// sorting order. A screen sees only its own styles. Instantiated with no parent it goes onto the UI
/// root once it is built.
/// </summary>
public class Screen : Element
{
    public Screen(string name, IEnumerable<Element>? children = null, int order = 0, bool interactable = true,
        bool active = true, RefElementBase? refElement = null, Styles? styles = null)
        : base(name, children, active: active, refElement: refElement, styles: styles)
    {
        Order = order;
        Interactable = interactable;
    }

    public int Order { get; }
    public bool Interactable { get; set; }

    public void Instantiate(CodeUIContext context) => Instantiate(context, null, null);

    public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
    {
        base.Instantiate(context, parent, null);
        if (parent is null) context.Ui.Add(SceneObject);
    }

    public override void InstantiateComponent(Node? parent, Styles styles)
    {
        base.InstantiateComponent(parent, styles);
        var node = SceneObject;
        node.AddComponent(new Canvas { SortingOrder = Order, ReceivesPointer = Interactable });
        node.AddComponent(new CanvasGroup());
    }
}
