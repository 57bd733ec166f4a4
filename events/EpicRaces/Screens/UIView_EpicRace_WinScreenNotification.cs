using System.Collections;
using System.Globalization;
using System.Numerics;
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>
/// The race badge on the game-over screen: when the finished game counts for the race it slides in
/// half a second after the screen opens with the nodes won, the lap being run and the place; a
/// press opens the race screen. Otherwise it waits off the screen's left edge.
/// </summary>
public sealed class UIView_EpicRace_WinScreenNotification(EpicRacesHandler handler, Node container, TextLabel difference, TextLabel laps,
    TextLabel position, Image positionBackground, Button button, BoolVariable gameInProgress, TweenEngine tweens,
    Scheduler scheduler, Facade facade) : UIBehaviour_Component
{
    public const float SlideDelay = 0.5f;
    public const float SlideSeconds = 0.5f;

    public static readonly Rgba[] RankColors =
    [
        new(1f, 0.78f, 0.2f), new(0.82f, 0.86f, 0.92f), new(0.85f, 0.52f, 0.28f), new(0.42f, 0.5f, 0.66f), new(0.42f, 0.5f, 0.66f),
    ];

    private RoutineHandle? _slide;
    private RoutineHandle? _show;

    /// <summary>The routine that shows the badge in place of the plain slide, registered by whoever animates it.</summary>
    public Func<IEnumerator>? ShowNotification { get; set; }

    public float ParkedX => -container.SizeDelta.X;

    /// <summary>The badge's texts as the screen shows them: "+{nodes}", the lap run, "# {place}".</summary>
    public static string DifferenceText(int nodes) => "+" + nodes.ToString(CultureInfo.InvariantCulture);

    public static string PositionText(int rank) => "<size=80%>#</size> " + (rank + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Activated()
    {
        base.Activated();
        button.Clicked += OnPressed;
        tweens.Kill(container);
        if (handler.CanIncrementScore)
        {
            gameInProgress.Value = true;
            Park();
            _slide = scheduler.CallAfter(SlideDelay, SlideIn);
        }
        else Park();
    }

    protected override void Deactivated()
    {
        button.Clicked -= OnPressed;
        _slide?.Stop();
        _show?.Stop();
        tweens.Kill(container);
        Park();
        base.Deactivated();
    }

    public void Refresh()
    {
        var race = handler.Race;
        var rank = race.GetPlayerRank(0);
        laps.Text = facade.Localize(EpicRaceScreenTexts.LapScoreKey, race.PlayerLaps + 1);
        difference.Text = DifferenceText(handler.GetScoreForCurrentGame());
        position.Text = PositionText(rank);
        positionBackground.Color = RankColors[Math.Clamp(rank, 0, RankColors.Length - 1)];
    }

    private void SlideIn()
    {
        if (ShowNotification is { } show)
        {
            _show = scheduler.Start(show());
            return;
        }
        Refresh();
        tweens.AnchoredXTo(container, 0, SlideSeconds).SetEase(Ease.OutBack).SetTarget(container);
    }

    private void Park() => container.AnchoredPosition = new Vector2(ParkedX, container.AnchoredPosition.Y);

    // The race screen itself is opened by the badge's race button.
    private void OnPressed() => gameInProgress.Value = false;
}
