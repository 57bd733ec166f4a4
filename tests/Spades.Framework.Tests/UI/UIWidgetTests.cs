/*
 * Checks the UI widgets one at a time, from the fader and the object pool to the generic popup and
 * bound texts. Tests that need states, tweens or frames build a UIFixture; AddScreen takes a
 * delegate that makes the screen's behaviour and, optionally, one that fills its content. The
 * others work on bare nodes. Animations and queued notifications advance only when Frames is
 * called, so asserts before and after such a call separate immediate effects from later ones. The
 * private classes at the end supply the rows, labels and localizer.
 */
using System.Numerics;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Framework.UI.Pooling;
using Spades.Framework.UI.Popups;
using Spades.Framework.UI.Widgets;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Scrolling;
using Spades.Platform.Ui.Text;

namespace Spades.Framework.Tests.UI;

public class UIWidgetTests
{
    [Fact]
    public void The_fader_fades_out_as_its_screen_closes_and_is_back_when_it_reopens()
    {
        var ui = new UIFixture();
        var popup = ui.Popup("Popup");
        // Assigned inside the content delegate below, so it can be used only once AddScreen has
        // run that delegate.
        Image dim = null!;
        ui.AddScreen(content => new UIBehaviour(ui.System, content) { ActiveStates = { popup } }, content =>
        {
            dim = content.AddComponent(new Image { Alpha = 0.7f });
            content.AddComponent(new UIBehaviour_Fader(ui.Tweens, dim));
        });

        popup.Activate();
        Assert.Equal(0.7f, dim.Alpha, 3);
        ui.System.OnBack();
        // Six frames land partway between 0.7 and 0, and the range leaves room for the easing
        // curve. Eight more frames finish the fade.
        ui.Frames(6);
        Assert.InRange(dim.Alpha, 0.2f, 0.5f);
        ui.Frames(8);
        Assert.Equal(0f, dim.Alpha);

        popup.Activate();
        // No frame has run since the popup reopened, so the fader restores the alpha at once, to
        // the 0.7 the image was built with and not the 0 it ended on.
        Assert.Equal(0.7f, dim.Alpha, 3);
    }

    /// <summary>
    /// Both cut results are ten characters, nine kept plus the dot, which is what fits the 100-wide
    /// label at font size 20. Maximiliano has eleven, only one too many, yet loses two because the
    /// dot needs room as well.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann")]
    [InlineData("Alexander the Great", "Alexander.")]
    [InlineData("Maximiliano", "Maximilia.")]
    public void A_text_too_long_for_one_line_is_cut_with_one_dot(string text, string shown)
    {
        var label = new Node("name") { SizeDelta = new Vector2(100, 40) }
            .AddComponent(new TextLabel(new TextLayoutEngine(), new FontFamily(new HeadlessFont()), "") { FontSize = 20 });

        label.SetTextWithOneDot(text);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void A_pool_grows_when_empty_and_takes_each_object_back_once()
    {
        var parent = Node.CreateLiveRoot("pool");
        var built = 0;
        var pool = new ComponentPool<Marker>(new NodeTemplate(() =>
        {
            built++;
            var node = new Node("item");
            node.AddComponent(new Marker());
            return node;
        }))
        { ExtendAmount = 2 };

        pool.Initialize(1, parent);
        Assert.True(pool.Initialized);
        Assert.False(parent.Children.Single().ActiveSelf);

        var first = pool.Get();
        var second = pool.Get();
        // The first Get takes the one object built by Initialize. The second finds the pool empty
        // and builds ExtendAmount more, so 1 + 2 = 3.
        Assert.Equal(3, built);
        Assert.True(first.Node.ActiveSelf && second.Node.ActiveSelf);

        var elsewhere = Node.CreateLiveRoot("elsewhere");
        // Moved away from the pool's parent so that the asserts below can show Return bringing the
        // node back and deactivating it.
        first.Node.SetParent(elsewhere);
        pool.Return(first);
        // The repeated Return must be ignored. One object was free after the two Gets, so one
        // accepted return makes Available 2; counting the duplicate would make it 3 and could hand
        // the same object to two callers.
        pool.Return(first);

        Assert.Same(parent, first.Node.Parent);
        Assert.False(first.Node.ActiveSelf);
        Assert.Equal(2, pool.Available);
    }

    [Fact]
    public void The_recycler_keeps_rows_for_the_viewport_plus_extras_and_numbers_them()
    {
        var root = Node.CreateLiveRoot();
        var viewport = root.AddChild(new Node("viewport") { SizeDelta = new Vector2(400, 300) });
        var content = viewport.AddChild(new Node("content") { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) });
        var scroll = viewport.AddComponent(new ScrollView { Content = content });
        var recycler = viewport.AddComponent(new VerticalRecyclerView<Row>(scroll,
            new NodeTemplate(() =>
            {
                var row = new Node("row") { SizeDelta = new Vector2(400, 100) };
                row.AddComponent(new Row());
                return row;
            }))
        { ExtraElements = 2 });

        recycler.Initialize(20);

        // The 300-high viewport shows three rows of 100, and ExtraElements adds two, so five rows
        // serve all 20 items.
        Assert.Equal(5, recycler.Rows.Count());
        Assert.Equal([0, 1, 2, 3, 4], recycler.Rows.Select(r => r.Index));
        // The content is sized for all the items, 20 * 100 = 2000, and not for the five rows that
        // exist, so the scroll range covers the whole list.
        Assert.Equal(2000, content.Rect.Height, 1);
    }

    [Fact]
    public void The_progress_bar_clamps_its_fill_and_slides_the_fill_bar()
    {
        var ui = new UIFixture();
        var bar = new Node("bar") { SizeDelta = new Vector2(400, 20) };
        var fill = bar.AddChild(new Node("fill"));
        var progress = bar.AddComponent(new ProgressBar(ui.Tweens, fill));
        ui.World.AddChild(bar);

        progress.SetFillAmountInstant(0.25f);
        // The fill keeps its size and is shifted left by the empty share of the bar: (1 - 0.25) *
        // 400 = 300.
        Assert.Equal(new Vector2(-300, 0), fill.AnchoredPosition);

        progress.FillAmount = 1.5f;
        // The clamped value can be read before any frame runs, while the fill node slides by tween
        // and has reached its end, offset 0, after 21 frames.
        Assert.Equal(1f, progress.FillAmount);
        ui.Frames(21);
        Assert.Equal(Vector2.Zero, fill.AnchoredPosition);
    }

    [Fact]
    public void Reward_entries_are_written_as_amounts_with_their_icons()
    {
        var ui = new UIFixture();
        // Both items share this resource because the text takes its amounts from the entries and
        // not from the resource.
        var resource = new Resource(ui.Framework.Dispatcher, ui.Framework.Facade, "tickets");
        var catalog = new ItemCatalog()
            .Add(new ItemResource("spades", resource) { ItemIconTMP = "<sprite name=\"spade\">" })
            .Add(new ItemResource("tickets", resource) { ItemIconTMP = "<sprite name=\"ticket\">" });
        var label = new Label();

        new UI_ItemEntryArrayText(catalog, label, " ").SetText(
        [
            new ItemEntry { ItemKey = "spades", Amount = 250 },
            new ItemEntry { ItemKey = "tickets", Amount = 3 },
            new ItemEntry { ItemKey = "unknown", Amount = 1 },
        ]);

        // Each amount comes before its icon, and the separator goes only between entries. The
        // unknown key has no catalog item, so its amount is still written but without an icon.
        Assert.Equal("250<sprite name=\"spade\"> 3<sprite name=\"ticket\"> 1", label.Text);
    }

    [Fact]
    public void An_entry_views_parts_hear_of_each_new_entry_and_of_each_opening_of_its_screen()
    {
        var ui = new UIFixture();
        var shop = ui.Screen("Shop");
        UI_ItemEntry? view = null;
        ui.AddScreen(content =>
        {
            var screen = new UIBehaviour(ui.System, content);
            screen.ActiveStates.Add(shop);
            return screen;
        }, content => view = content.AddChild(new Node("entry")).AddComponent(new UI_ItemEntry()));
        var shown = new List<int?>();
        // Listeners can be called while Entry is still null: opening the shop raises the event
        // before an entry is set, and SetEntry raises it again with 3. The two recorded items also
        // show that the frames in between add no update.
        view!.OnUpdateView += () => shown.Add(view.Entry?.Amount);

        shop.Activate();
        ui.Frames(2);
        view.SetEntry(new ItemEntry { ItemKey = "tickets", Amount = 3 });

        Assert.Equal([null, 3], shown);
    }

    [Fact]
    public void The_generic_popup_shows_localized_texts_and_one_button_per_entry_that_only_runs_its_action()
    {
        var ui = new UIFixture();
        // Upper-casing makes the localizer's work visible: QUIT in the title proves that the key
        // went through the facade and was not shown raw.
        ui.Framework.Facade.AddSystem(new UpperCaseLocalizer());
        var popupEvent = new PopupEvent();
        var state = ui.Popup("GenericPopup");
        var home = ui.Screen("Home");
        // Gives the popup a screen beneath it, so a button that closed the popup would make Home
        // current and fail the last assert.
        home.Activate();
        Label title = new(), message = new();
        Node buttons = null!;
        var built = new List<(string Text, GenericButtonColor Color, Button Button)>();
        ui.AddScreen(content =>
        {
            buttons = content.AddChild(new Node("buttons"));
            // The popup passes the factory the parent node, the entry and the text already
            // localized, so the factory only builds the button and returns it.
            return new UIBehaviour_GenericPopup(ui.System, content, state, popupEvent, ui.Framework.Facade, title, message, buttons,
                (parent, entry, text) =>
                {
                    var button = parent.AddChild(new Node(text)).AddComponent(new Button());
                    built.Add((text, entry.Color, button));
                    return button;
                });
        });
        var pressed = new List<string>();

        popupEvent.Invoke("quit", "confirm_game_end",
        [
            new GenericPopupButton("yes", () => pressed.Add("yes"), GenericButtonColor.Red),
            new GenericPopupButton("no", () => pressed.Add("no"), GenericButtonColor.Green),
        ]);

        Assert.Same(state, ui.System.CurrentState);
        Assert.Equal(("QUIT", "CONFIRM_GAME_END"), (title.Text, message.Text));
        Assert.Equal([("YES", GenericButtonColor.Red), ("NO", GenericButtonColor.Green)], built.Select(b => (b.Text, b.Color)));
        // Presses the second button directly, so only the action for no runs. The popup is still
        // current afterwards, which means an action that should close it has to do so itself.
        built[1].Button.OnPointerClick(new PointerEventData(new PointerRouter(ui.Framework.Host.Input, ui.Framework.Host)));
        Assert.Equal(["no"], pressed);
        Assert.Same(state, ui.System.CurrentState);
    }

    [Fact]
    public void A_bound_text_follows_its_variable_only_while_live()
    {
        var ui = new UIFixture();
        var level = new IntVariable(ui.Framework.Dispatcher, "level", 5);
        var label = new Label();
        var node = ui.World.AddChild(new Node("level"));
        // The value fills {0} and the whole line is upper-cased, the words of Context included, so
        // 5 gives LEVEL 5. Adding the component to a live node writes the text at once.
        node.AddComponent(new UIText_VariableDisplay_Generic(level, label) { Context = "Level {0}", TextCase = TextCase.UPPERCASE });
        Assert.Equal("LEVEL 5", label.Text);

        level.Value = 7;
        ui.Frames();
        Assert.Equal("LEVEL 7", label.Text);

        // Deactivating the node stops the updates but keeps the last text, so the label still
        // shows 7 after the variable has moved on to 9.
        node.SetActive(false);
        level.Value = 9;
        ui.Frames();
        Assert.Equal("LEVEL 7", label.Text);
    }

    private sealed class Marker : Component;

    private sealed class Row : ScrollElementBase;

    private sealed class Label : ITextDisplay
    {
        public string Text { get; set; } = "";
    }

    private sealed class UpperCaseLocalizer : Subsystem
    {
        public override void AddSupportedCommandGroups() => Commands.Add(LocalizationCommands.Localize);

        /// <summary>
        /// The command is not examined because Localize is the only one added above. A payload that
        /// is not a string gives null.
        /// </summary>
        public override object? ExecuteCommand(Command command, object? payload) => (payload as string)?.ToUpperInvariant();
    }
}
