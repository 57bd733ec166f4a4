/*
 * Shows what a finished round earned and leads from there to the next deal. ActivateContent runs
 * on each visit: it reads the board, sets the two reward amounts that the text, the doubling offer
 * and both claims share, then either schedules ClaimRewards or considers a tutorial.
 * RoundRewardsState on the board counts the payments up to 2, so a later visit to an already paid
 * round skips the automatic claim. The tutorials are coroutines that run alongside the popup and
 * can outlast a visit to the round details. ContinueButtonClicked, also the online countdown's
 * expiry handler, stops the tutorial, closes the popups and moves the game on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Meta.Rewards;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;
using Spades.Table.Teams;

namespace Spades.Table.Match;

/// <summary>
/// The result of a round that did not end the game: both teams' points, total and bags, the
/// round's spades and XP (claimed once automatically, once more after a rewarded video), the
/// first-round and sandbag tutorials, and Continue to the next round.
/// </summary>
public sealed class UIBehaviour_RoundResult : UIBehaviour
{
    public const string RoundResultRewards = "round_result_rewards";
    public const string RoundResultTutorial = "round_result_tutorial";
    public const string RoundResultSandbagTutorial = "round_result_sandbag_tutorial";
    public const string DoubleRewardMilestone = "double_reward";
    public const float StatsHeightWithBags = 425f;
    public const float StatsHeight = 320f;
    public const double ClaimDelay = 1.0;
    public const double TutorialDelay = 1.0;

    private readonly MatchScreenServices _services;
    private readonly UIStateBase _gameOverState;
    private readonly UIStateBase _roundDetailsState;
    private RoutineHandle? _claim;
    private RoutineHandle? _tutorial;
    /// <summary>
    /// Set by ShowTutorial and cleared by a highlight's callback or the next ActivateContent;
    /// FirstRoundTutorial waits on it between its two steps.
    /// </summary>
    private bool _waitForTutorial;
    /// <summary>
    /// Not reset on a new visit, so returning from the round details does not start the first-round
    /// tutorial a second time.
    /// </summary>
    private bool _tutorialShown;
    private bool _continued;
    /// <summary>
    /// What one claim pays, not a running total: the doubled reward is this same amount paid a
    /// second time.
    /// </summary>
    private long _rewardSpadesValue;
    private int _rewardXpValue;

    public UIBehaviour_RoundResult(MatchScreenServices services, Node content, UIStateBase gameOverState, UIStateBase roundDetailsState)
        : base(services.UiSystem, content)
    {
        _services = services;
        _gameOverState = gameOverState;
        _roundDetailsState = roundDetailsState;
    }

    public required TextLabel TitleView { get; init; }

    /// <summary>The bags column, shown while the sandbag penalty rule is on.</summary>
    public required IReadOnlyList<Node> TotalBagsView { get; init; }

    public required Node StatsContainerView { get; init; }
    public required Node WinEffectsView { get; init; }
    public required Node DetailsButton { get; init; }
    public ScaleEffect? DetailsButtonScaleEffect { get; init; }
    public required Node CharacterWonView { get; init; }
    public required Node CharacterLostView { get; init; }
    public required IReadOnlyList<Node> FirstRoundTutorialViews { get; init; }
    public required IReadOnlyList<Node> SandbagPenaltyTutorialViews { get; init; }
    public required Node RewardsView { get; init; }
    public required Node DoubleRewardsView { get; init; }
    public required TextLabel Rewards { get; init; }
    public required UI_TextResourcePositionGetter ResourcePositionGetter { get; init; }
    public required Node TopBarView { get; init; }

    /// <summary>The teams' lines, redrawn on every visit.</summary>
    public IReadOnlyList<UIView_TeamRoundResult> TeamResults { get; init; } = [];

    public long RewardSpadesValue => _rewardSpadesValue;
    public int RewardXpValue => _rewardXpValue;
    public bool ClaimPending => _claim is { IsRunning: true };
    public bool WaitingForTutorial => _waitForTutorial;

    /// <summary>
    /// Read anew on each access, so code whose callbacks must stay with one board keeps it in a
    /// local first, as ClaimRewards does.
    /// </summary>
    private BoardData Board => _services.Board.Value;

    private bool RoundRewardsEnabled => _services.Config.RoundRewardsEnabled.Value;

    public override void ActivateContent()
    {
        base.ActivateContent();
        var board = Board;
        _continued = false;

        _waitForTutorial = false;
        _services.Tutorials.MarkCompleted(MatchTutorialIds.FirstRoundFinished);

        foreach (var column in TotalBagsView) column.SetActive(board.SandbagPenaltyActive);
        StatsContainerView.SetSize(1, board.SandbagPenaltyActive ? StatsHeightWithBags : StatsHeight);
        foreach (var team in TeamResults) team.ReloadView();

        TitleView.Text = LocalizedText.Format(_services.Localize, "round_results", board.Round);

        var won = board.LastRoundWon();
        _rewardSpadesValue = _services.Rewards.GetRoundRewardValue(RewardType.Spades, board.GameType, won, board.Round);
        // Capped before the cast because the reward may exceed an int: 3,000,000,000 becomes
        // 2,147,483,647 instead of wrapping to a negative number.
        _rewardXpValue = (int)Math.Min(int.MaxValue, _services.Rewards.GetRoundRewardValue(RewardType.XP, board.GameType, won, board.Round));

        // A countdown already running is left alone, so leaving for the round details and coming
        // back gives no extra time.
        if (board.IsOnlineMode && !_services.RoundResultCountdown.IsRunning)
            _services.RoundResultCountdown.StartWithInitialTime(_services.PlayingTime(), ContinueButtonClicked);

        var rewardsOn = RoundRewardsEnabled;
        // Switched off first so that a won round goes from inactive to active even when the view
        // was still on from an earlier visit.
        WinEffectsView.SetActive(false);
        WinEffectsView.SetActive(won);
        // The mascots stand in only when round rewards are off; otherwise the rewards view is
        // shown and both stay hidden.
        CharacterWonView.SetActive(won && !rewardsOn);
        CharacterLostView.SetActive(!won && !rewardsOn);

        // The pulse is unblocked only while exactly one round has been played in total.
        DetailsButtonScaleEffect?.SetBlocked(_services.Stats.Value.AllTimeRoundsPlayed != 1);

        Rewards.Text = RewardsText(_rewardSpadesValue, _rewardXpValue);
        TopBarView.SetActive(rewardsOn);
        RewardsView.SetActive(rewardsOn);
        ReloadDoubleOffer();

        // State 0 means nothing has been paid for this round. Inputs are blocked from here until
        // the claim, so Continue cannot be tapped during the one-second delay. The return leaves
        // the tutorials to a visit where the rewards are off or already claimed.
        if (board.RoundRewardsState == 0 && rewardsOn)
        {
            _services.Inputs.AddBlockerProcess(true, RoundResultRewards, 1);
            _claim?.Stop();
            _claim = _services.Scheduler.CallAfter(ClaimDelay, ClaimRewards);
            return;
        }

        var stats = _services.Stats.Value;
        var skill = _services.Flow.SkillLevel;
        if (!_tutorialShown && stats.AllTimeRoundsPlayed == 1 && skill is SkillLevel.Novice or SkillLevel.Amateur)
        {
            _tutorial = _services.Scheduler.Start(FirstRoundTutorial());
        }
        else if (!_services.Tutorials.IsCompleted(MatchTutorialIds.FirstTimeSandbagPenalty)
                 && board.GetLastRoundDetails(PlayerTeam.Team1) is not { SandbagPenalty: 0 })
        {
            // Marked before the coroutine starts, so a tutorial cut short by Continue does not
            // come back.
            _services.Tutorials.MarkCompleted(MatchTutorialIds.FirstTimeSandbagPenalty);
            _tutorial = _services.Scheduler.Start(SandbagTutorial());
        }
    }

    /// <summary>
    /// Hides the highlight and helper but leaves the coroutine running: FirstRoundTutorial must
    /// survive the visit to the round details to show its second step on return.
    /// </summary>
    public override void DeactivateContent()
    {
        base.DeactivateContent();
        HideTutorial();
    }

    /// <summary>Closes every popup, then game over when the game has ended, else the next round.</summary>
    public void ContinueButtonClicked()
    {
        if (_continued) return;
        // One next round per visit: a second tap, or the countdown's expiry after a tap, must not deal twice.
        _continued = true;
        _tutorial?.Stop();
        _tutorial = null;
        UiSystem.OnBackAll();
        if (_services.Flow.GameFinished) _gameOverState.Activate();
        else _services.Flow.StartNextRound();
        _services.RoundResultCountdown.StopTimer();
    }

    /// <summary>A rewarded video, then the round's rewards once more; a declined or missing video grants nothing.</summary>
    public void DoubleRewards()
    {
        // Two payments are the limit, the automatic one and the doubled one. The count itself is
        // raised in ClaimRewards, which the video's callback calls.
        if (Board.RoundRewardsState >= 2) return;
        _services.Ads.ShowRewarded("double_round_result_rewards_" + GameTypeName(Board.GameType), () =>
        {
            _services.Analytics.SendLumeloMilestone(DoubleRewardMilestone);
            ClaimRewards();
            DoubleRewardsView.SetActive(false);
        });
    }

    /// <summary>
    /// Pays the current amounts once and raises RoundRewardsState by one. With 50 spades, the
    /// automatic claim takes the state from 0 to 1 and the video's claim from 1 to 2, 100 spades in
    /// all; a further call only lifts the input block.
    /// </summary>
    public void ClaimRewards()
    {
        _claim = null;
        var board = Board;
        if (board.RoundRewardsState >= 2)
        {
            _services.Inputs.RemoveBlockerProcess(true, RoundResultRewards, int.MaxValue);
            return;
        }
        var source = RewardSources.RoundResultRewards(board.GameType);
        // Held in locals so the award steps pay this claim's amounts even if a new visit rewrites
        // the fields before they run.
        var spades = _rewardSpadesValue;
        var xp = _rewardXpValue;
        if (spades > 0 || xp > 0) _services.PlayRewardsClaimed();
        RewardsClaimStep.Pay(_services.Inputs, RoundResultRewards,
            () =>
            {
                board.RoundRewardsState += 1;
                _services.Board.Save();
            },
            [
                done => _services.Rewards.AwardSpades(ResourcePositionGetter.GetPosition(FontAssets.Spade), spades, source, done),
                done => _services.Rewards.AwardXP(ResourcePositionGetter.GetPosition(FontAssets.XP), xp, done),
            ],
            ReloadDoubleOffer);
    }

    /// <summary>
    /// Shows one step; the id picks the helper's look: 0 and 1 get extra padding and the intro
    /// character, 1 is also repositioned, 2 gets none of these. Without highlight targets nothing
    /// here clears _waitForTutorial, so a coroutine must not wait on it after such a step.
    /// </summary>
    public void ShowTutorial(int id, string text, IReadOnlyList<Node> highlightTargets, Node? clickTarget, Vector2 position, Action? onClicked)
    {
        CharacterWonView.SetActive(false);
        CharacterLostView.SetActive(false);
        _waitForTutorial = true;
        if (highlightTargets.Count > 0)
        {
            _services.Tutorials.Highlight([.. highlightTargets], () =>
            {
                HideTutorial();
                _waitForTutorial = false;
            });
        }
        _services.Tutorials.ShowHelper(new TutorialHelperRequest(text, position, ExtraPadding: id != 2, IntroCharacter: id != 2,
            CharacterPosition: new Vector2(-102, 75), Masked: true, Repositioned: id == 1, BehindPopup: false, OnClicked: onClicked));
        if (clickTarget is not null) _services.Tutorials.ShowHand(clickTarget, new Vector2(85, 0));
    }

    public void HideTutorial()
    {
        _services.Tutorials.HideHighlight();
        _services.Tutorials.HideHelper();
    }

    /// <summary>
    /// Leaves out amounts of zero or less, so two zeros give an empty text. The XP part begins with
    /// two spaces to separate it from the spades; with XP alone, TrimStart removes them.
    /// </summary>
    public static string RewardsText(long spades, int xp)
    {
        var text = spades > 0 ? "+" + ExtensionsSpades.ConvertSpadesToString(spades) + FontAssets.Spade : "";
        if (xp > 0) text += string.Format(CultureInfo.InvariantCulture, "  +{0}{1}", xp, FontAssets.XP);
        return text.TrimStart();
    }

    public static string GameTypeName(GameType gameType) => gameType.ToString().ToLowerInvariant();

    // Doubling nothing would cost the player a video for no reward.
    private void ReloadDoubleOffer() =>
        DoubleRewardsView.SetActive(Board.RoundRewardsState < 2 && (_rewardSpadesValue > 0 || _rewardXpValue > 0));

    /// <summary>
    /// Two steps: the details button with a highlight and a hand, then, once that is dismissed and
    /// this popup is open again, the score needed to win.
    /// </summary>
    private IEnumerator FirstRoundTutorial()
    {
        _tutorialShown = true;
        _services.Inputs.AddBlockerProcess(true, RoundResultTutorial, 1);
        yield return Wait.Seconds(TutorialDelay);
        _services.Inputs.RemoveBlockerProcess(true, RoundResultTutorial, int.MaxValue);
        ShowTutorial(0, _services.Localize("tutorial_check_score_details"), FirstRoundTutorialViews, DetailsButton, new Vector2(0, -500),
            () => _roundDetailsState.Activate());
        yield return Wait.While(() => _waitForTutorial);
        // The score sheet may be open over the result: the next step waits for the player's return.
        yield return Wait.Until(() => IsOpen);
        ShowTutorial(1, LocalizedText.Format(_services.Localize, "tutorial_first_round_end", Board.WinningScore), [], null, new Vector2(0, -700), null);
    }

    private IEnumerator SandbagTutorial()
    {
        _services.Inputs.AddBlockerProcess(true, RoundResultSandbagTutorial, 1);
        yield return Wait.Seconds(TutorialDelay);
        _services.Inputs.RemoveBlockerProcess(true, RoundResultSandbagTutorial, int.MaxValue);
        var board = Board;
        // Missing round details give an empty penalty text; ActivateContent's check lets that case
        // through as well as a nonzero penalty.
        var penalty = board.GetLastRoundDetails(PlayerTeam.Team1) is { } last ? LocalizedText.Number(last.SandbagPenalty) : "";
        ShowTutorial(2, LocalizedText.Format(_services.Localize, "tutorial_sandbag_penalty", penalty, board.SandbagPenaltyValue, board.SandbagPenaltyCount),
            SandbagPenaltyTutorialViews, DetailsButton, new Vector2(0, 280), null);
    }
}
