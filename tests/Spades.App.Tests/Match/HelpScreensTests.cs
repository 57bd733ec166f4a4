/*
 * Exercises the help popups and the buttons that open them, partly on the game's own screens and
 * partly on buttons and a carousel built by hand around its services. The carousel's position
 * lives in a shared slide variable: a test or button sets it, activating the state shows that
 * slide, and closing puts it back to 0. Button tests set the counts or skill first and then call
 * SetVisibility, which turns the view's node on or off. Animated steps need frames advanced before
 * their result can be read.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Variables;
using Spades.Frontend.Help;
using Spades.Platform.Ui.Components;
using Spades.Framework.UI.Transitions;
using Spades.Platform.Ui.Nodes;

namespace Spades.App.Tests.Match;

/// <summary>The help popups and their buttons through the real root: the rules carousel, the show-intro and how-to-play buttons, the first-game popup.</summary>
[Collection(GameRootCollection.Name)]
public sealed class HelpScreensTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// Assert.Single returns the one matching index and fails on none or several, so each use also
    /// proves that exactly one dot is lit.
    /// </summary>
    private static int LitDot(UIBehaviour_HowToPlay screen) =>
        Assert.Single(Enumerable.Range(0, screen.DotViews.Count), i => ReferenceEquals(screen.DotViews[i].Sprite, screen.DotActiveSprite));

    [Fact]
    public void The_rules_open_at_the_chosen_slide_with_its_dot_lit_swipe_within_their_ends_and_reopen_at_the_first()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TutorialScreens;
        var rules = screens.HowToPlay;
        var state = table.Game.Tutorials.HowToPlayState;

        // The slide is chosen before the state is activated, since the screen opens at whatever
        // the variable holds.
        screens.SlideId.Value = 3;
        state.Activate();
        table.Seconds(0.4);
        Assert.Equal(3, LitDot(rules));
        Assert.Equal(table.Game.Localization.Localize(rules.SlidesData[3].Title) + " " + rules.SlidesData[3].TitleAddition, rules.TitleView.Text);
        // Slide 3 lies between the ends, so both arrows work.
        Assert.True(rules.ButtonPrevious.Interactable && rules.ButtonNext.Interactable);

        // Going back resets the variable, which is why the next opening starts at the first slide
        // though nothing here sets it.
        table.Ui.OnBack();
        table.Seconds(0.4);
        Assert.Equal(0, screens.SlideId.Value);
        state.Activate();
        table.Seconds(0.4);
        Assert.Equal(0, LitDot(rules));
        Assert.False(rules.ButtonPrevious.Interactable);

        // A swipe past an end does nothing; a swipe to the left shows the next slide.
        rules.OnSwipeDetected(Direction.Right);
        Assert.Equal(0, rules.SlideId);
        rules.OnSwipeDetected(Direction.Left);
        Assert.Equal(1, LitDot(rules));
        // Starts from slide 1, where Count - 2 swipes reach the last slide, so the final four go
        // past the end. With five slides that is seven swipes: three move and four must be
        // ignored.
        for (var i = 0; i < rules.SlidesData.Count + 2; i++) rules.OnSwipeDetected(Direction.Left);
        Assert.Equal(rules.SlidesData.Count - 1, rules.SlideId);
        Assert.False(rules.ButtonNext.Interactable);
    }

    [Fact]
    public void A_carousel_of_one_slide_leaves_both_arrows_off_and_an_unknown_slide_falls_back_to_the_first()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var rules = table.Game.TutorialScreens.HowToPlay;
        // Holds 4 while the carousel below has a single slide at index 0, so the value points at
        // no slide.
        var slide = new IntVariable(table.Game.Frame.Dispatcher, "one_slide", 4);
        // Borrows the real screen's views, so the arrows checked on rules below are the ones this
        // carousel switches.
        var one = new UIBehaviour_HowToPlay(table.Ui, new Node("one_slide"), key => key, slide)
        {
            SlidesData = [rules.SlidesData[0]],
            DotActiveSprite = rules.DotActiveSprite,
            DotNotActiveSprite = rules.DotNotActiveSprite,
            TitleView = rules.TitleView,
            DescriptionView = rules.DescriptionView,
            PreviewContainer = rules.PreviewContainer,
            PreviewView = rules.PreviewView,
            ButtonPrevious = rules.ButtonPrevious,
            ButtonNext = rules.ButtonNext,
            DotViews = [rules.DotViews[0]],
        };

        one.ReloadView();

        // The fallback is written back to the variable, not just shown.
        Assert.Equal(0, slide.Value);
        Assert.False(rules.ButtonPrevious.Interactable);
        Assert.False(rules.ButtonNext.Interactable);
    }

    /// <summary>
    /// With a limit of 2, counts 1 and 2 show the button and 3 hides it. Casual stays hidden even
    /// at 1, so the count alone does not decide.
    /// </summary>
    [Theory]
    [InlineData(GameType.Jokers, 1, true)]
    [InlineData(GameType.Jokers, 2, true)]
    [InlineData(GameType.Jokers, 3, false)]
    [InlineData(GameType.Solo, 1, true)]
    [InlineData(GameType.Casual, 1, false)]
    public void The_show_intro_button_shows_during_its_tables_first_games_only(GameType gameType, int gamesStarted, bool shown)
    {
        using var table = new MatchTable(_launch.DataFolder);
        var view = new Node("show_intro").AddComponent(new Button());
        var button = new UIButton_ShowIntro(table.Ui, table.Game.Frame.Tweens, table.Game.Progression.Stats, table.Game.Board)
        {
            States = table.Game.Tutorials.IntroStates,
            TotalGamesToDisplay = 2,
            View = view,
        };
        // The button is given the board, not a game type, so the type has to be set there before
        // SetVisibility.
        table.Board.GameType = gameType;
        // Games are counted as they start, so the first game reads 1.
        table.Game.Progression.Stats.Value.GetAllTimeGamesPlayed(gameType).Value = gamesStarted;

        button.SetVisibility();

        Assert.Equal(shown, view.Node.ActiveSelf);
    }

    /// <summary>
    /// The limit of 10 rounds is inclusive: 10 still shows the button and 11 hides it. Unknown and
    /// Expert are hidden at 0 rounds because they are not among the button's SkillLevels.
    /// </summary>
    [Theory]
    [InlineData(SkillLevel.Unknown, 0, false)]
    [InlineData(SkillLevel.Novice, 0, true)]
    [InlineData(SkillLevel.Amateur, 10, true)]
    [InlineData(SkillLevel.Amateur, 11, false)]
    [InlineData(SkillLevel.Expert, 0, false)]
    public void The_how_to_play_button_shows_for_its_skills_during_their_first_rounds_and_opens_its_slide(SkillLevel skill, int roundsPlayed, bool shown)
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TutorialScreens;
        var view = new Node("how_to_play").AddComponent(new Button());
        var button = new UIButton_HowToPlay(table.Game.Analytics.Handler, () => skill, table.Game.Progression.Stats, screens.SlideId,
            table.Game.Tutorials.HowToPlayState)
        {
            Source = "test",
            SlideId = 2,
            SkillLevels = [SkillLevel.Novice, SkillLevel.Amateur],
            TotalRoundsToDisplay = 10,
            View = view,
        };
        table.Game.Progression.Stats.Value.AllTimeRoundsPlayed = roundsPlayed;

        button.SetVisibility();
        Assert.Equal(shown, view.Node.ActiveSelf);

        // The handler is called directly, so this part also runs in the cases where the button is
        // hidden.
        button.OnButtonClick();
        table.Frames();
        Assert.Same(table.Game.Tutorials.HowToPlayState, table.Current);
        Assert.Equal(2, screens.HowToPlay.SlideId);
        Assert.Contains(table.Analytics("help_screen"), e => e["source"] == "test" && e["slide"] == "2");
    }

    [Fact]
    public void The_solo_tables_first_game_popup_closes_at_once_and_the_others_fly_into_the_show_intro_button()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screens = table.Game.TutorialScreens;
        var popup = screens.FirstGame;
        var states = table.Game.Tutorials.FirstGameStates;
        var showIntro = screens.ShowIntroButton.Value!;

        states[GameType.Solo].Activate();
        table.Seconds(0.4);
        popup.OnClosePopup();
        // No frame has run since the close, so the popup must leave within the call itself, with
        // its content still at full size.
        Assert.NotSame(states[GameType.Solo], table.Current);
        Assert.Equal(Vector3.One, popup.ContentView.LocalScale);
        table.Seconds(0.4);

        states[GameType.Jokers].Activate();
        table.Seconds(0.4);
        popup.OnClosePopup();
        // Here the state stays current after the close, because the popup first has to fly into
        // the button.
        Assert.Same(states[GameType.Jokers], table.Current);
        var pulse = 1f;
        // Steps of 1/60 second, finer than the table's usual 1/20, so that the short pulse is not
        // stepped over. The largest button scale is kept on every frame, as the pulse may already
        // start while the popup's state is current.
        Assert.True(table.Host.AdvanceUntil(() =>
        {
            pulse = Math.Max(pulse, showIntro.LocalScale.X);
            return !ReferenceEquals(states[GameType.Jokers], table.Current);
        }, UIBehaviour_FirstGameTutorial.FlightSeconds + 0.2, 1.0 / 60));
        Assert.True(popup.ContentView.LocalScale.X < 0.05f, "the popup did not shrink into the button");
        table.Host.AdvanceSeconds(UIButton_ShowIntro.PulseSeconds, 1.0 / 60);
        // Either the scale at this moment or the peak kept during the flight may show the pulse.
        Assert.True(showIntro.LocalScale.X > 1.1f || pulse > 1.1f, "the show-intro button did not pulse");

        // Opened again, it stands where it was and at full size.
        table.Seconds(0.6);
        states[GameType.Jokers].Activate();
        table.Frames();
        // The flight moved and shrank this same content node, so opening has to restore both its
        // position and its scale.
        Assert.Equal(Vector2.Zero, popup.ContentView.AnchoredPosition);
        Assert.Equal(Vector3.One, popup.ContentView.LocalScale);
    }
}
