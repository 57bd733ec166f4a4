using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Table.Match;

/// <summary>
/// The two-second banner at the end of a round: "round completed", or the game won or lost with
/// the mascot; then the round result, or game over when the game has ended.
/// </summary>
public sealed class UIBehaviour_RoundCompleted : UIBehaviour
{
    public const double SwitchDelay = 2.0;

    private readonly MatchScreenServices _services;
    private readonly UIStateBase _roundResultState;
    private readonly UIStateBase _gameOverState;
    private RoutineHandle? _switch;

    public UIBehaviour_RoundCompleted(MatchScreenServices services, Node content, UIStateBase roundResultState, UIStateBase gameOverState)
        : base(services.UiSystem, content)
    {
        _services = services;
        _roundResultState = roundResultState;
        _gameOverState = gameOverState;
    }

    public required TextLabel TextView { get; init; }
    public required Node CharacterWonView { get; init; }
    public required Node CharacterLostView { get; init; }

    /// <summary>The banner behind the text, and its look for a round, a won game and a lost game.</summary>
    public Image? RibbonView { get; init; }
    public Sprite? RoundRibbon { get; init; }
    public Sprite? WonRibbon { get; init; }
    public Sprite? LostRibbon { get; init; }

    public Rgba RibbonTextColor { get; init; } = Rgba.White;
    public Rgba LostRibbonTextColor { get; init; } = Rgba.White;

    /// <summary>Stars over the banner, except after a lost game.</summary>
    public Node? StarsView { get; init; }

    /// <summary>Light behind a won game's banner.</summary>
    public Node? WinEffectsView { get; init; }

    public bool SwitchPending => _switch is { IsRunning: true };

    public override void ActivateContent()
    {
        base.ActivateContent();
        var finished = _services.Flow.GameFinished;
        var won = finished && _services.Board.Value.GameWon();
        CharacterWonView.SetActive(finished && won);
        CharacterLostView.SetActive(finished && !won);
        WinEffectsView?.SetActive(finished && won);
        StarsView?.SetActive(!finished || won);
        TextView.Text = !finished
            ? _services.Localize("round_completed")
            : won ? _services.Localize("game_won") + "!" : _services.Localize("game_lost") + "...";
        if (RibbonView is not null) RibbonView.Sprite = !finished ? RoundRibbon : won ? WonRibbon : LostRibbon;
        TextView.Color = finished && !won ? LostRibbonTextColor : RibbonTextColor;

        _services.PlayRoundCompleted();
        _switch?.Stop();
        _switch = _services.Scheduler.CallAfter(SwitchDelay, SwitchToNextState);
    }

    public override void DeactivateContent()
    {
        base.DeactivateContent();
        _switch?.Stop();
        _switch = null;
    }

    public void SwitchToNextState()
    {
        _switch = null;
        var finished = _services.Flow.GameFinished;
        UiSystem.OnBack();
        (finished ? _gameOverState : _roundResultState).Activate();
    }
}
