/*
 * Tests how the bottom bar, scroll views and a banner spacer react to the device inset and the ad
 * banner. Fake Screen and Banner objects supply the inputs, and Setup wires them to a real
 * SafeAreaSystem and a bar inside a small node tree. The bar turns inset and banner state into an
 * offset, and the scroll normaliser finds that bar through a node reference to keep its list clear
 * of it. The shadow and spacer tests need no bar and build only a fixture with their own nodes.
 */
using System.Numerics;
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;

namespace Spades.Frontend.Tests.UiKit;

/// <summary>The bottom bar's offset over the device inset and the banner, and the views that keep clear of it.</summary>
public class LayoutOffsetTests
{
    /// <summary>
    /// The inset is taken off the height only, so with safeTop 0 and an inset of 34 the safe area
    /// is 1886 high.
    /// </summary>
    private sealed class Screen(float safeTop) : IScreen
    {
        public int Width => 1080;
        public int Height => 1920;
        public (float X, float Y, float Width, float Height) SafeArea => (0, safeTop, 1080, 1920 - safeTop - Inset);
        public float Inset { get; set; }
    }

    private sealed class Banner : IBannerAds
    {
        public bool IsShowing { get; private set; }
        public float Height { get; set; } = 150;
        /// <summary>
        /// Scales with the screen: at the 1920 height used here the result equals Height, so 150
        /// stays 150.
        /// </summary>
        public float GetBannerHeight(float screenHeight) => Height * screenHeight / 1920f;
        public event Action<bool>? OnBannerVisibilityChanged;

        public void Set(bool showing)
        {
            // The flag changes before the event is raised, so a handler that reads IsShowing sees
            // the new value.
            IsShowing = showing;
            OnBannerVisibilityChanged?.Invoke(showing);
        }
    }

    private sealed class Setup
    {
        public Setup(float inset)
        {
            // The inset must be in place before Initialize, so that the safe area system starts
            // from the value under test.
            Screen.Inset = inset;
            Safe = new SafeAreaSystem(Screen, F.Scheduler, F.Facade, null, _ => 0);
            Safe.Initialize();
            Content = F.World.AddChild(new Node("content") { SizeDelta = new Vector2(1080, 1920) });
            var panel = Content.AddChild(new Node("safe_area"));
            panel.Stretch();
            // Turns the inset into an anchor fraction, so the panel's bottom edge sits inset units
            // above the bottom of the 1920-high content.
            panel.AnchorMin = new Vector2(0, inset / 1920f);
            var home = Content.AddChild(new Node("home"));
            // The y of 999 is a deliberate wrong start that the bar must overwrite, while the x of
            // 7 must survive.
            BarNode = home.AddChild(new Node("bar") { AnchoredPosition = new Vector2(7, 999) });
            Bar = BarNode.AddComponent(new UIView_BottomNavigationBar(Content, panel, Banner, Safe, F.Scheduler));
            Home = home;
        }

        public FrontendFixture F { get; } = new();
        public Screen Screen { get; } = new(0);
        public Banner Banner { get; } = new();
        public SafeAreaSystem Safe { get; }
        public Node Content { get; }
        public Node Home { get; }
        public Node BarNode { get; }
        public UIView_BottomNavigationBar Bar { get; }
    }

    /// <summary>
    /// BottomOffset is 200 more than YOffset in each row. A visible banner brings the offset for a
    /// 34 inset down from 16 to 0, the same as having no inset.
    /// </summary>
    [Theory]
    [InlineData(34, false, 16, 216)]
    [InlineData(34, true, 0, 200)]
    [InlineData(0, false, 0, 200)]
    public void The_bar_clears_the_bottom_inset_unless_a_banner_already_does(float inset, bool banner, float y, float bottom)
    {
        var s = new Setup(inset);
        s.Banner.Set(banner);

        Assert.Equal(y, s.Bar.YOffset, 3);
        Assert.Equal(bottom, s.Bar.BottomOffset, 3);
        s.F.Frames(2);
        Assert.Equal(new Vector2(7, y), s.BarNode.AnchoredPosition);
    }

    [Fact]
    public void The_bar_follows_safe_area_changes_while_open()
    {
        var s = new Setup(34);
        s.F.Frames(2);

        // The banner flag is set first and the safe area is told afterwards. The bar must move
        // during these calls, since no frame is advanced before the check.
        s.Banner.Set(true);
        s.Safe.SetBannerShown(true);

        Assert.Equal(0, s.BarNode.AnchoredPosition.Y);
    }

    /// <summary>
    /// With the offset allowed, the list's bottom edge rises by the bar's BottomOffset of 216 (16 +
    /// 200). A true variable switches that off and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(false, 216)]
    [InlineData(true, 0)]
    public void A_normalised_scroll_view_starts_at_the_top_and_keeps_clear_of_the_bar(bool noOffset, float inset)
    {
        var s = new Setup(34);
        var (scroll, _) = ScrollList(s.F.World);
        // Starts the list at its bottom end, so that reaching 1 can only come from the normaliser.
        scroll.NormalizedPosition = new Vector2(0, 0);
        var normalizer = new UI_ScrollRectNormalizer(scroll, s.F.Scheduler, s.F.Tweens)
        {
            ApplyRectOffset = true,
            BottomBarReference = new GameObjectReference(s.Home),
            RectOffsetVariable = new BoolVariable(s.F.Dispatcher, "offset", noOffset),
        };
        s.BarNode.SetActive(false); // found among inactive children too

        scroll.Node.AddComponent(normalizer);
        // The jump to the top is delayed: nothing has moved at 0.05 s, and it has happened by 0.15
        // s.
        s.F.Seconds(0.05);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        s.F.Seconds(0.1);

        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(inset, scroll.Node.OffsetMin.Y, 3);
    }

    /// <summary>
    /// Height 1 is the top of the list, so 0.99 hides the top shadow, 0.01 hides the bottom one and
    /// 0.5 shows both. A running match hides both unless AlwaysAllowShadows is set.
    /// </summary>
    [Theory]
    [InlineData(0.99f, false, false, false, true)]
    [InlineData(0.5f, false, false, true, true)]
    [InlineData(0.01f, false, false, true, false)]
    [InlineData(0.5f, true, false, false, false)]
    [InlineData(0.5f, true, true, true, true)]
    public void Edge_shadows_show_where_there_is_more_to_scroll(float y, bool inMatch, bool always, bool top, bool bottom)
    {
        var f = new FrontendFixture();
        var (scroll, _) = ScrollList(f.World);
        var topShadow = scroll.Node.AddChild(new Node("top")).AddComponent(new Image());
        var bottomShadow = scroll.Node.AddChild(new Node("bottom")).AddComponent(new Image());
        var normalizer = scroll.Node.AddComponent(new UI_ScrollRectNormalizer(scroll, f.Scheduler, f.Tweens)
        {
            UseShadows = true,
            AlwaysAllowShadows = always,
            TopShadowView = topShadow,
            BottomShadowView = bottomShadow,
            GameInProgressVariable = new BoolVariable(f.Dispatcher, "in_match", inMatch),
        });

        normalizer.OnScrollValueChanged(new Vector2(0, y));
        // Shadows fade rather than switch, so a full fade must pass before alpha is compared.
        f.Seconds(UI_ScrollRectNormalizer.ShadowFadeSeconds);

        Assert.Equal(top ? 1 : 0, topShadow.Alpha, 3);
        Assert.Equal(bottom ? 1 : 0, bottomShadow.Alpha, 3);
    }

    [Fact]
    public void The_banner_spacer_is_flat_without_a_banner_and_follows_each_change()
    {
        var f = new FrontendFixture();
        var banner = new Banner();
        var screen = f.World.AddChild(new Node("screen") { SizeDelta = new Vector2(1080, 1920) });
        var spacer = screen.AddChild(new Node("spacer") { SizeDelta = new Vector2(300, 77) });
        spacer.AddComponent(new UI_BannerHeightMask(banner, f.Scheduler) { ExtraSpace = 20 });
        f.Frames(1);
        Assert.Equal(new Vector2(300, 0), spacer.SizeDelta);

        // The spacer height is the banner height plus ExtraSpace: 150 + 20 = 170, and later 100 +
        // 20 = 120. Without a banner the extra space is dropped too, giving 0.
        banner.Set(true);
        Assert.Equal(170, spacer.Height, 3);
        banner.Height = 100;
        // Changing Height raises no event, so Set is called again to make the spacer recompute.
        banner.Set(true);
        Assert.Equal(120, spacer.Height, 3);
        banner.Set(false);
        Assert.Equal(0, spacer.Height, 3);

        // An inactive spacer must not react to banner events, so its height stays at 0.
        spacer.SetActive(false);
        banner.Set(true);
        Assert.Equal(0, spacer.Height, 3);
    }

    // A 400x600 view over 2000 units of content.
    private static (ScrollView Scroll, Node Content) ScrollList(Node world)
    {
        var viewport = world.AddChild(new Node("viewport") { SizeDelta = new Vector2(400, 600) });
        viewport.AddComponent(new Image());
        // Anchored to the top edge and stretched in width, so the content grows downwards. 2000
        // units in a 600 view leave 1400 to scroll.
        var content = viewport.AddChild(new Node("content")
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(0, 2000),
        });
        return (viewport.AddComponent(new ScrollView { Content = content }), content);
    }
}
