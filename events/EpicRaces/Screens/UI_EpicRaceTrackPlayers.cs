using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>One racer's marker on the track: its picture and its place.</summary>
public sealed record UI_EpicRaceTrackPlayer(Node Node, Image Picture, ITextDisplay RankText);

/// <summary>
/// The five racers on the track. Each shows at its last displayed node and runs along the path to
/// its node now (forward through a lap's end, never back), a little after the screen shows; racers
/// sharing a node stand apart by the overlap offset. The player is drawn on top, the others by place.
/// </summary>
public class UI_EpicRaceTrackPlayers(EpicRacesSystem race, EpicRacePath path, IReadOnlyList<UI_EpicRaceTrackPlayer> players,
    TweenEngine tweens, Scheduler scheduler, Func<int, Sprite?> picture) : UI_EpicRaceVisualElement(race)
{
    public const string TweenTag = "epic_race_track_player";
    public const float StartDelay = 0.33f;
    public const double SkipShowsAfter = 2.0;

    private List<int>[] _onNodes = [];
    private int _running;

    public Vector2 PositionOverlapOffset { get; init; } = new(26, 22);
    public float Duration { get; init; } = 4f;
    public float MinDuration { get; init; } = 0.8f;
    public float MaxDuration { get; init; } = 2.5f;

    public bool AnimationIsPlaying => _running > 0;

    protected Scheduler Scheduler => scheduler;

    public IReadOnlyList<UI_EpicRaceTrackPlayer> Players => players;

    /// <summary>The path fraction a move runs between: from the start node's to the end node's, counting the laps run.</summary>
    public static (float From, float To) Fractions(int from, int to, int nodes) =>
        (from % nodes / (float)nodes, ((to / nodes - from / nodes) * nodes + to % nodes) / (float)nodes);

    public float DurationFor(float from, float to) => Math.Clamp((to - from) * Duration, MinDuration, MaxDuration);

    /// <summary>Completes every move at once.</summary>
    public void CompleteMoves() => tweens.CompleteById(TweenTag);

    /// <summary>Runs when the last running move ends.</summary>
    protected virtual void MovesEnded() { }

    protected override void Activated()
    {
        Subscriptions.Add(() => Race.OnPlayersScoresChanged += OnScoresChanged, () => Race.OnPlayersScoresChanged -= OnScoresChanged);
        Subscriptions.Add(() => Race.OnAvatarChanged += UpdatePlayers, () => Race.OnAvatarChanged -= UpdatePlayers);
        base.Activated();
    }

    protected override void Deactivated()
    {
        StopTutorialAnimation();
        tweens.KillById(TweenTag);
        _running = 0;
        base.Deactivated();
    }

    protected override void UpdateView() => UpdatePlayers();

    private void OnScoresChanged() => scheduler.Start(AfterMoves());

    private System.Collections.IEnumerator AfterMoves()
    {
        yield return Wait.Until(() => !AnimationIsPlaying);
        if (IsActivated) UpdatePlayers();
    }

    /// <summary>The racers in display order: the player, then the opponents by place.</summary>
    public int[] Order()
    {
        var sorted = Race.SortedPlayers;
        if (sorted == null)
        {
            Race.SortPlayers();
            sorted = Race.SortedPlayers;
        }
        return [0, .. (sorted ?? []).Select(s => s.Index).Where(i => i != 0)];
    }

    public void UpdatePlayers()
    {
        var data = Race.Data;
        var nodes = Race.Configuration.Nodes;
        if (data.PlayersScores is not { Length: EpicRacesSystem.Racers } scores || nodes <= 0 || Race.IsLoading || !IsActivated) return;
        data.PlayersLastDisplayedScores ??= new int[EpicRacesSystem.Racers];
        var shown = data.PlayersLastDisplayedScores;
        var positions = path.NodePositions(nodes);
        _onNodes = [.. Enumerable.Range(0, nodes).Select(_ => new List<int>())];
        var order = Order();
        var changed = false;
        for (var slot = 0; slot < order.Length && slot < players.Count; slot++)
        {
            var racer = order[slot];
            var view = players[slot];
            var from = shown[racer];
            var to = scores[racer];
            view.Picture.Sprite = picture(racer);
            view.RankText.Text = (Race.GetPlayerRank(racer) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var endNode = to % nodes;
            var onEnd = _onNodes[endNode];
            onEnd.Add(racer);
            var stand = positions[endNode] + PositionOverlapOffset * (onEnd.Count - 1);
            if (from == to)
            {
                view.Node.AnchoredPosition = stand;
            }
            else
            {
                view.Node.AnchoredPosition = positions[from % nodes];
                var (start, end) = Fractions(from, to, nodes);
                _running++;
                var marker = view.Node;
                tweens.Float(start, end, DurationFor(start, end), f => marker.AnchoredPosition = path.PointAt(f))
                    .SetDelay(StartDelay).SetEase(Ease.Linear).SetId(TweenTag).SetTarget(marker)
                    .OnComplete(() =>
                    {
                        marker.AnchoredPosition = stand;
                        _running--;
                        if (_running == 0) MovesEnded();
                    });
                shown[racer] = to;
                changed = true;
            }
        }
        // Later siblings draw on top: opponents from worst to best, then the player.
        for (var slot = players.Count - 1; slot >= 1; slot--) players[slot].Node.SetAsLastSibling();
        players[0].Node.SetAsLastSibling();
        if (changed) Race.SaveData();
    }

    public const string TutorialTweenTag = "epic_race_tutorial_player";
    public const float TutorialPauseSeconds = 0.5f;

    private Vector2? _tutorialHome;

    public bool TutorialAnimationIsPlaying => _tutorialHome != null;

    /// <summary>The tutorial's loop: the player's marker runs from its node to the lap's end and waits, over and over.</summary>
    public void StartTutorialAnimation()
    {
        StopTutorialAnimation();
        var nodes = Race.Configuration.Nodes;
        if (nodes <= 0 || players.Count == 0) return;
        // The loop starts from where the marker stands still.
        tweens.CompleteById(TweenTag);
        var marker = players[0].Node;
        var shown = Race.Data.PlayersLastDisplayedScores is { Length: > 0 } last ? last[0] : Race.PlayerNodes;
        var from = shown % nodes / (float)nodes;
        _tutorialHome = marker.AnchoredPosition;
        tweens.Sequence()
            .Append(tweens.Float(from, 1f, MinDuration, f => marker.AnchoredPosition = path.PointAt(f)).SetEase(Ease.Linear))
            .AppendInterval(TutorialPauseSeconds)
            .SetLoops(-1)
            .SetId(TutorialTweenTag);
    }

    /// <summary>Ends the loop with the marker back on its node.</summary>
    public void StopTutorialAnimation()
    {
        tweens.KillById(TutorialTweenTag);
        if (_tutorialHome is { } home && players.Count > 0) players[0].Node.AnchoredPosition = home;
        _tutorialHome = null;
    }
}

/// <summary>The racers with a skip button: it shows when moves still run two seconds after the screen opened, and completes them.</summary>
public sealed class UI_EpicRaceTrackPlayers_Spades(EpicRacesSystem race, EpicRacePath path, IReadOnlyList<UI_EpicRaceTrackPlayer> players,
    TweenEngine tweens, Scheduler scheduler, Func<int, Sprite?> picture, Node skipButton)
    : UI_EpicRaceTrackPlayers(race, path, players, tweens, scheduler, picture)
{
    private RoutineHandle? _skipRoutine;

    public Node SkipButton => skipButton;

    public void Skip()
    {
        skipButton.SetActive(false);
        CompleteMoves();
    }

    protected override void Activated()
    {
        skipButton.SetActive(false);
        base.Activated();
        _skipRoutine = Scheduler.CallAfter(SkipShowsAfter, () =>
        {
            if (AnimationIsPlaying) skipButton.SetActive(true);
        });
    }

    protected override void Deactivated()
    {
        _skipRoutine?.Stop();
        base.Deactivated();
    }

    protected override void MovesEnded() => skipButton.SetActive(false);
}
