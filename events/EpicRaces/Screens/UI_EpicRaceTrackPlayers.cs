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
public sealed class UI_EpicRaceTrackPlayers(EpicRacesSystem race, EpicRacePath path, IReadOnlyList<UI_EpicRaceTrackPlayer> players,
    TweenEngine tweens, Scheduler scheduler, Func<int, Sprite?> picture) : UIBehaviour_Component
{
    public const string TweenTag = "epic_race_track_player";
    public const float StartDelay = 0.33f;
    public const double SkipShowsAfter = 2.0;

    private List<int>[] _onNodes = [];
    private int _running;
    private RoutineHandle? _skipRoutine;

    public Vector2 PositionOverlapOffset { get; init; } = new(26, 22);
    public float Duration { get; init; } = 4f;
    public float MinDuration { get; init; } = 0.8f;
    public float MaxDuration { get; init; } = 2.5f;

    /// <summary>Shown while moves run longer than two seconds; pressing it completes them.</summary>
    public Node? SkipButton { get; init; }

    public bool AnimationIsPlaying => _running > 0;

    public IReadOnlyList<UI_EpicRaceTrackPlayer> Players => players;

    /// <summary>The path fraction a move runs between: from the start node's to the end node's, counting the laps run.</summary>
    public static (float From, float To) Fractions(int from, int to, int nodes) =>
        (from % nodes / (float)nodes, ((to / nodes - from / nodes) * nodes + to % nodes) / (float)nodes);

    public float DurationFor(float from, float to) => Math.Clamp((to - from) * Duration, MinDuration, MaxDuration);

    public void Skip()
    {
        SkipButton?.SetActive(false);
        tweens.CompleteById(TweenTag);
    }

    protected override void Activated()
    {
        base.Activated();
        SkipButton?.SetActive(false);
        race.OnPlayersScoresChanged += OnScoresChanged;
        race.OnAvatarChanged += UpdatePlayers;
        UpdatePlayers();
        _skipRoutine = scheduler.CallAfter(SkipShowsAfter, () =>
        {
            if (AnimationIsPlaying) SkipButton?.SetActive(true);
        });
    }

    protected override void Deactivated()
    {
        race.OnPlayersScoresChanged -= OnScoresChanged;
        race.OnAvatarChanged -= UpdatePlayers;
        _skipRoutine?.Stop();
        StopTutorialAnimation();
        tweens.KillById(TweenTag);
        _running = 0;
        base.Deactivated();
    }

    private void OnScoresChanged() => scheduler.Start(AfterMoves());

    private System.Collections.IEnumerator AfterMoves()
    {
        yield return Wait.Until(() => !AnimationIsPlaying);
        if (IsActivated) UpdatePlayers();
    }

    /// <summary>The racers in display order: the player, then the opponents by place.</summary>
    public int[] Order()
    {
        var sorted = race.SortedPlayers;
        if (sorted == null)
        {
            race.SortPlayers();
            sorted = race.SortedPlayers;
        }
        return [0, .. (sorted ?? []).Select(s => s.Index).Where(i => i != 0)];
    }

    public void UpdatePlayers()
    {
        var data = race.Data;
        var nodes = race.Configuration.Nodes;
        if (data.PlayersScores is not { Length: EpicRacesSystem.Racers } scores || nodes <= 0 || race.IsLoading) return;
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
            view.RankText.Text = (race.GetPlayerRank(racer) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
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
                        if (_running == 0) SkipButton?.SetActive(false);
                    });
                shown[racer] = to;
                changed = true;
            }
        }
        // Later siblings draw on top: opponents from worst to best, then the player.
        for (var slot = players.Count - 1; slot >= 1; slot--) players[slot].Node.SetAsLastSibling();
        players[0].Node.SetAsLastSibling();
        if (changed) race.SaveData();
    }

    public const string TutorialTweenTag = "epic_race_tutorial_player";
    public const float TutorialPauseSeconds = 0.5f;

    private Vector2? _tutorialHome;

    public bool TutorialAnimationIsPlaying => _tutorialHome != null;

    /// <summary>The tutorial's loop: the player's marker runs from its node to the lap's end and waits, over and over.</summary>
    public void StartTutorialAnimation()
    {
        StopTutorialAnimation();
        var nodes = race.Configuration.Nodes;
        if (nodes <= 0 || players.Count == 0) return;
        // The loop starts from where the marker stands still.
        tweens.CompleteById(TweenTag);
        var marker = players[0].Node;
        var shown = race.Data.PlayersLastDisplayedScores is { Length: > 0 } last ? last[0] : race.PlayerNodes;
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
