/*
 * Builds debug UI widgets on a simulated canvas and checks the scene nodes and native components
 * that result. Styles are passed in at instantiation, as a parent would hand them down, and the
 * tests then read defaults, call the widget or send it taps and keys through the fixture. Where a
 * result depends on layout, frames are run before anything is measured. xUnit creates a new
 * instance of the class for each test, so no canvas, keyboard or screen state carries over.
 */
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Styling;
using Spades.Debug.CodeUI.Widgets;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Image = Spades.Debug.CodeUI.Widgets.Image;
using Screen = Spades.Debug.CodeUI.Widgets.Screen;
using Text = Spades.Debug.CodeUI.Widgets.Text;

namespace Spades.Debug.Tests.CodeUI;

public class WidgetTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Instantiates the element before returning it, so callers can read SceneObject and the native
    /// components straight away. Tests that need a parent of a known size call Instantiate
    /// themselves.
    /// </summary>
    private T Build<T>(T element, Styles? styles = null) where T : Element
    {
        element.Instantiate(_ui.Context, _ui.Canvas(), styles);
        return element;
    }

    [Fact]
    public void A_plain_button_is_white_400_by_125_on_its_parents_middle_and_tints_when_pressed()
    {
        var button = Build(new Button());
        var node = button.SceneObject;

        // Both anchors sit on the parent's middle point, so the size delta is the button's full
        // size and does not grow with the parent.
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 125)), (node.AnchorMin, node.AnchorMax, node.SizeDelta));
        Assert.Equal(Rgba.White, button.NativeImage.Color);
        Assert.NotEqual(button.NativeButton.NormalColor, button.NativeButton.PressedColor);
        Assert.True(button.NativeImage.RaycastTarget);
    }

    [Fact]
    public void A_plain_text_is_dark_grey_in_the_middle_eighty_percent_and_sized_to_fit()
    {
        var text = Build(new Text("hello"));
        var node = text.SceneObject;
        var settings = text.NativeText.Settings;

        // Anchors at 0.1 and 0.9 leave a tenth of the parent free on each side, which gives the
        // eighty percent.
        Assert.Equal((new Vector2(0.1f), new Vector2(0.9f)), (node.AnchorMin, node.AnchorMax));
        Assert.Equal(new Rgba(0.15f, 0.15f, 0.15f, 1), text.NativeText.Color);
        Assert.Equal((true, 0f, 1000f), (settings.AutoSize, settings.MinFontSize, settings.MaxFontSize));
        Assert.Equal((TextAlign.Center, VerticalAlign.Middle), (settings.Align, settings.VerticalAlign));
    }

    /// <summary>
    /// The label is created after the children passed in, so it comes last among the siblings. One
    /// inherited ButtonStyle feeds both parts: its image style colours the button and its text
    /// style reaches the label, where bold is expressed by wrapping the text in b tags.
    /// </summary>
    [Fact]
    public void A_button_label_takes_the_button_style_and_stretches_over_the_button()
    {
        var style = new ButtonStyle
        {
            ImageStyle = new ImageStyle { Color = new Rgba(0, 0, 1) },
            TextStyle = new TextStyle { Color = Rgba.White, Bold = true, FontStyle = new FontStyle { Font = _ui.Context.Fonts } },
        };
        var button = Build(new ButtonWithText("Go", children: [new Element("icon")]), Styles.Of(style));

        Assert.Equal(["icon", "text"], button.SceneObject.Children.Select(c => c.Name));
        Assert.Equal((Vector2.Zero, Vector2.One), (button.Label.SceneObject.AnchorMin, button.Label.SceneObject.AnchorMax));
        Assert.Equal(new Rgba(0, 0, 1), button.NativeImage.Color);
        Assert.Equal((Rgba.White, "<b>Go</b>"), (button.Label.NativeText.Color, button.Label.NativeText.Text));
    }

    [Fact]
    public void Text_style_margins_leave_the_auto_sized_text_less_room()
    {
        var plain = Build(new Text("margins", sizeDelta: new Vector2(0, 0)));
        var inset = Build(new Text("margins"));
        new TextStyle { Margin = new Margins(100, 40, 100, 40), FontStyle = new FontStyle { Font = _ui.Context.Fonts } }.ApplyStylingToText(inset);
        // The margins are applied after instantiation, so frames must run before the fitted font
        // sizes can be compared.
        _ui.Frames();

        Assert.True(inset.NativeText.Layout.FontSize < plain.NativeText.Layout.FontSize);
    }

    [Fact]
    public void Groups_space_children_by_50_unless_told_and_a_vertical_scroll_hands_its_spacing_to_a_loose_content_column()
    {
        var row = Build(new HorizontalGroup());
        var column = Build(new VerticalGroup(spacing: 12));
        var scroll = Build(new VerticalScroll());
        var content = scroll.Content.SceneObject.GetComponent<VerticalLayoutGroup>()!;

        Assert.Equal(50, row.Group!.Spacing);
        Assert.Equal(12, column.Group!.Spacing);
        Assert.True(row.Group.ChildControlWidth && row.Group.ChildForceExpandHeight);
        // A scroll built without a spacing gives its content 10, not the 50 that a plain group
        // uses.
        Assert.Equal(10, content.Spacing);
        // The column neither resizes nor stretches its children, so buttons in a scroll keep their
        // own size.
        Assert.False(content.ChildControlWidth || content.ChildControlHeight || content.ChildForceExpandWidth || content.ChildForceExpandHeight);
        Assert.Equal((50, 50), (content.Padding.Top, content.Padding.Bottom));
    }

    /// <summary>
    /// The heights decide the outcome in a parent 600 high. One button needs 125 plus 50 of padding
    /// at either end, 225 in all, so the bar stays hidden. Six buttons need 750, plus five gaps of
    /// 10 and 100 of padding, 900 in all, so it appears.
    /// </summary>
    [Fact]
    public void Children_added_to_a_vertical_scroll_go_into_its_content_and_the_bar_shows_only_while_they_overflow()
    {
        var scroll = new VerticalScroll();
        var parent = _ui.Parent();
        parent.SizeDelta = new Vector2(1000, 600);
        // The child is added before instantiation, yet it must end up under the content node and
        // not directly under the scroll.
        scroll.AddChild(new Button("only"));
        scroll.Instantiate(_ui.Context, parent, null);
        _ui.Frames(2);

        var viewport = UiFixture.Find(scroll.SceneObject, "viewport");
        Assert.NotNull(UiFixture.Find(viewport, "content/only"));
        var bar = UiFixture.Find(scroll.SceneObject, "scrollbar");
        Assert.False(bar.ActiveSelf);
        Assert.Equal(1000, viewport.Width);

        var crowded = new VerticalScroll();
        for (var i = 0; i < 6; i++) crowded.AddChild(new Button("b" + i));
        crowded.Instantiate(_ui.Context, parent, null);
        _ui.Frames(2);
        Assert.True(UiFixture.Find(crowded.SceneObject, "scrollbar").ActiveSelf);
        // A visible bar takes its width from the viewport, while the hidden one above left the
        // viewport the full 1000.
        Assert.Equal(1000 - VerticalScroll.SCROLL_WIDTH, UiFixture.Find(crowded.SceneObject, "viewport").Width);
    }

    [Fact]
    public void A_centred_horizontal_scroll_stretches_its_row_over_the_viewport_so_a_short_row_sits_in_the_middle()
    {
        var parent = _ui.Parent();
        parent.SizeDelta = new Vector2(1080, 200);
        var scroll = new HorizontalScroll(centerElements: true, children: [new Button("tab")]);
        scroll.Instantiate(_ui.Context, parent, null);
        _ui.Frames(2);

        // The last argument is a number of decimal places, not a tolerance. The row is as wide as
        // the viewport although its one button is narrower, which is what lets the button be
        // centred.
        Assert.Equal(1080, scroll.Content.SceneObject.Width, 1);
        var tab = UiFixture.Find(scroll.Content.SceneObject, "tab");
        Assert.Equal(_ui.ScreenCenterOf(parent).X, _ui.ScreenCenterOf(tab).X, 1);
    }

    public static TheoryData<bool, bool, bool, bool> ToggleClicks => new()
    {
        // with an on-click handler, initial state -> state after a click, toggled raised
        { false, false, true, true },
        { false, true, false, true },
        { true, false, false, false },
    };

    /// <summary>
    /// Without an on-click handler a tap flips the state and reports the new value. With one, as in
    /// the third row, the tap is counted once, the state stays true and nothing is reported, so the
    /// owner has to call SetState itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(ToggleClicks))]
    public void A_toggle_button_flips_on_click_unless_its_owner_handles_the_click(bool withOnClick, bool initial, bool after, bool raised)
    {
        var toggled = new List<bool>();
        var clicks = 0;
        var button = Build(new ToggleButtonWithText(toggled.Add, initial, "Tab", onClick: withOnClick ? () => clicks++ : null));

        _ui.Tap(button.SceneObject);

        Assert.Equal(after, button.IsActive);
        // The list must hold the new value exactly once, so a second report for the same tap would
        // fail here too.
        Assert.Equal(raised ? [after] : [], toggled);
        Assert.Equal(withOnClick ? 1 : 0, clicks);
    }

    /// <summary>
    /// The second argument of SetState tells whether the change comes from the user. The handler
    /// runs when that is true and the state really changes; the styling follows a change in either
    /// case.
    /// </summary>
    [Fact]
    public void Set_state_restyles_on_a_change_and_raises_the_handler_only_for_the_user()
    {
        var on = new ButtonStyle { ImageStyle = new ImageStyle { Color = new Rgba(0, 1, 0) } };
        var off = new ButtonStyle { ImageStyle = new ImageStyle { Color = new Rgba(1, 0, 0) } };
        var toggled = new List<bool>();
        var button = Build(new ToggleButtonWithText(toggled.Add, false, "Tab"),
            Styles.Of(new ToggleButtonStyle { ActiveStyle = on, InactiveStyle = off }));
        Assert.Equal(new Rgba(1, 0, 0), button.NativeImage.Color);

        // The state is already false, so nothing is reported despite the true flag. The next call
        // does change the state but passes false, so it restyles silently.
        button.SetState(false, true);
        button.SetState(true, false);
        Assert.Equal(new Rgba(0, 1, 0), button.NativeImage.Color);
        Assert.Empty(toggled);

        button.SetState(false, true);
        Assert.Equal([false], toggled);
        Assert.Equal(new Rgba(1, 0, 0), button.NativeImage.Color);
    }

    [Fact]
    public void A_toggle_button_with_only_a_button_style_wears_it_in_both_states()
    {
        var style = new ButtonStyle { ImageStyle = new ImageStyle { Color = new Rgba(0.3f, 0.3f, 0.9f) } };
        var button = Build(new ToggleButtonWithText(_ => { }, true, "Tab"), Styles.Of(style));
        // Painted over by hand so that the check below can pass only if the state change applies
        // the style again; both states share one colour, so it would otherwise prove nothing.
        button.NativeImage.Color = Rgba.Black;

        button.SetState(false, false);

        Assert.Equal(new Rgba(0.3f, 0.3f, 0.9f), button.NativeImage.Color);
    }

    [Fact]
    public void A_check_box_shows_its_mark_by_its_value_and_a_tap_flips_it()
    {
        var changes = new List<bool>();
        // Both anchors are set to the middle so that the size delta becomes a real 400 by 100 area
        // for the tap to hit.
        var toggle = Build(new Toggle("Sound", value: true, onValueChanged: changes.Add, sizeDelta: new Vector2(400, 100),
            anchorMin: new Vector2(0.5f), anchorMax: new Vector2(0.5f)));
        Assert.True(toggle.Checkmark.SceneObject.ActiveSelf);

        _ui.Tap(toggle.SceneObject);

        Assert.False(toggle.Checkmark.SceneObject.ActiveSelf);
        Assert.Equal([false], changes);
        Assert.Equal("Sound", UiFixture.Find(toggle.SceneObject, "click detector/label").GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Typing goes on after the initial value, so 12 followed by 3 ends as 123. The tap gives the
    /// field focus, and frames run after the typing and after Enter so that each input is handled
    /// before the next step.
    /// </summary>
    [Fact]
    public void An_input_field_starts_with_its_value_and_reports_the_typed_text_when_the_edit_ends()
    {
        string? ended = null;
        var field = Build(new InputField(value: "12", onEndEdit: t => ended = t, sizeDelta: new Vector2(400, 100),
            anchorMin: new Vector2(0.5f), anchorMax: new Vector2(0.5f)));
        Assert.Equal("12", field.Value);

        _ui.Tap(field.SceneObject);
        _ui.Keyboard.Type("3");
        _ui.Frames();
        _ui.Keyboard.Enter();
        _ui.Frames();

        Assert.Equal("123", ended);
        Assert.NotNull(UiFixture.Find(field.SceneObject, "text area").GetComponent<Spades.Platform.Ui.Components.RectMask>());
    }

    [Fact]
    public void An_empty_option_list_shows_one_no_options_entry_while_the_options_stay_empty()
    {
        var dropdown = Build(new Dropdown());
        var passed = new List<string>();

        dropdown.SetOptions(passed);

        Assert.Empty(dropdown.GetOptions());
        Assert.Equal([Dropdown.NoOptions], dropdown.NativeDropdown.Options);
        // The placeholder is written into the caller's own list, so a list passed in empty comes
        // back with one entry. GetOptions and SelectedText still treat the dropdown as having no
        // options.
        Assert.Equal([Dropdown.NoOptions], passed);
        Assert.Null(dropdown.SelectedText);

        dropdown.SetOptions(["alpha", "beta"]);
        Assert.Equal(["alpha", "beta"], dropdown.GetOptions());
        Assert.Equal("alpha", dropdown.SelectedText);
    }

    /// <summary>
    /// The style's 80 replaces the height of 50 given to the constructor, while the width of 1000
    /// is kept.
    /// </summary>
    [Fact]
    public void A_separator_style_sets_the_height_whatever_the_separator_was_given()
    {
        var separator = Build(new Separator("Header", sizeDelta: new Vector2(1000, 50)), Styles.Of(new SeparatorStyle { PreferredHeight = 80 }));

        Assert.Equal(new Vector2(1000, 80), separator.SceneObject.SizeDelta);
    }

    [Fact]
    public void A_screen_without_a_safe_area_service_still_fits_its_content_to_the_screens_safe_area()
    {
        var notched = new NotchedScreen(_ui.Host);
        // No safe area service is passed here, so the widget has to take the area from the screen
        // object.
        var context = new CodeUIContext(_ui.Ui, _ui.Context.Text, _ui.Context.Fonts, _ui.Keyboard, notched);
        var content = new Element("content");
        var screen = new ScreenWithSafeArea("Screen", [content], order: 5);
        screen.Instantiate(context);
        _ui.Frames();

        var safeArea = content.SceneObject.Parent!;
        Assert.Equal("safe area", safeArea.Name);
        var corners = content.SceneObject.GetWorldCorners();
        // The safe area's Y counts down from the top, while world corners count upwards. On a
        // screen 1920 high the notch of 100 therefore puts the top edge at 1820 and leaves the
        // bottom edge at 0.
        Assert.Equal(1920 - 100, corners[1].Y, 1);
        Assert.Equal(0, corners[0].Y, 1);
        Assert.Equal(5, screen.SceneObject.GetComponent<Spades.Platform.Ui.Canvases.Canvas>()!.SortingOrder);
        Assert.Same(_ui.Ui.World, screen.SceneObject.Parent);
    }

    /// <summary>A screen with a 100-pixel notch at the top.</summary>
    private sealed class NotchedScreen(IScreen screen) : IScreen
    {
        /// <summary>
        /// The size comes from the wrapped screen, so that the safe area is the one thing that
        /// differs from the fixture's own.
        /// </summary>
        public int Width => screen.Width;
        public int Height => screen.Height;
        /// <summary>
        /// Starts 100 below the top and is shorter by the same amount, so it reaches exactly to the
        /// bottom edge.
        /// </summary>
        public (float X, float Y, float Width, float Height) SafeArea => (0, 100, Width, Height - 100);
    }
}
