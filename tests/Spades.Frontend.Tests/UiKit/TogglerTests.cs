/*
 * Checks components that show or hide a view according to a remote switch, the game type or the
 * current UI state, each with an Invert option. The toggler sits on a separate host node, so it
 * stays active while it hides its view. The last test covers the node helpers that set the inset
 * of a single edge.
 */
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.UiKit;

public class TogglerTests
{
    /// <summary>
    /// The view is shown exactly when enabled and invert differ.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void The_emotes_toggler_follows_the_remote_switch(bool enabled, bool invert, bool shown)
    {
        var f = new FrontendFixture();
        var view = new Node("emotes");
        f.World.AddChild(new Node("host")).AddComponent(new UI_EmotesObjectToggler(view, () => enabled) { Invert = invert });

        Assert.Equal(shown, view.ActiveSelf);
    }

    [Theory]
    [InlineData(GameType.Solo, false, true)]
    [InlineData(GameType.Casual, false, false)]
    [InlineData(GameType.Casual, true, true)]
    public void The_game_type_toggler_looks_one_frame_after_opening(GameType current, bool invert, bool shown)
    {
        var f = new FrontendFixture();
        var board = new BoardDataVariable(f.Dispatcher, () => 0);
        // Opens with a type that matches none of the rows, then changes it, so a toggler that read
        // the value at opening would decide on the wrong type.
        board.Value.GameType = GameType.Jokers;
        var view = new Node("badge");
        // Starts opposite to the expected result, so the check before the frame proves the view is
        // untouched and the one after it proves a real change.
        view.SetActive(!shown);
        f.World.AddChild(new Node("host")).AddComponent(
            new UI_ObjectTogglerByGameType(view, board, f.Scheduler) { GameType = GameType.Solo, Invert = invert });
        board.Value.GameType = current;

        Assert.Equal(!shown, view.ActiveSelf);
        f.Frames();
        Assert.Equal(shown, view.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_state_toggler_shows_its_view_while_its_state_is_current(bool current, bool invert, bool shown)
    {
        var f = new FrontendFixture();
        var state = f.Screen("home");
        // The current state is settled before the toggler is attached, so the view must be right
        // from opening alone, without a later state change.
        if (current) state.Activate();
        else f.Screen("shop").Activate();
        var view = new Node("view");
        f.World.AddChild(new Node("host")).AddComponent(new UI_ObjectTogglerByUiState(view, state) { Invert = invert });

        Assert.Equal(shown, view.ActiveSelf);
    }

    [Fact]
    public void The_inset_setters_move_one_edge_each()
    {
        var rect = new Node("tile");
        rect.Stretch();

        rect.SetLeft(10);
        rect.SetRight(20);
        rect.SetTop(30);
        rect.SetBottom(40);

        // Insets point inwards: left and bottom are stored as given in OffsetMin, while right and
        // top are negated in OffsetMax, so 20 and 30 become -20 and -30.
        Assert.Equal(new System.Numerics.Vector2(10, 40), rect.OffsetMin);
        Assert.Equal(new System.Numerics.Vector2(-20, -30), rect.OffsetMax);
    }
}
