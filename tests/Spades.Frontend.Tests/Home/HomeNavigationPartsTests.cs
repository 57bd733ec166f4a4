/*
 * Checks Home's animation handler, a bottom bar tab and the two back buttons by driving a test
 * front end and reading node positions, scales and UI states. The nested Bars builds the handler
 * with its nodes and states, and a test may adjust it before Open puts the handler on a live node.
 * Animations progress as a test advances the fixture's clock, so asserts straight after a call see
 * start values and those after a full second see end values. The tab and back button tests build a
 * plain fixture instead.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Home;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.Home;

/// <summary>Home's bars and items animation, the bottom bar's tabs and the back buttons.</summary>
public class HomeNavigationPartsTests
{
    private sealed class Bars
    {
        public Bars(int items = 4)
        {
            Main = F.Screen("Main");
            Game = F.Screen("Game");
            TopBar = F.World.AddChild(new Node("top") { AnchoredPosition = new Vector2(0, -20) });
            Bottom = F.World.AddChild(new Node("bottom"));
            Items = Enumerable.Range(0, items).Select(i => F.World.AddChild(new Node("item_" + i))).ToList();
            // The delay starts at 3 so that the check for 0 on opening proves the handler wrote
            // it.
            Fade = new FadeTransitionWithDelay(F.Tweens) { Duration = 0.25f, Delay = 3 };
            InProgress = new BoolVariable(F.Dispatcher, "in_progress");
            // The hub switch is passed as a lambda because an initializer such as the one setting
            // Hub to false runs after this constructor; a value read here would still be true.
            Handler = new AnimationHandler_MainMenuScreen(TopBar, new GameObjectReference(Bottom), Fade, InProgress, () => Hub, Prepare, F.UiSystem,
                F.Tweens, F.Scheduler)
            {
                AnimatableEventHubViews = Items,
                ShowForStates = [Main],
                HideForStates = [Game],
            };
            Main.Activate();
        }

        public FrontendFixture F { get; } = new();
        public UIState Main { get; }
        public UIState Game { get; }
        public Node TopBar { get; }
        public Node Bottom { get; }
        public List<Node> Items { get; }
        public FadeTransitionWithDelay Fade { get; }
        public BoolVariable InProgress { get; }
        public SimpleEvent Prepare { get; } = new();
        public bool Hub { get; set; } = true;
        public AnimationHandler_MainMenuScreen Handler { get; }

        /// <summary>
        /// The handler joins the tree only here, so views and the hub switch have to be set before
        /// this call to count for the opening.
        /// </summary>
        public void Open() => F.World.AddChild(new Node("screen")).AddComponent(Handler);

        public const double Frame = 0.005;

        /// <summary>The seconds from now, in frames of 5 ms, at which each item first meets the test, up to one second.</summary>
        public List<double> ItemStarts(Func<Vector3, bool> started)
        {
            // An item that never meets the test keeps -1, which cannot match an expected time.
            var starts = Items.Select(_ => -1.0).ToList();
            for (var frame = 0; frame <= 200; frame++)
            {
                // The scale is read before the clock moves, so frame 0 is the state at the call.
                // Rounding removes floating-point noise: frame 55 gives 55 x 0.005 = 0.275.
                for (var i = 0; i < Items.Count; i++)
                    if (starts[i] < 0 && started(Items[i].LocalScale)) starts[i] = Math.Round(frame * Frame, 3);
                F.Host.AdvanceSeconds(Frame, Frame);
            }
            return starts;
        }
    }

    /// <summary>
    /// Pops are expected 0.075 s apart from 0.2 s on, so the third item starts at 0.2 + 2 x 0.075 =
    /// 0.35. Hiding runs from the last item back in steps of 0.05 s, so the first waits 3 x 0.05 =
    /// 0.15.
    /// </summary>
    [Fact]
    public void Four_items_pop_in_one_after_another_and_shrink_away_in_reverse()
    {
        var s = new Bars();
        s.Open();
        // Only X is squashed while an item waits, which is why a drop in Y can mark the start of
        // its pop below.
        Assert.All(s.Items, i => Assert.Equal(new Vector3(0, 1, 1), i.LocalScale));
        // A pop starts from nothing at its time; a shrink is set at its time and moves from the next frame.
        Assert.Equal([0.2, 0.275, 0.35, 0.425], s.ItemStarts(scale => scale.Y < 1f));
        Assert.All(s.Items, i => Assert.Equal(Vector3.One, i.LocalScale));

        s.Handler.HideAll();
        // One frame is taken off because a shrink becomes visible a frame late: the last item is
        // seen at 0.005 and counts as 0.
        var hides = s.ItemStarts(scale => scale.X < 1f).Select(t => Math.Round(t - Bars.Frame, 3));
        Assert.Equal([0.15, 0.1, 0.05, 0], hides);
        Assert.All(s.Items, i => Assert.Equal(0f, i.LocalScale.X, 3));
    }

    [Fact]
    public void The_bars_come_in_on_opening_and_leave_for_a_match_and_the_fade_delay_follows()
    {
        var s = new Bars();
        s.Open();
        Assert.Equal(AnimationHandler_MainMenuScreen.TopBarHiddenPosition, s.TopBar.AnchoredPosition);
        Assert.Equal(0f, s.Fade.Delay);
        // A second outlasts the entrance. The top bar has to end where its node stood before
        // opening, at (0, -20), not at zero like the bottom bar.
        s.F.Seconds(1);
        Assert.Equal(new Vector2(0, -20), s.TopBar.AnchoredPosition);
        Assert.Equal(Vector2.Zero, s.Bottom.AnchoredPosition);
        Assert.False(s.Handler.Hidden);
        Assert.Equal(AnimationHandler_MainMenuScreen.ShownFadeDelay, s.Fade.Delay);

        // Both signs of a match, the flag and the Game state, are given before time moves, so the
        // asserts cover their joint result.
        s.InProgress.Value = true;
        s.Game.Activate();
        s.F.Seconds(1);
        Assert.True(s.Handler.Hidden);
        Assert.True(s.Handler.BottomBarHidden);
        Assert.Equal(AnimationHandler_MainMenuScreen.BottomBarHiddenPosition, s.Bottom.AnchoredPosition);
        Assert.Equal(AnimationHandler_MainMenuScreen.TopBarHiddenPosition, s.TopBar.AnchoredPosition);
        Assert.Equal(0f, s.Fade.Delay);
    }

    /// <summary>
    /// With the hub switch off, opening squashes the leagues views and has to leave the hub's items
    /// at full scale.
    /// </summary>
    [Fact]
    public void The_leagues_layout_animates_its_own_items()
    {
        var s = new Bars { Hub = false };
        var room = s.F.World.AddChild(new Node("room"));
        s.Handler.AnimatableLeaguesViews.Add(room);
        s.Open();
        Assert.Equal(new Vector3(0, 1, 1), room.LocalScale);
        Assert.All(s.Items, i => Assert.Equal(Vector3.One, i.LocalScale));
    }

    /// <summary>
    /// Home and Tables are in PossibleStates, so each of them decides the tab's look. Other is not,
    /// so activating it has to leave the tab lit.
    /// </summary>
    [Fact]
    public void A_tab_lights_while_its_state_is_current_and_keeps_its_look_in_states_it_does_not_know()
    {
        var f = new FrontendFixture();
        var home = f.Screen("Home");
        var tables = f.Screen("Tables");
        var other = f.Screen("Other");
        home.Activate();
        var node = f.World.AddChild(new Node("tab"));
        var image = node.AddComponent(new Image { Color = new Spades.Platform.Ui.Rendering.Rgba(1, 1, 1, 0) });
        var button = node.AddComponent(new Button());
        var icon = node.AddChild(new Node("icon"));
        var tab = node.AddComponent(new UI_BottomNavBarElementView(f.UiSystem, tables, f.Tweens)
        {
            PossibleStates = [home, tables],
            ActiveColor = Spades.Platform.Ui.Rendering.Rgba.White,
            InactiveColor = new Spades.Platform.Ui.Rendering.Rgba(1, 1, 1, 0),
            Icon = icon,
            ActiveScale = 1.2f,
        });
        Assert.False(tab.CurrentActive);
        Assert.True(button.Interactable);

        // The state changes within the click; the half second lets the colour and scale reach
        // their active values.
        button.OnPointerClick(default!);
        Assert.Same(tables, f.UiSystem.CurrentState);
        f.Seconds(0.5);
        Assert.True(tab.CurrentActive);
        Assert.False(button.Interactable);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(1.2f, icon.LocalScale.X, 3);

        other.Activate();
        Assert.True(tab.CurrentActive);
        // No time is advanced here, so the flag and the button have to follow the state at once.
        home.Activate();
        Assert.False(tab.CurrentActive);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Back_goes_to_the_previous_screen_brings_back_its_popup_and_with_nothing_behind_opens_the_default()
    {
        var f = new FrontendFixture();
        var home = f.Screen("Home");
        var tables = f.Screen("Tables");
        var offer = f.Popup("Offer");
        var back = new UIButton_BackScreen_Spades(f.UiSystem, f.UiSystem.EmptyPopup, home);

        // Nothing was opened before Tables, so Back falls to the default given to the button,
        // Home.
        tables.Activate();
        back.OnButtonClick();
        Assert.Same(home, f.UiSystem.CurrentState);

        // Offer was the latest state before Tables, so Back has to land on the popup and not on
        // Home beneath it.
        home.Activate();
        offer.Activate();
        tables.Activate();
        back.OnButtonClick();
        Assert.Same(offer, f.UiSystem.CurrentState);

        var plain = new UI_BackScreenButton(f.UiSystem, home);
        // Without the reset, the steps above would leave earlier states to go back to and the
        // default would not be tested.
        f.UiSystem.Reset();
        tables.Activate();
        plain.OnButtonClick();
        Assert.Same(home, f.UiSystem.CurrentState);
    }
}
