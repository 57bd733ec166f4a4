/*
 * Plays the race icons through one sequence that every update kills and rebuilds. Each icon
 * decides whether it applies only when its turn comes, and is filled in at zero scale before it
 * pops. An update outside a running race, or a failed one, hides the containers at once.
 */
using System.Globalization;
using Spades.Events.EpicRaces.Screens;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.EpicRaces.Package;

/// <summary>
/// Home's race icons: in a running race, after the screen's transition, each icon that applies shows
/// in turn, updates, and pops in after its delay; the others, and every icon outside a running race, hide.
/// </summary>
public sealed class UI_EpicRaceHomeScreenInfoIconsView(EpicRacesSystem race, IReadOnlyList<UI_EpicRaceHomeScreenInfoIcon> icons, TweenEngine tweens,
    float transitionSeconds) : UI_EpicRaceVisualElement(race)
{
    public float ScaleDuration { get; init; } = 0.35f;
    public float IconDelay { get; init; } = 0.15f;
    public Ease ScaleAnimationCurve { get; init; } = Ease.OutBack;

    private Sequence? _sequence;

    public IReadOnlyList<UI_EpicRaceHomeScreenInfoIcon> Icons => icons;

    protected override void Activated()
    {
        FollowRaceData();
        base.Activated();
    }

    protected override void Deactivated()
    {
        // Without this, pending callbacks could still show icons after the view is deactivated.
        _sequence?.Kill();
        _sequence = null;
        base.Deactivated();
    }

    protected override void UpdateView()
    {
        // An update during playback restarts the run; two live sequences would both drive the same
        // icons.
        _sequence?.Kill();
        _sequence = null;
        if (Race.EpicRaceState != EpicRaceState.InProgress)
        {
            HideAll();
            return;
        }
        _sequence = tweens.Sequence().AppendInterval(transitionSeconds);
        foreach (var icon in icons)
        {
            // With the default delay, the first icon is set up when the transition ends and pops
            // 0.15 s later, just as the second is set up. An icon that does not apply still takes
            // up its delay.
            _sequence.AppendCallback(() =>
            {
                var active = icon.IsActive;
                icon.Container.SetActive(active);
                if (!active) return;
                icon.Content.LocalScale = System.Numerics.Vector3.Zero;
                icon.UpdateView();
            });
            _sequence.AppendInterval(IconDelay).AppendCallback(() =>
            {
                if (!icon.Container.ActiveSelf) return;
                icon.PlayAnimation();
                // The pop is a tween of its own, so the sequence moves on without waiting for its
                // 0.35 s.
                tweens.LocalScaleTo(icon.Content, 1f, ScaleDuration).SetEase(ScaleAnimationCurve).SetTarget(icon.Content);
            });
        }
    }

    protected override void FailedView()
    {
        _sequence?.Kill();
        _sequence = null;
        HideAll();
    }

    private void HideAll()
    {
        foreach (var icon in icons) icon.Container.SetActive(false);
    }
}
