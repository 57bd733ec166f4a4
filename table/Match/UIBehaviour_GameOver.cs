/*
 * Shows the result of a finished game and pays its rewards. Activation takes the current rank as
 * the baseline, computes the reward amounts and, if the board counts no claim yet, blocks input
 * and schedules the first claim. A claim goes through RewardsClaimStep, which raises the board's
 * GameRewardsState and saves it before paying, then refreshes the view and animates the rank from
 * that baseline. A rewarded video leads to the same claim method for a second and last payment.
 * Both claims pay the amounts computed on activation.
 */
using System.Globalization;
using Spades.Engine.Model;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Rewards;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>
/// The end of the game: won or lost, the final scores, the game's spades, tickets and XP (claimed
/// once automatically, once more after a rewarded video), the league rank it moved to and the
/// race score. Continue leaves the table.
/// </summary>
public sealed class UIBehaviour_GameOver : UIBehaviour
{
    /// <summary>
    /// Names the input blocker. ActivateContent and RewardsClaimStep.Pay add it under this one
    /// name, so the removal at the end of a claim reaches both entries.
    /// </summary>
    public const string GameOverRewards = "game_over_rewards";
    public const float ContainerHeightWithLeagues = 1385f;
    public const float ContainerHeight = 1285f;
    public const double ClaimDelay = 1.0;
    public const float RankCountSeconds = 0.5f;
    public const float RankDifferenceFadeSeconds = 0.3f;

    private readonly MatchScreenServices _services;
    /// <summary>
    /// The rank last shown. ReloadNewRankView takes it as its start and then overwrites it with the
    /// current rank, so each call measures the move since the call before.
    /// </summary>
    private readonly IntVariable _latestRankVariable;
    private readonly IntVariable _latestRankDifferenceVariable;
    /// <summary>
    /// The fade of the difference is created only when the count of the rank completes, so the two
    /// are held and killed separately.
    /// </summary>
    private Tween? _newRankTween;
    private Tween? _differenceTween;
    private bool _left;
    private long _rewardSpadesValue;
    private int _rewardXpValue;
    private int _rewardTicketsValue;

    public UIBehaviour_GameOver(MatchScreenServices services, Node content, IntVariable latestRankVariable, IntVariable latestRankDifferenceVariable)
        : base(services.UiSystem, content)
    {
        _services = services;
        _latestRankVariable = latestRankVariable;
        _latestRankDifferenceVariable = latestRankDifferenceVariable;
    }

    public required Node Container { get; init; }
    public required IReadOnlyList<Node> WinViews { get; init; }
    public required IReadOnlyList<Node> LoseViews { get; init; }
    public required Node WinEffectsView { get; init; }
    public required Node RewardsTitleView { get; init; }
    public required TextLabel Rewards { get; init; }
    public required Node DoubleRewardsView { get; init; }
    public required Node NewRankAreaView { get; init; }
    public required TextLabel NewRankView { get; init; }
    public required TextLabel NewRankDifferenceView { get; init; }
    public required CanvasGroup NewRankDifferenceCanvasGroup { get; init; }
    public required UI_TextResourcePositionGetter ResourcePositionGetter { get; init; }

    /// <summary>The local team's and the best other team's final score.</summary>
    public TextLabel? OwnScoreView { get; init; }
    public TextLabel? OtherScoreView { get; init; }

    public long RewardSpadesValue => _rewardSpadesValue;
    public int RewardXpValue => _rewardXpValue;
    public int RewardTicketsValue => _rewardTicketsValue;
    /// <summary>
    /// True from activation until the automatic claim begins; the claim after a video does not set
    /// it.
    /// </summary>
    public bool ClaimPending { get; private set; }

    private BoardData Board => _services.Board.Value;

    public override void ActivateContent()
    {
        base.ActivateContent();
        _left = false;
        var board = Board;
        var leagues = _services.Leagues.IsActive;
        Container.SetSize(1, leagues ? ContainerHeightWithLeagues : ContainerHeight);
        NewRankAreaView.SetActive(leagues);
        RewardsTitleView.SetActive(!leagues);

        // Must be read before the claim pays anything: the count-up after the claim starts from
        // this value.
        _latestRankVariable.Value = _services.Leagues.GetRank();
        _latestRankDifferenceVariable.Value = 0;

        // Computed once per activation and kept in fields, so the second claim pays the same
        // amounts although GameRewardsState has changed by then.
        _rewardSpadesValue = _services.Rewards.GetFinalRewardValue(RewardType.Spades, board);
        _rewardXpValue = ToInt(_services.Rewards.GetFinalRewardValue(RewardType.XP, board));
        _rewardTicketsValue = ToInt(_services.Rewards.GetFinalRewardValue(RewardType.Tickets, board));
        ReloadView();
        WinEffectsView.SetActive(false);

        // GameRewardsState counts the payments made: 0 for none, 1 after the automatic claim, 2
        // after the doubled one. At 1 the offer to double, already set by ReloadView, stays
        // available.
        if (board.GameRewardsState != 0)
        {
            // Claimed on an earlier visit: no second claim, no second race score; the rank as it stands.
            ReloadNewRankView(false);
            return;
        }
        _services.IncrementRaceScore();
        ReloadNewRankView(false);
        if (board.GameWon()) WinEffectsView.SetActive(true);
        else _services.PlayGameLost();

        // Holds input back during the delay before the claim. Pay adds its own entry when the
        // claim starts, and the blocker goes once the last award has landed.
        _services.Inputs.AddBlockerProcess(true, GameOverRewards, 1);
        ClaimPending = true;
        _services.Scheduler.CallAfter(ClaimDelay, ClaimRewards);
    }

    public void ReloadView()
    {
        var board = Board;
        var won = board.GameWon();
        foreach (var view in WinViews) view.SetActive(won);
        foreach (var view in LoseViews) view.SetActive(!won);
        Rewards.Text = RewardsText(_rewardSpadesValue, _rewardTicketsValue, _rewardXpValue);
        // The offer needs a claim still left and at least one amount above zero, since doubling
        // nothing would waste a video.
        DoubleRewardsView.SetActive(board.GameRewardsState < 2 && (_rewardSpadesValue > 0 || _rewardTicketsValue > 0 || _rewardXpValue > 0));

        var own = board.GetPlayer(PlayerSide.South)?.Team ?? PlayerTeam.Team1;
        // With other teams at 430 and 380 this gives 430. The 0 stands in only when there is no
        // other team; if all the others are below zero, the highest negative score is shown.
        var others = board.TeamsInPlay().Where(t => t != own).Select(board.GetTeamScore).DefaultIfEmpty(0).Max();
        if (OwnScoreView is not null) OwnScoreView.Text = LocalizedText.Number(board.GetTeamScore(own));
        if (OtherScoreView is not null) OtherScoreView.Text = LocalizedText.Number(others);
    }

    /// <summary>Continue: leave the table for home.</summary>
    public void LeaveGameplay()
    {
        // A second tap on Continue does nothing until the screen is activated again, which resets
        // the flag.
        if (_left) return;
        _left = true;
        _services.Flow.LeaveGameplay();
    }

    public void ClaimRewards()
    {
        ClaimPending = false;
        var board = Board;
        if (board.GameRewardsState >= 2)
        {
            // Pay will not run on this path, so a blocker added on activation has to be released
            // here or input would stay blocked.
            _services.Inputs.RemoveBlockerProcess(true, GameOverRewards, int.MaxValue);
            return;
        }
        var source = RewardSources.GameOverRewards(board.GameType);
        var spades = _rewardSpadesValue;
        var tickets = _rewardTicketsValue;
        var xp = _rewardXpValue;
        if (spades > 0 || tickets > 0 || xp > 0) _services.PlayRewardsClaimed();
        RewardsClaimStep.Pay(_services.Inputs, GameOverRewards,
            () =>
            {
                // Goes from 0 to 1 on the automatic claim and from 1 to 2 on the doubled one,
                // after which the check above refuses any more.
                board.GameRewardsState += 1;
                _services.Board.Save();
            },
            [
                done => _services.Rewards.AwardSpades(ResourcePositionGetter.GetPosition(FontAssets.Spade), spades, source, done),
                done => _services.Rewards.AwardTickets(ResourcePositionGetter.GetPosition(FontAssets.Ticket), tickets, source, done),
                done => _services.Rewards.AwardXP(ResourcePositionGetter.GetPosition(FontAssets.XP), xp, done),
            ],
            () =>
            {
                ReloadView();
                ReloadNewRankView(true);
            });
    }

    /// <summary>A rewarded video, then the game's rewards once more; a declined or missing video grants nothing.</summary>
    public void DoubleRewards()
    {
        if (Board.GameRewardsState >= 2) return;
        _services.Ads.ShowRewarded("double_rewards_" + UIBehaviour_RoundResult.GameTypeName(Board.GameType), () =>
        {
            _services.Analytics.SendLumeloMilestone(UIBehaviour_RoundResult.DoubleRewardMilestone);
            // Stops a count still running and makes the present rank the new baseline, so the
            // animation after the second claim shows only what that claim moved.
            ReloadNewRankView(false);
            // Hidden before the claim is scheduled, so the offer cannot be tapped again in
            // between; ReloadView then keeps it hidden because the state is 2.
            DoubleRewardsView.SetActive(false);
            _services.Scheduler.CallAfter(0, ClaimRewards);
        });
    }

    /// <summary>The rank reached, counted up from the last one shown when animated, with how far it moved.</summary>
    public void ReloadNewRankView(bool animate)
    {
        _newRankTween?.Kill();
        _differenceTween?.Kill();
        NewRankDifferenceCanvasGroup.Alpha = 0f;
        var start = _latestRankVariable.Value;
        var end = _services.Leagues.GetRank();
        // A smaller number is a better rank, so a positive difference is a rise: from 12 to 9
        // gives 3 and "▲ 3", from 9 to 12 gives -3 and "▼ 3".
        var difference = start - end;
        _latestRankDifferenceVariable.Value = difference;
        _latestRankVariable.Value = end;
        NewRankDifferenceView.Text = difference switch
        {
            > 0 => "▲ " + LocalizedText.Number(difference),
            < 0 => "▼ " + LocalizedText.Number(-difference),
            _ => "",
        };
        NewRankDifferenceView.Color = difference >= 0 ? new Rgba(0.45f, 0.95f, 0.5f) : new Rgba(1f, 0.45f, 0.45f);
        if (!animate)
        {
            // The difference stays invisible here, as its group's alpha was set to 0 above and
            // only the animated path fades it in.
            NewRankView.Text = RankText(end);
            return;
        }
        float shown = start;
        NewRankView.Text = RankText(start);
        _newRankTween = _services.Tweens.To(() => shown, v =>
            {
                shown = v;
                // The fraction is cut off, not rounded: counting from 12 to 9, a value of 11.4
                // shows as #11, and #9 appears as soon as the value drops below 10.
                NewRankView.Text = RankText((int)MathF.Truncate(v));
            }, end, RankCountSeconds).SetTarget(NewRankView.Node)
            .OnComplete(() => _differenceTween = _services.Tweens.AlphaTo(NewRankDifferenceCanvasGroup, 1f, RankDifferenceFadeSeconds));
    }

    public static string RankText(int rank) => string.Format(CultureInfo.InvariantCulture, "#{0}", rank);

    public static string RewardsText(long spades, int tickets, int xp)
    {
        var text = spades > 0 ? "+" + ExtensionsSpades.ConvertSpadesToString(spades) + FontAssets.Spade : "";
        // Each later part brings its own two leading spaces as a separator. Without spades the
        // text would begin with them, which is why the result is trimmed at the start.
        if (tickets > 0) text += string.Format(CultureInfo.InvariantCulture, "  +{0}{1}", tickets, FontAssets.Ticket);
        if (xp > 0) text += string.Format(CultureInfo.InvariantCulture, "  +{0}{1}", xp, FontAssets.XP);
        return text.TrimStart();
    }

    /// <summary>
    /// Limits the value instead of letting the cast wrap: 3,000,000,000 becomes 2,147,483,647 and
    /// not a negative reward.
    /// </summary>
    private static int ToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
