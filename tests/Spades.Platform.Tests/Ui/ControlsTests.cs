/*
 * Taps and types into a toggle, an input field and a dropdown inside a UiFixture, then checks
 * their values, the events they raise and what they show. Label holds the text a control writes,
 * so a test can read it back without rendering. Typed input is followed by a frame before the
 * field is checked, while a tap is checked straight away.
 */
using System.Numerics;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;

namespace Spades.Platform.Tests.Ui;

public class ControlsTests
{
    private sealed class Label : ITextDisplay
    {
        public string Text { get; set; } = "";
    }

    /// <summary>
    /// Half of 1080 by 1920, where the tests tap boxes that were placed without an offset.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void A_toggle_flips_on_tap_and_shows_its_checkmark_only_while_on()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        var box = UiFixture.ImageBox(canvas, "toggle", new Vector2(100, 100));
        var check = UiFixture.ImageBox(box.Node, "check", new Vector2(60, 60));
        // The mark covers the tapped point, so it is kept out of hit testing and the tap goes to
        // the toggle's own box.
        check.RaycastTarget = false;
        var toggle = box.Node.AddComponent(new Toggle { Checkmark = check });
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;
        Assert.False(check.Enabled);

        ui.Tap(Centre);
        ui.Tap(Centre);
        // Raises no ValueChanged, so the list stays at the two taps, yet the checkmark still
        // follows the new state.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void An_input_field_takes_typing_while_focused_and_ends_the_edit_on_a_press_elsewhere()
    {
        var ui = new UiFixture();
        var keyboard = new ScriptedKeyboardInput();
        // Hooks the scripted keyboard into the Input phase, so each Type or Backspace below needs
        // a ui.Frame before its effect is checked.
        ui.Host.Loop.Add(FramePhase.Input, keyboard.BeginFrame);
        var canvas = ui.AddCanvas();
        var label = new Label();
        var placeholder = canvas.AddChild(new Node("placeholder"));
        var field = UiFixture.ImageBox(canvas, "name", new Vector2(600, 100)).Node
            .AddComponent(new InputField(keyboard) { TextDisplay = label, Placeholder = placeholder, CharacterLimit = 5 });
        var ended = new List<string>();
        field.EditEnded += ended.Add;

        // Typed before the field has focus, so it is dropped and must not turn up in the text
        // later.
        keyboard.Type("ignored");
        ui.Frame();
        Assert.Equal("", field.Text);
        Assert.True(placeholder.ActiveSelf);

        ui.Tap(Centre);
        keyboard.Type("Ana🂡xyz");
        ui.Frame();
        keyboard.Backspace();
        ui.Frame();
        Assert.Equal("Ana", field.Text); // five chars fit "Ana🂡" (the card is two), then backspace took the card whole
        Assert.False(placeholder.ActiveSelf);

        ui.Tap(new Vector2(100, 100));
        Assert.Equal(["Ana"], ended);
        Assert.Equal("Ana", label.Text);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_selects_an_option_and_closes_on_a_tap_outside()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas();
        var caption = new Label();
        var dropdownNode = UiFixture.ImageBox(canvas, "dropdown", new Vector2(300, 75)).Node;
        // Anchored to the dropdown's bottom middle with its own pivot at the top middle, so the
        // list hangs down from the lower edge.
        var list = dropdownNode.AddChild(new Node("list") { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(300, 300) });
        // Leaves each item at its own height of 100, which the tap on the second row counts on.
        list.AddComponent(new Spades.Platform.Ui.Layout.VerticalLayoutGroup { ChildForceExpandHeight = false, ChildControlHeight = false });
        var dropdown = dropdownNode.AddComponent(new Dropdown
        {
            Caption = caption,
            Template = list,
            CreateItem = option => new Node(option) { SizeDelta = new Vector2(300, 100) },
        });
        dropdown.SetOptions(["easy", "normal", "hard"]);
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;
        ui.Frame();
        Assert.False(list.ActiveInHierarchy);
        Assert.Equal("easy", caption.Text);

        ui.Tap(Centre);
        Assert.True(dropdown.IsExpanded);
        // 37.5 is half the dropdown's height of 75. From there the rows span 0 to 100 and 100 to
        // 200, so 150 is the middle of the row with index 1.
        ui.Tap(Centre + new Vector2(0, 37.5f + 150)); // the second row, below the caption
        Assert.Equal([1], chosen);
        Assert.Equal("normal", caption.Text);
        Assert.False(dropdown.IsExpanded);

        ui.Tap(Centre);
        // Lands outside both the dropdown and its list, so it closes the list without adding a
        // choice.
        ui.Tap(new Vector2(50, 50));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], chosen);
    }
}
