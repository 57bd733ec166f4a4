/*
 * Checks how TutorialsHandler decides what to show and what to remember. Setup wires a handler to
 * a FrontendFixture with popups for the special tables, and collects shown hints in Shown and
 * completed tutorials in Completed. Hints share the flag ContextTutorialVisible: showing one sets
 * it, and until it is cleared further hints are dropped. Popup openings are counted from the
 * screen_change events in the recorded analytics. Restart carries the saved variables into fresh
 * ones to play a second run.
 */
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.Tutorials;

namespace Spades.Frontend.Tests.Tutorials;

public class TutorialsHandlerTests
{
    /// <summary>
    /// Lists the tables with an intro and a first-game popup; Setup builds both popups for each.
    /// </summary>
    private static readonly GameType[] Specials = [GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo];

    private sealed class Setup
    {
        /// <summary>
        /// Passing variables in continues from an earlier run. They keep the dispatcher they were
        /// made with, not the one of this F.
        /// </summary>
        public Setup(TutorialVariables? variables = null)
        {
            Variables = variables ?? new TutorialVariables(F.Dispatcher);
            GoingNil = F.Popup("going_nil");
            // Each popup needs a name of its own, such as intro_Jokers, because Activations tells
            // states apart by name.
            Intro = Specials.ToDictionary(t => t, t => (UIStateBase)F.Popup("intro_" + t));
            FirstGame = Specials.ToDictionary(t => t, t => (UIStateBase)F.Popup("first_game_" + t));
            Handler = new TutorialsHandler(F.UiSystem, F.Facade, Variables, Hints, GoingNil, Intro, FirstGame);
            Hints.Subscribe(Shown.Add);
            Handler.OnTutorialCompleted += Completed.Add;
        }

        public FrontendFixture F { get; } = new();
        public TutorialVariables Variables { get; }
        public ContextualTutorialEvent Hints { get; } = new();
        public UIStatePopup GoingNil { get; }
        public Dictionary<GameType, UIStateBase> Intro { get; }
        public Dictionary<GameType, UIStateBase> FirstGame { get; }
        public TutorialsHandler Handler { get; }
        public List<string> Shown { get; } = [];
        public List<string> Completed { get; } = [];

        /// <summary>
        /// Relies on the second parameter of screen_change being the name of the state that opens;
        /// if that order changes, the counts go wrong.
        /// </summary>
        public int Activations(UIStateBase state) =>
            F.Analytics.Events.Count(e => e.Name == "screen_change" && e.Parameters[1].ValueText == state.Name);

        // The hint bubble clears the flag when it hides.
        public void HideHint() => Variables.ContextTutorialVisible.Value = false;
    }

    [Fact]
    public void A_tutorial_marked_twice_sends_one_event_and_one_callback()
    {
        var s = new Setup();

        // The enum value and its name are the same key, so the second call changes nothing.
        // Power-up names go into the same list as tutorials.
        s.Handler.MarkCompleted(TutorialType.first_bid);
        s.Handler.MarkCompleted("first_bid");
        s.Handler.MarkCompleted(PowerUps.hand_change.ToString());

        Assert.Equal(["first_bid", "hand_change"], s.F.Analytics.TutorialIds);
        Assert.Equal(["first_bid", "hand_change"], s.Completed);
        Assert.True(s.Handler.IsCompleted(TutorialType.first_bid));
        Assert.True(s.Handler.IsCompleted("hand_change"));
        Assert.Equal(["first_bid", "hand_change"], s.Variables.CompletedTutorials.Value);
    }

    [Fact]
    public void Unmarking_makes_a_tutorial_pending_again_without_an_event()
    {
        var s = new Setup();
        s.Handler.MarkCompleted(TutorialType.unlocked_special_room);

        s.Handler.MarkUncompleted(TutorialType.unlocked_special_room);
        // Unmarking a name that was never marked must pass quietly.
        s.Handler.MarkUncompleted("never_marked");

        Assert.False(s.Handler.IsCompleted(TutorialType.unlocked_special_room));
        Assert.Single(s.F.Analytics.TutorialIds);
        // Marking again after an unmark counts as new and sends a second event, unlike marking
        // twice in a row.
        s.Handler.MarkCompleted(TutorialType.unlocked_special_room);
        Assert.Equal(2, s.F.Analytics.TutorialIds.Count());
    }

    [Fact]
    public void A_hint_raised_while_another_is_visible_is_dropped_and_can_show_later()
    {
        var s = new Setup();
        // Nothing hides this hint yet, so the visible flag stays set for the next call.
        s.Handler.ShowContextualTutorial(ContextualTutorialType.user_wins_trick);

        s.Handler.ShowContextualTutorial(ContextualTutorialType.partner_wins_trick);
        Assert.Equal(["user_wins_trick"], s.Shown);
        // The dropped hint is not marked completed, which is why it can still show later.
        Assert.Equal(["user_wins_trick"], s.Variables.CompletedContextualTutorials.Value);

        s.HideHint();
        // The hint has to be raised again to appear, since dropped hints are not queued.
        s.Handler.ShowContextualTutorial(ContextualTutorialType.partner_wins_trick);
        Assert.Equal(["user_wins_trick", "partner_wins_trick"], s.Shown);
        Assert.Equal(["user_wins_trick", "partner_wins_trick"], s.F.Analytics.TutorialIds);
    }

    [Fact]
    public void A_shown_hint_never_shows_again_even_after_a_restart()
    {
        var s = new Setup();
        s.Handler.ShowContextualTutorial(ContextualTutorialType.opponent_card_played);
        // Clears the flag, so that the second attempt is refused because the hint was completed
        // and not because one is visible.
        s.HideHint();
        s.Handler.ShowContextualTutorial(ContextualTutorialType.opponent_card_played);
        Assert.Single(s.Shown);

        // The new run has its own fixture and gets the completed hints through save and load.
        var restarted = new Setup(Restart(s.Variables, new FrontendFixture()));
        restarted.Handler.ShowContextualTutorial(ContextualTutorialType.opponent_card_played);
        Assert.Empty(restarted.Shown);
    }

    [Fact]
    public void A_hint_left_on_screen_at_quit_does_not_block_hints_in_the_next_run()
    {
        var s = new Setup();
        s.Handler.ShowContextualTutorial(ContextualTutorialType.spades_broken);
        // The first run ends with the flag still set, the state this test is about.
        Assert.True(s.Variables.ContextTutorialVisible.Value);

        var restarted = new Setup(Restart(s.Variables, new FrontendFixture()));
        // A different hint is raised, as the first one is completed and would not show anyway. It
        // appears only if the visible flag did not carry over into the new run.
        restarted.Handler.ShowContextualTutorial(ContextualTutorialType.user_wins_trick);

        Assert.Equal(["user_wins_trick"], restarted.Shown);
    }

    [Fact]
    public void A_hint_is_localised_and_filled_with_its_parameters()
    {
        var s = new Setup();
        // {0} takes "5" and {1} takes "50" from the parameters given below.
        s.F.Localization.Texts["user_team_reached_bid"] = "Your team made its bid of {0} ({1} points)!";

        s.Handler.ShowContextualTutorial(ContextualTutorialType.user_team_reached_bid, ["5", "50"]);

        Assert.Equal(["Your team made its bid of 5 (50 points)!"], s.Shown);
        // The event carries the key of the hint, not the filled text, so it stays the same for any
        // language or score.
        Assert.Equal(["user_team_reached_bid"], s.F.Analytics.TutorialIds);
    }

    [Fact]
    public void A_forced_message_shows_at_once_every_time_with_no_bookkeeping()
    {
        var s = new Setup();
        // Left visible on purpose: the forced messages must get past the flag that would drop an
        // ordinary hint.
        s.Handler.ShowContextualTutorial(ContextualTutorialType.user_wins_trick);

        s.Handler.ForceShowContextualMessage("Winning score: 250");
        s.Handler.ForceShowContextualMessage("Winning score: 250");

        // The same text appears twice, so forced messages are not checked for repeats either.
        Assert.Equal(["user_wins_trick", "Winning score: 250", "Winning score: 250"], s.Shown);
        Assert.Equal(["user_wins_trick"], s.F.Analytics.TutorialIds);
    }

    [Fact]
    public void The_going_nil_popup_opens_once_and_other_tutorials_open_nothing()
    {
        var s = new Setup();

        // This tutorial has no popup here, so the call opens nothing and must not mark it
        // completed, or it would be lost for later.
        s.Handler.ShowTutorial(TutorialType.first_bid);
        s.Handler.ShowTutorial(TutorialType.going_nil);
        s.Handler.ShowTutorial(TutorialType.going_nil);

        // The second call finds the tutorial completed and does not open the popup again.
        Assert.Equal(1, s.Activations(s.GoingNil));
        Assert.Equal(["going_nil"], s.Completed);
        Assert.False(s.Handler.IsCompleted(TutorialType.first_bid));
    }

    [Theory]
    [InlineData(GameType.Jokers, TutorialType.jokers_intro, TutorialType.jokers_first_game)]
    [InlineData(GameType.JokerJokerDeuce, TutorialType.joker_joker_deuce_intro, TutorialType.joker_joker_deuce_first_game)]
    [InlineData(GameType.JokerJokerDeuceDeuce, TutorialType.joker_joker_deuce_deuce_intro, TutorialType.joker_joker_deuce_deuce_first_game)]
    [InlineData(GameType.Solo, TutorialType.solo_intro, TutorialType.solo_first_game)]
    public void A_special_table_shows_its_intro_and_first_game_popups_once(GameType table, TutorialType intro, TutorialType firstGame)
    {
        var s = new Setup();
        Assert.Equal(intro, TutorialsHandler.GetIntroTutorialType(table));
        Assert.Equal(firstGame, TutorialsHandler.GetFirstGameTutorialType(table));
        Assert.False(s.Handler.IsCompleted(table));

        // True tells the caller that a popup was shown; the repeat returns false because the first
        // call marked the tutorial completed.
        Assert.True(s.Handler.TryShowIntroTutorial(table));
        Assert.False(s.Handler.TryShowIntroTutorial(table));
        Assert.True(s.Handler.TryShowFirstGameTutorial(table));
        Assert.False(s.Handler.TryShowFirstGameTutorial(table));

        Assert.Equal(1, s.Activations(s.Intro[table]));
        Assert.Equal(1, s.Activations(s.FirstGame[table]));
        Assert.Equal([intro.ToString(), firstGame.ToString()], s.Completed);
        // The table counts as not completed before either popup and as completed after both.
        Assert.True(s.Handler.IsCompleted(table));
    }

    /// <summary>
    /// For types without table tutorials the lookups answer unknown, and the handler must treat
    /// that as nothing to show: it returns false and marks nothing, not even unknown itself.
    /// </summary>
    [Theory]
    [InlineData(GameType.Casual)]
    [InlineData(GameType.Leagues)]
    [InlineData(GameType.Unknown)]
    [InlineData(GameType.EpicRaces)]
    public void Other_game_types_have_no_table_tutorials(GameType type)
    {
        var s = new Setup();

        Assert.Equal(TutorialType.unknown, TutorialsHandler.GetFirstGameTutorialType(type));
        Assert.Equal(TutorialType.unknown, TutorialsHandler.GetIntroTutorialType(type));
        Assert.False(s.Handler.TryShowIntroTutorial(type));
        Assert.False(s.Handler.TryShowFirstGameTutorial(type));
        Assert.False(s.Handler.IsCompleted(type));
        Assert.Empty(s.Completed);
    }

    [Fact]
    public void A_first_game_popup_already_on_screen_is_marked_but_not_opened_again()
    {
        var s = new Setup();
        // Opens the popup directly, which gives the one activation counted below without marking
        // the tutorial.
        s.FirstGame[GameType.Solo].Activate();

        // Still returns true and marks the tutorial, though the popup is not activated a second
        // time.
        Assert.True(s.Handler.TryShowFirstGameTutorial(GameType.Solo));

        Assert.Equal(1, s.Activations(s.FirstGame[GameType.Solo]));
        Assert.True(s.Handler.IsCompleted(TutorialType.solo_first_game));
    }

    [Fact]
    public void A_table_without_its_popup_state_lets_the_caller_go_on()
    {
        var f = new FrontendFixture();
        // Both popup tables are empty, so the lookup for Jokers finds no state. The handler must
        // answer false instead of throwing, which lets the caller go on to the game.
        var handler = new TutorialsHandler(f.UiSystem, f.Facade, new TutorialVariables(f.Dispatcher), new ContextualTutorialEvent(),
            f.Popup("going_nil"), new Dictionary<GameType, UIStateBase>(), new Dictionary<GameType, UIStateBase>());

        Assert.False(handler.TryShowIntroTutorial(GameType.Jokers));
        Assert.False(handler.TryShowFirstGameTutorial(GameType.Jokers));
    }

    // What the storage service does between two runs: saves the persisted variables, then loads them into fresh ones.
    private static TutorialVariables Restart(TutorialVariables before, FrontendFixture next)
    {
        // Keyed by variable name, which must be unique or ToDictionary throws. The dirty flag is
        // set by hand before each save, whether or not the variable changed.
        var saved = before.All.ToDictionary(v => v.Key, v =>
        {
            v.IsDirty = true;
            return v.Serialized_Save();
        });
        // The fresh variables belong to the next run's dispatcher and start at their defaults.
        var after = new TutorialVariables(next.Dispatcher);
        // A variable without saved text keeps its default, as in a first run.
        foreach (var v in after.All)
            if (saved.TryGetValue(v.Key, out var text)) v.Serialized_Load(text);
        return after;
    }
}
