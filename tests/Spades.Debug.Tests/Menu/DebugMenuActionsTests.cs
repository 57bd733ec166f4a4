/*
 * Checks the actions behind the debug menu, namely game speed, frame rate counter, log console and
 * shortcut row, together with the rows that edit variables. The constructor wires a dispatcher, a
 * tween engine and a UI system to the fixture's frame loop and clock, then starts the actions.
 * Tests change a variable, activate a UI state or tap a drawn row, let simulated time pass and
 * read the scene or the variable.
 */
using Spades.Debug.CodeUI;
using Spades.Debug.Menu;
using Spades.Debug.Menu.Actions;
using Spades.Debug.Menu.Drawers;
using Spades.Debug.Menu.Items;
using Spades.Framework.Logging;
using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Hosting;
using Spades.Platform.Logging;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;

namespace Spades.Debug.Tests.Menu;

public class DebugMenuActionsTests
{
    private readonly UiFixture _ui = new();
    private readonly Dispatcher _dispatcher = new();
    /// <summary>
    /// Holds five entries, which is what limits the console test to the newest five lines.
    /// </summary>
    private readonly DebugLogSink _logs = new(5);
    private readonly BoolVariable _showFps;
    private readonly BoolVariable _showTopButtons;
    private readonly UISystem _uiSystem;
    private readonly UIState _game;
    /// <summary>
    /// Not the configured active game state, so activating it counts as leaving the game.
    /// </summary>
    private readonly UIState _home;
    private readonly DebugMenuActions _actions;

    public DebugMenuActionsTests()
    {
        _dispatcher.Attach(_ui.Host.Loop);
        var tweens = new TweenEngine(_ui.Host.Clock, () => 0.5f);
        // Without this step simulated time would pass but the fades would not advance.
        _ui.Host.Loop.Add(FramePhase.Tweens, tweens.Update);
        _showFps = new BoolVariable(_dispatcher, "debug_show_fps");
        _showTopButtons = new BoolVariable(_dispatcher, "debug_show_top_buttons", true);
        _uiSystem = new UISystem(new KorimboGameConfig_UI(), new Facade(), _ui.Scheduler);
        // Both states must exist before the config is built, because the config refers to the game
        // state.
        _game = new UIState("Game", _uiSystem);
        _home = new UIState("Home", _uiSystem);
        var config = new GameConfig_DebugMenu
        {
            UseSharedTopButtons = true,
            ActiveGameState = _game,
            FadeDuration = 0.2f,
            FadeInDelay = 0.3f,
            TopButtonActions = [new TopButtonAction("Finish", () => { })],
        };
        _actions = new DebugMenuActions(config, _ui.Context, _ui.Host.Clock, tweens, _uiSystem, _logs, new LoggedAdsBannerControl(), _showFps, _showTopButtons);
        _actions.Start();
    }

    /// <summary>
    /// 0.5 and fast are not whole numbers, so the clock stays at its normal speed of 1. Spaces
    /// around a number are accepted.
    /// </summary>
    [Theory]
    [InlineData("2", 2f)]
    [InlineData(" 3 ", 3f)]
    [InlineData("0.5", 1f)]
    [InlineData("fast", 1f)]
    public void The_game_speed_row_takes_whole_numbers_only(string typed, float timeScale)
    {
        // The drawer hands its value over untyped; the cast relies on the Int input type producing
        // an int.
        var row = new DebugActionInputDrawer("Game speed", GenericInputType.Int, v => _actions.SetGameSpeed((int)v));
        var tree = row.Draw();
        tree.Instantiate(_ui.Context, _ui.Canvas(), null);
        var field = UiFixture.Find(tree.SceneObject, "horizontal group/input field");

        _ui.Tap(field);
        _ui.Keyboard.Type(typed);
        _ui.Frames();
        _ui.Tap(UiFixture.ButtonLabelled(tree.SceneObject, "Set"));

        Assert.Equal(timeScale, _ui.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_frame_rate_counter_follows_its_switch_and_shows_the_rate()
    {
        Assert.Null(_actions.FpsCounter);

        _showFps.Value = true;
        _ui.Seconds(1.1);
        Assert.True(_actions.FpsCounter!.ActiveSelf);
        Assert.Contains("FPS: 60", UiFixture.Labels(_actions.FpsCounter));

        _showFps.Value = false;
        _ui.Frames();
        Assert.False(_actions.FpsCounter.ActiveSelf);
    }

    [Fact]
    public void The_console_shows_the_newest_log_lines_in_order_and_clear_empties_it()
    {
        for (var i = 1; i <= 7; i++) _logs.Write(new LogEntry(DateTime.Now, "Test", i == 7 ? LogSeverity.Error : LogSeverity.Info, "line " + i + "\nstack"));
        _actions.OpenConsole();
        _ui.Frames();

        var shown = UiFixture.Labels(_actions.Console!).Where(t => t.Contains("line", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, shown.Count);
        Assert.EndsWith("[Test] line 3", shown[0]);
        Assert.EndsWith("[Test] line 7", shown[^1]);

        _ui.Tap(UiFixture.ButtonLabelled(_actions.Console!, "Clear"));
        Assert.DoesNotContain(UiFixture.Labels(_actions.Console!), t => t.Contains("line", StringComparison.Ordinal));
        _ui.Tap(UiFixture.ButtonLabelled(_actions.Console!, "Close"));
        // Closing hides the console and keeps its object, so it can still be read here.
        Assert.False(_actions.Console!.ActiveSelf);
    }

    /// <summary>
    /// With a delay of 0.3 and a fade of 0.2 the row is still invisible at 0.25 but already blocks
    /// the pointer, and it is fully shown by 0.6. Fading out has no delay: 0.3 seconds are enough
    /// to reach zero, whereas waiting first would leave it visible.
    /// </summary>
    [Fact]
    public void The_shortcut_row_fades_in_after_its_delay_in_the_game_state_and_out_elsewhere()
    {
        var fade = _actions.TopButtons!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, fade.Alpha);
        Assert.False(fade.BlocksPointer);

        _game.Activate();
        _ui.Seconds(0.25);
        Assert.Equal(0, fade.Alpha);
        Assert.True(fade.BlocksPointer);
        _ui.Seconds(0.35);
        Assert.Equal(1, fade.Alpha);

        _home.Activate();
        _ui.Seconds(0.3);
        Assert.Equal(0, fade.Alpha);
        Assert.False(fade.Interactable);
    }

    /// <summary>
    /// The two types order their sides differently, so the second margin lands in the third padding
    /// value and the third in the second. The fraction of 10.7 is cut off, not rounded.
    /// </summary>
    [Fact]
    public void Margins_become_whole_padding_with_an_endless_one_as_the_smallest_integer()
    {
        var padding = DebugMenuActions.PaddingOf(new Spades.Debug.CodeUI.Styling.Margins(10.7f, float.PositiveInfinity, 3, 4));
        Assert.Equal(new Spades.Platform.Ui.Geometry.Padding(10, 3, int.MinValue, 4), padding);
    }

    [Fact]
    public void Step_buttons_add_to_a_whole_number_variable_and_stop_at_zero_when_asked()
    {
        var level = new IntVariable(_dispatcher, "level", 5);
        var item = new UnifiedDebugMenuItem_VariableHolder(level, "Level", new DebugIntVariableDrawer { MinZero = true });
        var tree = item.Draw();
        tree.Instantiate(_ui.Context, _ui.Canvas(), null);

        _ui.Tap(UiFixture.ButtonLabelled(tree.SceneObject, "10"));
        Assert.Equal(15, level.Value);
        // 15 less 100 would be -85; MinZero holds the result at 0.
        _ui.Tap(UiFixture.ButtonLabelled(tree.SceneObject, "-100"));

        Assert.Equal(0, level.Value);
        Assert.True(level.IsDirty);
        Assert.Contains("0", UiFixture.Labels(tree.SceneObject));
    }

    [Fact]
    public void A_drawer_that_does_not_suit_the_value_gives_way_to_the_default_one()
    {
        var sound = new BoolVariable(_dispatcher, "sound", true);
        var name = new StringVariable(_dispatcher, "name", "Ann");

        var toggle = new UnifiedDebugMenuItem_VariableHolder(sound, "Sound", new DebugBoolVariableDrawer()).Draw();
        // A bool drawer cannot edit a string variable, so the item draws an input row, which the
        // last check finds by its node name.
        var fallback = new UnifiedDebugMenuItem_VariableHolder(name, "Name", new DebugBoolVariableDrawer()).Draw();
        toggle.Instantiate(_ui.Context, _ui.Canvas(), null);
        _ui.Tap(UiFixture.Find(toggle.SceneObject, "toggle"));
        fallback.Instantiate(_ui.Context, _ui.Canvas(), null);

        Assert.False(sound.Value);
        Assert.NotNull(fallback.SceneObject.Find("horizontal group/Name_input"));
    }
}
