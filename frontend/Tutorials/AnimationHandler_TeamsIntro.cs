using System.Collections;
using System.Numerics;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// A new player's first look at the table, before the first deal: the bars and the cards area
/// slide away, and each team's views fly in from off screen to the middle of the table and back
/// to their seats. Marks teams_intro completed, which the round waits for.
/// </summary>
public sealed class AnimationHandler_TeamsIntro : UIBehaviour_Component
{
    public const float HideSeconds = 0.25f;
    public const float PlaceSeconds = 0.25f;
    public const float InSeconds = 0.5f;
    public const float InHoldSeconds = 0.85f;
    public const float OutSeconds = 0.3f;
    public const float OutHoldSeconds = 0.5f;
    public const float AfterMarkSeconds = 0.2f;
    public const float CardsBackSeconds = 0.3f;
    public const float BarsWaitSeconds = 1f;
    public const float BarsBackSeconds = 0.3f;
    public const float OffScreenDistance = 3000f;
    public const float ShownDistance = 200f;
    public const float TopBarHiddenY = 600f;
    public const float CardsAreaHiddenX = -2000f;

    /// <summary>
    /// The power-ups bar stands on the table's centre line, not at its bottom edge: this keeps it
    /// below the bottom of the tallest window the expand rule gives.
    /// </summary>
    public const float PowerUpsBarHiddenY = -1500f;

    /// <summary>The ways a team's first, second and third view travel.</summary>
    public static readonly IReadOnlyList<Vector3> Directions = [Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX];

    private readonly TutorialsHandler _tutorialsHandler;
    private readonly Scheduler _scheduler;
    private readonly TweenEngine _tweens;
    private RoutineHandle? _routine;
    private Kept? _kept;

    public AnimationHandler_TeamsIntro(TutorialsHandler tutorialsHandler, Scheduler scheduler, TweenEngine tweens)
    {
        _tutorialsHandler = tutorialsHandler;
        _scheduler = scheduler;
        _tweens = tweens;
    }

    /// <summary>The faded group of the team views.</summary>
    public required CanvasGroup CanvasGroup { get; init; }

    public required Node TopBarView { get; init; }
    public required Node PowerUpsBarView { get; init; }
    public required Node CardsAreaView { get; init; }

    /// <summary>At most three views a team: the first moves along up, the second along left, the third along right.</summary>
    public required IReadOnlyList<Node> Team1Views { get; init; }

    public required IReadOnlyList<Node> Team2Views { get; init; }

    /// <summary>Whether the table on show was dealt already (a resumed game), which the intro never precedes.</summary>
    public Func<bool> CardsDealt { get; init; } = () => false;

    /// <summary>One sound a team, as its views arrive and as they leave.</summary>
    public IReadOnlyList<AudioData> TeamShownAudioData { get; init; } = [];

    public IReadOnlyList<AudioData> TeamHiddenAudioData { get; init; } = [];

    public bool IsRunning => _routine is { IsRunning: true };

    protected override void Activated()
    {
        base.Activated();
        // The seats would show in place for a moment before flying in.
        if (!IsCompleted && !CardsDealt()) CanvasGroup.Alpha = 0f;
        Subscriptions.On(_tutorialsHandler.StartTeamIntroTutorial, RunTeamIntroAnimation);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Leaving the table mid-way puts everything back; the intro shows again next time.
        _routine?.Stop();
        _routine = null;
        Restore();
        CanvasGroup.Alpha = 1f;
    }

    private bool IsCompleted => _tutorialsHandler.IsCompleted(TutorialType.teams_intro);

    public void RunTeamIntroAnimation()
    {
        if (IsCompleted || IsRunning) return;
        _routine = _scheduler.Start(ProcessTeamIntroAnimation());
    }

    private IEnumerator ProcessTeamIntroAnimation()
    {
        CanvasGroup.Alpha = 0f;
        var teams = new[] { Team1Views, Team2Views };
        _kept = new Kept(TopBarView.AnchoredPosition, PowerUpsBarView.AnchoredPosition, CardsAreaView.AnchoredPosition,
            teams.SelectMany(views => views).ToDictionary(view => view, view => view.LocalPosition));
        var kept = _kept;
        TopBarView.AnchoredPosition = kept.TopBar with { Y = TopBarHiddenY };
        PowerUpsBarView.AnchoredPosition = kept.PowerUpsBar with { Y = PowerUpsBarHiddenY };
        CardsAreaView.AnchoredPosition = kept.CardsArea with { X = CardsAreaHiddenX };
        yield return Wait.Seconds(HideSeconds);

        foreach (var views in teams)
            for (var i = 0; i < views.Count; i++) views[i].LocalPosition = Directions[i] * OffScreenDistance + Depth(views[i]);
        CanvasGroup.Alpha = 1f;
        yield return Wait.Seconds(PlaceSeconds);

        for (var team = 0; team < teams.Length; team++)
        {
            var views = teams[team];
            for (var i = 0; i < views.Count; i++) _tweens.LocalPositionTo(views[i], Directions[i] * ShownDistance + Depth(views[i]), InSeconds);
            Play(TeamShownAudioData, team);
            yield return Wait.Seconds(InHoldSeconds);
            foreach (var view in views) _tweens.LocalPositionTo(view, kept.Views[view], OutSeconds);
            Play(TeamHiddenAudioData, team);
            yield return Wait.Seconds(OutHoldSeconds);
        }

        _tutorialsHandler.MarkCompleted(TutorialType.teams_intro);
        yield return Wait.Seconds(AfterMarkSeconds);
        _tweens.AnchoredPositionTo(CardsAreaView, kept.CardsArea, CardsBackSeconds);
        yield return Wait.Seconds(BarsWaitSeconds);
        _tweens.AnchoredPositionTo(TopBarView, kept.TopBar, BarsBackSeconds);
        _tweens.AnchoredPositionTo(PowerUpsBarView, kept.PowerUpsBar, BarsBackSeconds);
        yield return Wait.Seconds(BarsBackSeconds);
        _kept = null;
    }

    private static Vector3 Depth(Node view) => new(0, 0, view.LocalPosition.Z);

    private static void Play(IReadOnlyList<AudioData> sounds, int team)
    {
        if (team < sounds.Count) sounds[team].Play();
    }

    private void Restore()
    {
        if (_kept is not { } kept) return;
        _kept = null;
        foreach (var node in kept.Views.Keys.Append(TopBarView).Append(PowerUpsBarView).Append(CardsAreaView)) _tweens.Kill(node);
        TopBarView.AnchoredPosition = kept.TopBar;
        PowerUpsBarView.AnchoredPosition = kept.PowerUpsBar;
        CardsAreaView.AnchoredPosition = kept.CardsArea;
        foreach (var (view, position) in kept.Views) view.LocalPosition = position;
    }

    private sealed record Kept(Vector2 TopBar, Vector2 PowerUpsBar, Vector2 CardsArea, Dictionary<Node, Vector3> Views);
}
