/*
 * Taps and drags go through a UI fixture to check which button, if any, receives a click. Each
 * test builds its own screen from ScreenWithButton, then changes what lies over the button, how it
 * is turned or whether it accepts input. The click list gains an entry per click, so a later
 * assertion in the same test also counts the earlier taps.
 */
using System.Numerics;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Tests.Ui;

public class PointerTests
{
    private static (UiFixture Ui, Node Canvas, Button Button, List<string> Clicks) ScreenWithButton()
    {
        var ui = new UiFixture(1080, 1920);
        var canvas = ui.AddCanvas();
        var clicks = new List<string>();
        var image = UiFixture.ImageBox(canvas, "play", new Vector2(400, 125));
        var button = image.Node.AddComponent(new Button());
        button.Clicked += () => clicks.Add("play");
        return (ui, canvas, button, clicks);
    }

    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void A_tap_clicks_the_button_under_it_and_a_tap_beside_it_does_not()
    {
        var (ui, _, button, clicks) = ScreenWithButton();
        ui.Tap(Centre);
        // The button is 125 high around y 960, so it ends at 1022.5 and this tap lands below it.
        ui.Tap(new Vector2(540, 1100));
        Assert.Equal(["play"], clicks);

        button.Interactable = false;
        ui.Tap(Centre);
        // The count is still one from the first tap, so the disabled button added nothing.
        Assert.Single(clicks);
    }

    [Fact]
    public void An_overlay_on_a_higher_canvas_blocks_the_button_below()
    {
        var (ui, _, _, clicks) = ScreenWithButton();
        var overlay = ui.AddCanvas("blocker", sortingOrder: 100);
        var shade = UiFixture.ImageBox(overlay, "shade", Vector2.Zero);
        // The box is created with zero size; stretching makes it fill its canvas and so cover the
        // button.
        shade.Node.Stretch();
        shade.Color = Rgba.Clear; // invisible, still catches the pointer

        ui.Tap(Centre);
        Assert.Empty(clicks);

        shade.RaycastTarget = false;
        ui.Tap(Centre);
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_pointer_through_and_a_non_interactable_one_swallows_it()
    {
        var (ui, canvas, _, clicks) = ScreenWithButton();
        var popup = canvas.AddChild(new Node("popup"));
        popup.Stretch();
        var group = popup.AddComponent(new CanvasGroup { BlocksPointer = false });
        // The panel is larger than the 400 by 125 button and drawn after it, so it covers the tap
        // point completely.
        var panel = UiFixture.ImageBox(popup, "panel", new Vector2(600, 600));
        var closes = 0;
        panel.Node.AddComponent(new Button()).Clicked += () => closes++;

        ui.Tap(Centre);
        Assert.Equal(["play"], clicks);
        Assert.Equal(0, closes);

        group.BlocksPointer = true;
        group.Interactable = false;
        ui.Tap(Centre);
        // The single click is the one from the earlier tap: the group now stops the pointer
        // without letting its own button react.
        Assert.Single(clicks);
        Assert.Equal(0, closes);
    }

    [Fact]
    public void A_press_that_turns_into_a_drag_does_not_click()
    {
        var (ui, canvas, _, clicks) = ScreenWithButton();
        // The scroll view sits on the button's ancestor, which lets a press that began on the
        // button become a drag.
        canvas.AddComponent(new Spades.Platform.Ui.Scrolling.ScrollView());
        ui.Drag(Centre, Centre + new Vector2(0, 40));
        Assert.Empty(clicks);
        ui.Drag(Centre, Centre + new Vector2(0, 5)); // below the threshold: still a tap
        Assert.Equal(["play"], clicks);
    }

    [Fact]
    public void A_tilted_button_is_hit_where_it_is_drawn()
    {
        var (ui, _, button, clicks) = ScreenWithButton();
        button.Node.LocalEulerAngles = new Vector3(0, 0, 90); // now 125 wide and 400 high
        // After the turn the button reaches 200 vertically but only 62.5 sideways, so of these two
        // taps at 180 just the first hits.
        ui.Tap(Centre + new Vector2(0, 180));
        ui.Tap(Centre + new Vector2(180, 0));
        Assert.Equal(["play"], clicks);
    }
}
