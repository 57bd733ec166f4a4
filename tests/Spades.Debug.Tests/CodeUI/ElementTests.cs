/*
 * Checks how a code-built UI element turns into scene nodes: layout defaults, build order, style
 * inheritance, activity and typed handles. Elements are plain descriptions until Instantiate is
 * called with a context, a parent node and inherited styles. The nested Recording element
 * overrides the build and styling hooks and writes each call to a shared log, from which the order
 * and the styles received can be read.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Styling;
using Spades.Debug.CodeUI.Widgets;
using Spades.Platform.Ui.Nodes;

namespace Spades.Debug.Tests.CodeUI;

public class ElementTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void A_bare_element_fills_its_parent()
    {
        var parent = _ui.Parent();
        var element = new Element();
        element.Instantiate(_ui.Context, parent, null);

        var node = element.SceneObject;
        Assert.Same(parent, node.Parent);
        Assert.Equal("element", node.Name);
        // Anchors from zero to one with no size delta stretch the node over its parent, so the
        // sizes match below.
        Assert.Equal((Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero), (node.AnchorMin, node.AnchorMax, node.Pivot, node.SizeDelta));
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.True(node.ActiveInHierarchy);
        Assert.Equal(parent.Rect.Size, node.Rect.Size);
        Assert.True(element.IsInstantiated);
    }

    /// <summary>
    /// Each row holds a label, a read on a fresh element that was never instantiated, and the exact
    /// message expected.
    /// </summary>
    public static TheoryData<string, Action, string> ReadsBeforeInstantiation => new()
    {
        { "transform", () => _ = new Element().Transform, Element.NotInstantiatedYet },
        { "scene object", () => _ = new Element().SceneObject, Element.NotInstantiatedYet },
        { "button", () => _ = new Button().NativeButton, "Component not instantiated" },
        { "image", () => _ = new Image().NativeImage, "Component not instantiated" },
        { "text", () => _ = new Text("a").NativeText, "Component not instantiated" },
        { "update text", () => new Text("a").UpdateText("b"), "Component not instantiated" },
    };

    [Theory]
    [MemberData(nameof(ReadsBeforeInstantiation))]
    public void Reading_what_an_element_builds_before_it_is_built_throws(string what, Action read, string message)
    {
        var error = Assert.Throws<InvalidOperationException>(read);
        // Compared through Assert.True so that a failure names the row by its label.
        Assert.True(message == error.Message, what);
    }

    [Fact]
    public void Children_are_built_and_raise_their_event_before_the_parent_styles_itself_and_raises_its_own()
    {
        var log = new List<string>();
        var child = new Recording("child", log);
        var parent = new Recording("parent", log, [child, new Recording("second", log)]);

        parent.Instantiate(_ui.Context, _ui.Parent(), null);

        // A parent's node exists before its children are built into it, but its styling waits
        // until every child is finished.
        Assert.Equal(["parent built", "child built", "child styled", "child instantiated", "second built", "second styled",
            "second instantiated", "parent styled", "parent instantiated"], log);
        Assert.Equal(["child", "second"], parent.SceneObject.Children.Select(c => c.Name));
    }

    [Fact]
    public void Own_styles_come_before_the_inherited_ones_and_are_handed_down_with_them()
    {
        var own = new ButtonStyle { Tag = "own" };
        var inherited = new ButtonStyle { Tag = "inherited" };
        var log = new List<string>();
        var child = new Recording("child", log);
        var parent = new Recording("parent", log, [child], Styles.Of(own));

        parent.Instantiate(_ui.Context, _ui.Parent(), Styles.Of(inherited));

        // The element's own style is put in front of the inherited one, and the child, having no
        // styles itself, receives the same list in the same order.
        Assert.Equal([own, inherited], parent.Seen!.Items!);
        Assert.Equal([own, inherited], child.Seen!.Items!);
    }

    [Fact]
    public void A_child_added_after_instantiation_gets_no_node()
    {
        var parent = new Element(children: [new Element("early")]);
        parent.Instantiate(_ui.Context, _ui.Parent(), null);
        var late = new Element("late");

        parent.AddChild(late);

        // AddChild after the build does not instantiate the child, so the scene keeps only the
        // early one.
        Assert.False(late.IsInstantiated);
        Assert.Equal(["early"], parent.SceneObject.Children.Select(c => c.Name));
    }

    [Fact]
    public void An_inactive_element_still_builds_its_whole_subtree_inactive()
    {
        var grandchild = new Text("deep");
        var element = new Element(active: false, children: [new Element("child", [grandchild])]);

        element.Instantiate(_ui.Context, _ui.Parent(), null);

        Assert.False(element.SceneObject.ActiveSelf);
        Assert.True(grandchild.IsInstantiated);
        // Only the top node is switched off. The text keeps its own active flag and is inactive
        // just because an ancestor is.
        Assert.True(grandchild.SceneObject.ActiveSelf);
        Assert.False(grandchild.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_handle_reaches_the_built_element_only_as_the_kind_it_asks_for()
    {
        var asText = new RefElement<Text>();
        var asButton = new RefElement<Button>();
        // The second handle asks for a Button but is given to an Image on purpose.
        var tree = new Element(children: [new Text("hello", refElement: asText), new Image(refElement: asButton)]);
        tree.Instantiate(_ui.Context, _ui.Parent(), null);

        Assert.Equal("hello", asText.Value!.NativeText.Text);
        // Element holds whatever was built, while Value is null when that is not of the requested
        // kind.
        Assert.NotNull(asButton.Element);
        Assert.Null(asButton.Value);
    }

    /// <summary>
    /// Both recordings in a test share one log list, so calls from different elements end up in a
    /// single sequence.
    /// </summary>
    private sealed class Recording(string name, List<string> log, IEnumerable<Element>? children = null, Styles? styles = null)
        : Element(name, children, styles: styles)
    {
        public Styles? Seen { get; private set; }

        public override void Instantiate(CodeUIContext context, Node? parent, Styles? inheritedStyles)
        {
            // Must be set before the base call, because the event is raised during it.
            OnInstantiated = _ => log.Add(Name + " instantiated");
            base.Instantiate(context, parent, inheritedStyles);
        }

        public override void InstantiateComponent(Node? parent, Styles styles)
        {
            // The base call comes first, so the entry is logged once the node has been built.
            base.InstantiateComponent(parent, styles);
            log.Add(Name + " built");
        }

        public override void ApplyStyling(Styles styles)
        {
            // Keeps the merged styles for the test to inspect and does not call the base, so no
            // styling is applied to the node.
            Seen = styles;
            log.Add(Name + " styled");
        }
    }
}
