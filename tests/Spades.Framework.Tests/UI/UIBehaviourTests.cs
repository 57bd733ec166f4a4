/*
 * Tests how screens and their parts follow the UI state system. A test builds a UIFixture, makes
 * states, adds screens listed for some of them, then activates states and checks the screen, its
 * content node and the components below. Activating a state opens or closes the screens concerned,
 * which run a transition on their content and notify their parts. Instant changes can be checked
 * right after Activate, while fades and pops need frames to pass. The small components at the end
 * record calls, throw, or serve as a type to switch off.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Framework.UI.Buttons;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.Tests.UI;

public class UIBehaviourTests
{
    [Fact]
    public void A_screen_opens_in_its_states_and_its_parts_follow_it()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var game = ui.Screen("Game");
        var part = new RecordingPart();
        var screen = ui.AddScreen(content =>
        {
            var s = new UIBehaviour(ui.System, content) { ActiveStates = { home } };
            return s;
        }, content => content.AddChild(new Node("badge")).AddComponent(part));
        var opened = 0;
        screen.OnOpen += () => opened++;

        // Adding a screen to the live tree does not open it: content and part stay off until a
        // listed state becomes active.
        Assert.False(screen.Content.ActiveSelf);
        Assert.False(part.IsActivated);

        home.Activate();
        Assert.True(screen.IsOpen && screen.Content.ActiveSelf && part.IsActivated);
        Assert.Same(home, screen.CurrentActiveState);
        Assert.True(screen.RenderingOnScreen());

        game.Activate();
        Assert.False(screen.IsOpen || screen.Content.ActiveSelf || part.IsActivated);
        Assert.Null(screen.CurrentActiveState);
        // One entry each way shows that the part is told once per opening and once per closing.
        Assert.Equal(["on", "off"], part.Journal);
        Assert.Equal(1, opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_stays_open_under_a_popup_without_its_focus_behaviours_and_gets_them_back(bool closeWithEmptyPopup)
    {
        // The fixture runs this callback before it builds the system, so the list is filled when
        // the system starts.
        var ui = new UIFixture(config => config.ComponentsToDeactivateOnFocusLost.Add(typeof(FocusBehaviour)));
        var game = ui.Screen("Game");
        var paused = ui.Popup("Paused");
        var focus = new FocusBehaviour();
        var part = new RecordingPart();
        var screen = ui.AddScreen(content => new UIBehaviour(ui.System, content) { ActiveStates = { game } },
            content => { content.AddComponent(focus); content.AddComponent(part); });

        game.Activate();
        paused.Activate();
        // The popup takes away only the focus. The screen stays open and its parts hear nothing,
        // while the component whose type is listed gets disabled.
        Assert.True(screen.IsOpen && part.IsActivated);
        Assert.False(focus.Enabled);

        // Clearing all popups and going back are two ways out of the popup, and both must give the
        // focus back.
        if (closeWithEmptyPopup) ui.System.ClearAllPopups();
        else ui.System.OnBack();

        Assert.True(screen.IsOpen);
        Assert.True(focus.Enabled);
        // A single "on" shows that the part was not closed and opened again along the way.
        Assert.Equal(["on"], part.Journal);
    }

    [Fact]
    public void A_popup_stays_under_a_passive_popup_and_closes_for_another_popup()
    {
        var ui = new UIFixture();
        var levelUp = ui.Popup("LevelUp");
        var toast = ui.PassivePopup("Toast");
        var other = ui.Popup("Other");
        var popup = ui.AddScreen(levelUp);

        // Both later popups are activated in the same way over LevelUp, so only their kind decides
        // whether its screen stays open.
        levelUp.Activate();
        toast.Activate();
        Assert.True(popup.IsOpen);

        other.Activate();
        Assert.False(popup.IsOpen);
    }

    [Fact]
    public void Opening_uses_the_override_for_the_old_state_and_closing_the_override_for_the_new_one()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var game = ui.Screen("Game");
        var shop = ui.Screen("Shop");
        // Three instances of one transition type behave alike, so only Assert.Same can tell which
        // was picked.
        TransitionBase standard = new InstantToggleTransition(ui.Tweens);
        TransitionBase fromHome = new InstantToggleTransition(ui.Tweens);
        TransitionBase toShop = new InstantToggleTransition(ui.Tweens);
        var screen = ui.AddScreen(content => new UIBehaviour(ui.System, content)
        {
            ActiveStates = { game },
            Transition = standard,
            OverrideTransitionsForStates = { [home] = fromHome, [shop] = toShop },
        });

        home.Activate();
        // Opening looks up the state being left, and home has an entry.
        game.Activate();
        Assert.Same(fromHome, screen.CurrentTransition);
        // Closing looks up the state being entered, here shop.
        shop.Activate();
        Assert.Same(toShop, screen.CurrentTransition);
        // Profile has no entry, so the screen opens from it with the standard transition. The last
        // one used was toShop, so this also shows that an override does not stick.
        ui.Screen("Profile").Activate();
        game.Activate();
        Assert.Same(standard, screen.CurrentTransition);
    }

    [Fact]
    public void A_part_that_throws_is_logged_with_its_path_and_the_other_parts_still_open()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var after = new RecordingPart();
        var screen = ui.AddScreen(content => new UIBehaviour(ui.System, content) { ActiveStates = { home } }, content =>
        {
            // The broken part stands before the recording one, so in tree order an exception that
            // got out would keep the second part from opening.
            content.AddChild(new Node("broken")).AddComponent(new ThrowingPart());
            content.AddChild(new Node("fine")).AddComponent(after);
        });

        home.Activate();

        Assert.True(screen.IsOpen);
        Assert.True(after.IsActivated);
        // The entry names the node by its path from the live root, followed by the part's type, so
        // the failing part can be found. Only the start of the message is compared.
        Assert.Contains(ui.Framework.Logs.Entries, e => e.Channel == "UI" && e.Severity == LogSeverity.Error
            && e.Message.StartsWith("Hierarchy: world/screen/content/broken, type: ThrowingPart", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fading_screen_fades_in_and_out_and_switches_its_content_off_after_the_fade()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var game = ui.Screen("Game");
        var screen = ui.AddScreen(content => new UIBehaviour(ui.System, content)
        {
            ActiveStates = { home },
            Transition = new FadeTransition(ui.Tweens) { Duration = 0.5f },
        });
        // The test adds no CanvasGroup itself, yet one must be found on the content node, since
        // its alpha is what the fade changes.
        var group = screen.GetRequiredComponent<CanvasGroup>();
        Assert.NotNull(group);
        Assert.Same(group, screen.Content.GetComponent<CanvasGroup>());
        group.Alpha = 0;

        home.Activate();
        // The content is brought to zero at once, before a frame has passed; after the closing
        // fade it is parked at RestPosition.
        Assert.Equal(Vector3.Zero, screen.Content.AnchoredPosition3D);
        // The 0.5 s fade takes about 30 frames, so 31 reach its end. In the closing fade, 15
        // frames give an alpha near 0.5 and 16 more finish it.
        ui.Frames(31);
        Assert.Equal(1f, group.Alpha);

        game.Activate();
        ui.Frames(15);
        Assert.InRange(group.Alpha, 0.4f, 0.6f);
        // The content has to stay active while it fades, or the fade could not be seen.
        Assert.True(screen.Content.ActiveSelf);
        ui.Frames(16);
        Assert.Equal(0f, group.Alpha);
        Assert.False(screen.Content.ActiveSelf);
        Assert.Equal(TransitionBase.RestPosition, screen.Content.AnchoredPosition3D);
    }

    [Fact]
    public void Reopening_during_the_close_keeps_the_content_on()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var screen = ui.AddScreen(content => new UIBehaviour(ui.System, content)
        {
            ActiveStates = { home },
            Transition = new InstantToggleTransition(ui.Tweens) { Duration = 0.5f },
        });

        home.Activate();
        // The close takes 0.5 s and is broken off after 10 frames. The 40 frames that follow run
        // past the moment it would have ended, so a switch-off left over from it would turn the
        // reopened content off.
        ui.Screen("Game").Activate();
        ui.Frames(10);
        home.Activate();
        ui.Frames(40);

        Assert.True(screen.IsOpen);
        Assert.True(screen.Content.ActiveSelf);
        Assert.Equal(Vector3.Zero, screen.Content.AnchoredPosition3D);
    }

    [Fact]
    public void Animated_elements_pop_in_one_after_another_as_the_screen_opens_and_shrink_as_it_closes()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        // AddScreen runs the build callback before it returns, so both are assigned before they
        // are first read.
        Node first = null!, second = null!;
        ui.AddScreen(content => new UIBehaviour(ui.System, content) { ActiveStates = { home } }, content =>
        {
            first = content.AddChild(new Node("first"));
            first.AddComponent(new UIAnimatable(ui.Tweens, ui.Scheduler));
            second = content.AddChild(new Node("second"));
            second.AddComponent(new UIAnimatable(ui.Tweens, ui.Scheduler));
        });

        home.Activate();
        // Both are at scale zero before the first frame, so they are not seen at full size before
        // they pop in.
        Assert.Equal(Vector3.Zero, first.LocalScale);
        Assert.Equal(Vector3.Zero, second.LocalScale);
        // After about 0.1 s both are compared in mid-growth, where the later start still shows.
        // Ten more frames bring both to full size.
        ui.Frames(6);
        Assert.True(first.LocalScale.X > second.LocalScale.X, "the second element starts 0.025 s later");
        ui.Frames(10);
        Assert.Equal(Vector3.One, first.LocalScale);
        Assert.Equal(Vector3.One, second.LocalScale);

        ui.Screen("Game").Activate();
        ui.Frames(13);
        Assert.Equal(Vector3.Zero, first.LocalScale);
    }

    [Fact]
    public void State_buttons_activate_their_state_and_back_buttons_go_back()
    {
        var ui = new UIFixture();
        var home = ui.Screen("Home");
        var settings = ui.Popup("Settings");
        Button open = null!, close = null!;
        ui.AddScreen(content => new UIBehaviour(ui.System, content) { ActiveStates = { home } }, content =>
        {
            var openNode = content.AddChild(new Node("open"));
            open = openNode.AddComponent(new Button());
            openNode.AddComponent(new UIStateButton(settings));
        });
        ui.AddScreen(content => new UIBehaviour(ui.System, content) { ActiveStates = { settings } }, content =>
        {
            var closeNode = content.AddChild(new Node("close"));
            // The back button sits on the parent of its Button, while the state button above
            // shares a node with its own. Both layouts must work.
            closeNode.AddComponent(new UIButton_Back(ui.System));
            close = closeNode.AddChild(new Node("graphic")).AddComponent(new Button());
        });
        // The event is handed straight to the buttons, so no pointer position or hit test takes
        // part.
        var click = new PointerEventData(new PointerRouter(ui.Framework.Host.Input, ui.Framework.Host));
        home.Activate();

        // Settings has not been opened yet, so going back has nothing to leave and home stays
        // current.
        close.OnPointerClick(click);
        Assert.Same(home, ui.System.CurrentState);
        open.OnPointerClick(click);
        Assert.Same(settings, ui.System.CurrentState);
        close.OnPointerClick(click);
        Assert.Same(home, ui.System.CurrentState);
    }

    /// <summary>
    /// Notes activations and deactivations in order, so a repeated or missing call shows up as a
    /// wrong journal.
    /// </summary>
    private sealed class RecordingPart : UIBehaviour_Component
    {
        public List<string> Journal { get; } = [];

        protected override void Activated()
        {
            base.Activated();
            Journal.Add("on");
        }

        protected override void Deactivated()
        {
            base.Deactivated();
            Journal.Add("off");
        }
    }

    /// <summary>
    /// Throws after the base call, so the base part of the activation is already done when the
    /// failure occurs.
    /// </summary>
    private sealed class ThrowingPart : UIBehaviour_Component
    {
        protected override void Activated()
        {
            base.Activated();
            throw new InvalidOperationException("broken part");
        }
    }

    /// <summary>
    /// Has no behaviour of its own; the focus test needs only its type, to list it in the config,
    /// and its Enabled flag.
    /// </summary>
    private sealed class FocusBehaviour : Component;
}
