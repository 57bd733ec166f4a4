/*
 * Keeps a team's badge in step with the board. Bid and trick events pass through OnDataChanged,
 * which drops other teams' seats, to ReloadView, which works out the score, the layout and the
 * effects. Callers can also ask ReloadView to add nil scores or to shift the edges. The trick
 * count of the last full draw is remembered, so that a new trick can be told from a plain redraw.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>
/// A team's badge on the table: tricks over bid, the score the round would give if it ended now,
/// a bid-met flash, a pulse and flames when the team takes a trick. Hidden at the solo table.
/// </summary>
public sealed class UIView_TeamBid : UIBehaviour_Component
{
    public const float ShownOffset = 30f;
    public const int ShownBottomPadding = 22;
    public const int HiddenBottomPadding = 27;
    public const float BidMetSeconds = 1f;

    private readonly TableServices _services;
    private RoutineHandle? _bidMetRoutine;
    /// <summary>
    /// Written only at the end of a full ReloadView, so it stays put while the view is locked or
    /// the table is solo.
    /// </summary>
    private int _latestTricksValue;
    private bool _reloadViewLocked;

    public UIView_TeamBid(TableServices services, PlayerTeam team)
    {
        _services = services;
        Team = team;
    }

    public PlayerTeam Team { get; }
    public bool ApplyOffsetMin { get; init; }
    public bool ApplyOffsetMax { get; init; }

    /// <summary>What the solo table hides; the badge's own node keeps listening.</summary>
    public required Node Content { get; init; }

    /// <summary>The badge's rectangle, also the target of its pulses.</summary>
    public required Node RectTransform { get; init; }
    public required VerticalLayoutGroup LayoutGroup { get; init; }
    public required TextLabel ScoreTextView { get; init; }
    public required TextLabel BidTextView { get; init; }
    public ParticleEmitter? ExplosionParticles { get; init; }
    public ParticleEmitter? FlameParticles { get; init; }

    public bool IsReloadViewLocked => _reloadViewLocked;

    private TweenEngine Tweens => _services.Tweens;

    protected override void Activated()
    {
        base.Activated();
        // Held in a local so that the handlers are removed from the same board they were added to,
        // even if the services hold another one by then.
        var board = _services.Board.Value;
        Subscriptions.Add(() => board.OnPlayerBidChanged += OnDataChanged, () => board.OnPlayerBidChanged -= OnDataChanged);
        Subscriptions.Add(() => board.OnPlayerTricksChanged += OnDataChanged, () => board.OnPlayerTricksChanged -= OnDataChanged);
        ReloadView(false, 0);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Ends an endless pulse too, and leaves the badge at normal size for its next activation.
        StopScaleAnimation();
    }

    public void OnDataChanged(PlayerSide side)
    {
        if (_services.Board.Value.GetTeamBySide(side) == Team) ReloadView(false, 0);
    }

    /// <summary>
    /// Only sets the flag. Changes that arrive while locked are not replayed, so call ReloadView
    /// after unlocking to catch up.
    /// </summary>
    public void SetReloadViewLockedState(bool locked) => _reloadViewLocked = locked;

    public void ReloadView(bool includeNilScore, float offset)
    {
        var board = _services.Board.Value;
        // Runs before the lock is checked, so visibility follows the table's mode even while the
        // rest is frozen.
        Content.SetActive(!board.IsSoloMode);
        if (board.IsSoloMode || _reloadViewLocked) return;

        var tricks = board.GetTeamTricks(Team);
        var bid = board.GetTeamBid(Team);
        SetScoreText(tricks, bid);
        // Going from 5 tricks to 0 gives no pulse, but the 0 is stored below, so the first trick
        // after it pulses again.
        if (tricks > _latestTricksValue || includeNilScore)
        {
            AnimateScale(false);
            PlayFlameParticles();
        }

        // With a bid of 4, 3 tricks give -40, 4 give 40 and 6 give 42.
        var score = tricks < bid ? -10 * bid : 10 * bid + (tricks - bid);
        // Nil scores count only on request, summed over the team's players whose bid is zero.
        if (includeNilScore)
            score += board.GetPlayers(Team).Where(p => p.Bid == 0).Sum(board.GetNilScore);

        // The first result decides whether the score line shows at all; the second only decides
        // whether it starts with the bid-met text.
        var reached = board.IsBidReached(Team, false);
        var metNow = board.IsBidReached(Team, true);
        var shown = includeNilScore || reached;
        BidTextView.Node.SetActive(shown);
        LayoutGroup.Padding = LayoutGroup.Padding with { Bottom = shown ? ShownBottomPadding : HiddenBottomPadding };

        var rect = RectTransform;
        // Only flagged edges move, and they move apart: shown with an offset of 10, the bottom
        // goes to -40 and the top to 40. An unflagged edge is set to 0.
        var bottom = (shown && ApplyOffsetMin ? -ShownOffset : 0f) - (ApplyOffsetMin ? offset : 0f);
        var top = (ApplyOffsetMax ? offset : 0f) + (shown && ApplyOffsetMax ? ShownOffset : 0f);
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, bottom);
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, top);

        // A swap still pending from an earlier draw would overwrite the new text with that draw's
        // score, so it is stopped first.
        _bidMetRoutine?.Stop();
        _bidMetRoutine = null;
        var scoreText = LocalizedText.Number(score);
        if (metNow && !includeNilScore)
        {
            BidTextView.Text = _services.Localize("bid_met");
            _bidMetRoutine = _services.Scheduler.CallAfter(BidMetSeconds, () => BidTextView.Text = scoreText);
        }
        else
        {
            BidTextView.Text = scoreText;
        }
        _latestTricksValue = tricks;
    }

    public void SetScoreText(int tricks, int bids) => ScoreTextView.Text = $"{LocalizedText.Number(tricks)} / {LocalizedText.Number(bids)}";

    public void AnimateScale(bool endless)
    {
        // Clears the running pulse and its half-grown scale, so that pulses never stack on one
        // another.
        StopScaleAnimation();
        if (endless)
        {
            Tweens.LocalScaleTo(RectTransform, 1.1f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            return;
        }
        // Swells to 1.3 and returns within 0.6 seconds. The sequence takes RectTransform as its
        // target because that is what StopScaleAnimation kills by.
        Tweens.Sequence()
            .Append(Tweens.LocalScaleTo(RectTransform, 1.3f, 0.3f))
            .Append(Tweens.LocalScaleTo(RectTransform, 1f, 0.3f))
            .SetTarget(RectTransform);
    }

    public void StopScaleAnimation()
    {
        Tweens.Kill(RectTransform);
        RectTransform.LocalScale = Vector3.One;
    }

    public void PlayFlameParticles() => FlameParticles?.Emit(18);

    public void PlayExplosionParticles() => ExplosionParticles?.Emit(30);
}
