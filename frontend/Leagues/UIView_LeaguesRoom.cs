using System.Globalization;
using System.Numerics;
using Spades.Framework.Text;
using Spades.Meta.Leagues;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Leagues;

/// <summary>
/// One room card of the home's leagues layout: its opening level, scores and prize in the league's
/// colour, and its play button while the room is open. A room just opened by a level-up pops in
/// with stars and an exclamation badge.
/// </summary>
public sealed class UIView_LeaguesRoom(LeaguesServices services) : Component
{
    public const float UnlockDelay = 0.3f;
    public const float UnlockSeconds = 0.5f;
    public const float ExclamationSeconds = 0.3f;
    public const int Stars = 28;

    private RoutineHandle? _animation;

    public required Node UnlockedView { get; init; }
    public required Image BackgroundView { get; init; }
    public required TextLabel ScoreViewText { get; init; }
    public required TextLabel PrizeViewText { get; init; }
    public required TextLabel LevelViewText { get; init; }
    public required Node IconExclamationView { get; init; }
    public required ParticleEmitter StarsParticles { get; init; }

    /// <summary>The room's play button; none until one is placed.</summary>
    public ILeagueRoomButton? PlayButton { get; init; }

    public int RoomIndex { get; private set; } = -1;

    public void Initialize(LeagueRoomData room, Rgba leagueColor, int leagueId, int roomIndex, bool animateUnlock)
    {
        RoomIndex = roomIndex;
        _animation?.Stop();
        StarsParticles.Stop(clear: true);
        services.Tweens.Kill(UnlockedView);
        services.Tweens.Kill(IconExclamationView);
        UnlockedView.LocalScale = Vector3.One;

        UnlockedView.SetActive(services.Xp.Level >= room.MinLevel);
        BackgroundView.Color = leagueColor;
        IconExclamationView.LocalScale = Vector3.Zero;

        LevelViewText.Text = room.MinLevel.ToString(CultureInfo.InvariantCulture);
        ScoreViewText.Text = LeagueRoomTexts.Score(room);
        PrizeViewText.Text = LeagueRoomTexts.Prize(room) + " " + FontAssets.Spade;
        PlayButton?.Initialize(leagueId, roomIndex, room.Cost);

        if (animateUnlock) _animation = services.Scheduler.CallAfter(0, AnimateUnlock);
    }

    private void AnimateUnlock()
    {
        var tweens = services.Tweens;
        UnlockedView.LocalScale = Vector3.Zero;
        tweens.LocalScaleTo(UnlockedView, 1f, UnlockSeconds).SetEase(Ease.OutBack).SetDelay(UnlockDelay)
            .OnComplete(() => tweens.LocalScaleTo(IconExclamationView, 1f, ExclamationSeconds));
        StarsParticles.Emit(Stars);
    }
}
