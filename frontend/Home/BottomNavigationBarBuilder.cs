/*
 * Builds the bottom bar's node tree: a root canvas, content that fades with the screen, a safe
 * area, a holder fixed to the bottom edge, and inside it the strip with a row of tabs. Build
 * creates the tabs through the private Tab method and gives each a view component tied to its
 * state. The result hands out the holder as the node to animate, while the safe-area and banner
 * component sits on the strip inside it.
 */
using System.Numerics;
using Spades.Framework.Device;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Frontend.UiKit;
using Spades.Platform.Art.Home;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Home;

/// <summary>
/// The bottom navigation bar over home and its tabs: a dark strip across the width with the tabs
/// centred on it, each an icon over a title on a lit pill while its state is current.
/// </summary>
public sealed class BottomNavigationBarBuilder(MatchUiKit kit, HomeSprites art, TweenEngine tweens, Scheduler scheduler)
{
    /// <summary>
    /// Above home's content canvas (2) and below the popups (40), so the bar covers home and a
    /// popup covers the bar.
    /// </summary>
    public const int SortingOrder = 6;
    public const float Height = UIView_BottomNavigationBar.BarHeight;
    public static readonly Vector2 TabSize = new(250, 190);
    public const float TransitionSeconds = 0.25f;
    /// <summary>
    /// Used both for the caption as built and as the view's inactive text colour, so the two agree
    /// from the start.
    /// </summary>
    public static readonly Rgba InactiveText = new(0.72f, 0.77f, 0.88f);

    /// <param name="tabs">Tab name, title key, icon and state, in bar order.</param>
    /// <param name="screenStates">The states in which the bar shows; the first is home's.</param>
    public BottomNavigationBar Build(UISystem uiSystem, IReadOnlyList<(string Name, string TitleKey, HomeIcon Icon, UIStateBase State)> tabs,
        IReadOnlyList<UIStateBase> screenStates, SafeAreaSystem safeArea, IBannerAds banner)
    {
        var root = new Node("bottom_bar");
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        var content = TableUiKit.Stretched(root, "content");
        var safe = TableUiKit.Stretched(content, "safe_area");

        var holder = TableUiKit.Child(safe, "holder", new Vector2(0, Height));
        holder.AnchorMin = Vector2.Zero;
        // Anchored to both bottom corners, so a SizeDelta.X of 0 means the parent's full width;
        // the bottom pivot makes position zero rest on the edge.
        holder.AnchorMax = new Vector2(1, 0);
        holder.Pivot = new Vector2(0.5f, 0);
        holder.SizeDelta = new Vector2(0, Height);
        var bar = TableUiKit.Stretched(holder, "bar");
        bar.AddComponent(new Image(art.BottomBar) { Type = ImageType.Sliced, RaycastTarget = true });
        // Room for four tabs, 4 * 250 = 1000 units; the layout group centres the tabs and leaves
        // them their own size.
        var row = TableUiKit.Child(bar, "tabs", new Vector2(TabSize.X * 4, TabSize.Y), new Vector2(0, -4));
        row.AddComponent(new HorizontalLayoutGroup
        {
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });

        // One set shared by the tab views, so each can tell its own state from those of its
        // neighbours. It must be complete before the first view is made.
        var states = new HashSet<UIStateBase>(tabs.Select(t => t.State));
        var views = new Dictionary<string, UI_BottomNavBarElementView>();
        foreach (var (name, titleKey, icon, state) in tabs)
        {
            var (tab, iconNode) = Tab(row, name, titleKey, icon);
            // Names are the keys of the returned dictionary: with a repeated name both tabs are
            // built, but the later view replaces the earlier one there.
            views[name] = tab.AddComponent(new UI_BottomNavBarElementView(uiSystem, state, tweens)
            {
                PossibleStates = states,
                ActiveColor = Rgba.White,
                InactiveColor = new Rgba(1, 1, 1, 0),
                ActiveTextColor = MatchArt.Gold,
                InactiveTextColor = InactiveText,
                Icon = iconNode,
                ActiveScale = 1.15f,
                InactiveScale = 1f,
                ActiveFontSize = 46,
                InactiveFontSize = 44,
            });
        }

        // Lifted clear of the device's bottom inset, on the moving holder's child so the two never fight.
        bar.AddComponent(new UIView_BottomNavigationBar(content, safe, banner, safeArea, scheduler));
        var screen = root.AddComponent(new UIBehaviour(uiSystem, content) { Transition = new FadeTransition(tweens) { Duration = TransitionSeconds } });
        screen.ActiveStates.AddRange(screenStates);
        // The Bar of the record is the holder, not the inner "bar" node; moving the inner one
        // would clash with the component that lifts it.
        return new BottomNavigationBar(root, screen, holder, views);
    }

    private (Node Tab, Node Icon) Tab(Node row, string name, string titleKey, HomeIcon icon)
    {
        var tab = TableUiKit.Child(row, name, TabSize);
        tab.AddComponent(new LayoutElement { PreferredWidth = TabSize.X, PreferredHeight = TabSize.Y });
        // Starts fully transparent, matching the inactive colour given in Build, and doubles as
        // the button's target graphic.
        var glow = tab.AddComponent(new Image(art.TabGlow) { Type = ImageType.Sliced, Color = new Rgba(1, 1, 1, 0) });
        tab.AddComponent(new Button { TargetGraphic = glow });
        var iconImage = TableUiKit.Picture(tab, "icon", art.Icons[icon], new Vector2(96, 96), new Vector2(0, 26));
        var title = kit.Caption(tab, "title", titleKey, new Vector2(TabSize.X - 16, 56), new Vector2(0, -56), 44, InactiveText, bold: true);
        // A long translated title shrinks from 44 down to 28 to fit 234 units, the tab's 250 less
        // 16.
        title.SetAutoSize(28, 44);
        return (tab, iconImage.Node);
    }
}
