using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Players;
using Spades.Framework.Randomness;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>
/// The staged search for players that opens every game of the online-looking tables: South is
/// there at once, then West, North and East are found one by one with a name and a photo from the
/// bot profiles, and once the connection is there the table opens. Closing it stops the search.
/// </summary>
public sealed class UIBehaviour_LookingForPlayers : UIBehaviour
{
    public const string LookingForPlayersKey = "looking_for_players";
    public const string PlayersFoundKey = "players_found";
    public const float LookingFontSize = 60f;
    public const float FoundFontSize = 80f;
    public const float MinFontSize = 30f;
    public const float MinSearchSeconds = 0.5f;
    public const float MaxSearchSeconds = 2f;
    public const double FoundHoldSeconds = 2;

    /// <summary>The magnifying glass's sweep, repeated.</summary>
    public const double GlassLoopSeconds = 2.1;
    public const float GlassFadeSeconds = 0.5f;
    public const float GlassMoveSeconds = 2f;
    public const float GlassFadeOutDelay = 1.4f;
    public static readonly Vector2 GlassStart = new(300, -100);
    public static readonly Vector2 GlassEnd = new(50, 20);

    /// <summary>The order in which the seats fill.</summary>
    public static readonly IReadOnlyList<PlayerSide> SearchOrder = [PlayerSide.South, PlayerSide.West, PlayerSide.North, PlayerSide.East];

    private readonly TweenEngine _tweens;
    private readonly Scheduler _scheduler;
    private readonly Func<string, string> _localize;
    private RoutineHandle? _process;
    private RoutineHandle? _glassLoop;

    public UIBehaviour_LookingForPlayers(UISystem uiSystem, Node content, TweenEngine tweens, Scheduler scheduler, Func<string, string> localize)
        : base(uiSystem, content)
    {
        _tweens = tweens;
        _scheduler = scheduler;
        _localize = localize;
    }

    public required TextLabel StatusText { get; init; }
    public required IReadOnlyDictionary<PlayerSide, UIView_LookingForPlayersAvatar> PlayersAvatarViews { get; init; }
    public required Image MagnifyingGlass { get; init; }
    public required ParticleEmitter StarsParticles { get; init; }
    public required PlayersLoader PlayersLoader { get; init; }
    public required UIView_Board BoardView { get; init; }
    public required BoardDataVariable BoardDataVariable { get; init; }
    public required IRandomSource Random { get; init; }

    /// <summary>Whether the device is online; the table opens only then.</summary>
    public required Func<bool> HasInternet { get; init; }

    /// <summary>The table screen's state, opened when everyone is found.</summary>
    public required UIStateBase GameState { get; init; }

    /// <summary>A found bot's photo as a texture the seats can show; none keeps the seat's avatar.</summary>
    public required Func<LoadedPlayerData, ITexture?> PhotoTexture { get; init; }

    /// <summary>One sound per found opponent, in order; an opponent past the list's end shows up silently.</summary>
    public IReadOnlyList<Action> PlayerFoundAudioData { get; init; } = [];

    public bool Searching => _process is { IsRunning: true };

    public override void OnOpened()
    {
        base.OnOpened();
        _process?.Stop();
        _process = _scheduler.Start(Process());
    }

    public override void OnClosed()
    {
        base.OnClosed();
        _process?.Stop();
        StopAnimateMagnifyingGlass();
    }

    public IEnumerator Process()
    {
        AnimateMagnifyingGlass();
        SetStatus(LookingForPlayersKey, LookingFontSize);
        foreach (var view in PlayersAvatarViews.Values) view.Reset();

        var board = BoardDataVariable.Value;
        var counter = 0;
        foreach (var side in SearchOrder)
        {
            if (board.GetPlayer(side) is not { } player) continue;
            var view = PlayersAvatarViews[side];
            if (side == PlayerSide.South)
            {
                view.Setup(player);
                continue;
            }
            var request = PlayersLoader.GetPlayer(loadLocal: false);
            yield return Wait.Seconds(Random.Range(MinSearchSeconds, MaxSearchSeconds));
            yield return request;
            // A failed request leaves the bot as the board seated it.
            if (request.IsCompletedSuccessfully && request.Result is { } profile)
            {
                player.Avatar = PhotoTexture(profile) ?? player.Avatar;
                if (!string.IsNullOrWhiteSpace(profile.LoadedPlayerInfo.Name)) player.Name = profile.LoadedPlayerInfo.Name;
            }
            if (counter < PlayerFoundAudioData.Count) PlayerFoundAudioData[counter]();
            counter++;
            view.Setup(player);
        }

        BoardView.ReloadPlayersPhoto();
        SetStatus(PlayersFoundKey, FoundFontSize);
        foreach (var view in PlayersAvatarViews.Values) view.SetFlareState(true);
        StarsParticles.Play();
        StopAnimateMagnifyingGlass();

        yield return Wait.Seconds(FoundHoldSeconds);
        StarsParticles.Stop(clear: true);
        yield return Wait.Until(HasInternet);
        UiSystem.OnBackAll();
        GameState.Activate();
    }

    public void AnimateMagnifyingGlass()
    {
        StopAnimateMagnifyingGlass();
        SweepGlass();
        _glassLoop = _scheduler.CallEvery(GlassLoopSeconds, SweepGlass);
    }

    public void StopAnimateMagnifyingGlass()
    {
        _glassLoop?.Stop();
        _glassLoop = null;
        _tweens.Kill(MagnifyingGlass.Node);
        MagnifyingGlass.Alpha = 0f;
    }

    private void SweepGlass()
    {
        var glass = MagnifyingGlass.Node;
        _tweens.Kill(glass);
        glass.AnchoredPosition = GlassStart;
        MagnifyingGlass.Alpha = 0f;
        _tweens.AlphaTo(MagnifyingGlass, 1f, GlassFadeSeconds);
        _tweens.AnchoredPositionTo(glass, GlassEnd, GlassMoveSeconds).SetEase(Ease.OutSine);
        _tweens.AlphaTo(MagnifyingGlass, 0f, GlassFadeSeconds).SetDelay(GlassFadeOutDelay);
    }

    private void SetStatus(string key, float maxFontSize)
    {
        StatusText.SetAutoSize(MinFontSize, maxFontSize);
        StatusText.Text = _localize(key);
    }
}
