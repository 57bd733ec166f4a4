/*
 * Checks the delayed fade by running a real screen through the UI system and sampling its
 * content's alpha and position over time. The Screen helper ties a screen to the "home" state with
 * a 0.5 s fade and a 0.25 s delay; activating that state opens it and activating another closes
 * it. The instant paths are called on the transition directly, without any state change.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.UiKit;

public class FadeTransitionWithDelayTests
{
    private static (FrontendFixture F, UIState State, UIBehaviour Screen, CanvasGroup Group) Screen()
    {
        var f = new FrontendFixture();
        var state = f.Screen("home");
        var root = new Node("screen");
        var content = root.AddChild(new Node("content"));
        var screen = root.AddComponent(new UIBehaviour(f.UiSystem, content)
        {
            Transition = new FadeTransitionWithDelay(f.Tweens) { Duration = 0.5f, Delay = 0.25f },
        });
        // The state is linked before the node joins the world, so the screen already knows what
        // opens it when it goes live.
        screen.ActiveStates.Add(state);
        f.World.AddChild(root);
        return (f, state, screen, content.GetComponent<CanvasGroup>()!);
    }

    [Fact]
    public void Opening_waits_for_the_delay_then_fades_in_linearly()
    {
        var (f, state, screen, group) = Screen();

        // The content is moved into place at once and only alpha waits, so the screen is present
        // but invisible during the delay.
        state.Activate();
        Assert.Equal(Vector3.Zero, screen.Content.AnchoredPosition3D);
        Assert.Equal(0, group.Alpha);
        f.Seconds(0.25);
        Assert.Equal(0, group.Alpha, 2);
        // 0.5 s in total minus the 0.25 s delay is half of the 0.5 s fade, hence alpha 0.5.
        f.Seconds(0.25);
        Assert.Equal(0.5f, group.Alpha, 1);
        f.Seconds(0.3);
        Assert.Equal(1, group.Alpha, 3);
    }

    [Fact]
    public void Closing_fades_out_then_parks_the_content_off_screen()
    {
        var (f, state, screen, group) = Screen();
        state.Activate();
        f.Seconds(1);

        f.Screen("other").Activate();
        f.Seconds(0.25);
        Assert.Equal(Vector3.Zero, screen.Content.AnchoredPosition3D);
        // 0.55 s after closing began the fade is done, which fits 0.5 s without the opening delay;
        // with it, 0.75 s would be needed. Parking comes only after the fade, as the check at 0.25
        // s shows.
        f.Seconds(0.3);

        Assert.Equal(0, group.Alpha, 3);
        Assert.Equal(TransitionBase.RestPosition, screen.Content.AnchoredPosition3D);
    }

    [Fact]
    public void Instant_hide_parks_the_content_at_full_alpha_and_instant_show_brings_it_back()
    {
        var (_, _, screen, group) = Screen();
        var transition = (FadeTransitionWithDelay)screen.Transition!;
        // An odd alpha, as an interrupted fade would leave, proves that both instant calls reset
        // it to 1.
        group.Alpha = 0.3f;

        transition.InstantHide(screen);
        Assert.Equal(TransitionBase.RestPosition, screen.Content.AnchoredPosition3D);
        Assert.Equal(1, group.Alpha);

        group.Alpha = 0.3f;
        transition.InstantShow(screen);
        Assert.Equal(Vector3.Zero, screen.Content.AnchoredPosition3D);
        Assert.Equal(1, group.Alpha);
    }
}
