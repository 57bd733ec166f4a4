using System.Numerics;
using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Meta.Stats;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Help;

/// <summary>
/// The match screen's button that opens the special table's intro again, shown during the first
/// games of that table. The first-game popup flies into it when it closes.
/// </summary>
public sealed class UIButton_ShowIntro : UIBehaviour_Component
{
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.2f;

    private readonly UISystem _uiSystem;
    private readonly TweenEngine _tweens;
    private readonly StatsDataVariable _statsDataVariable;
    private readonly BoardDataVariable _boardDataVariable;

    public UIButton_ShowIntro(UISystem uiSystem, TweenEngine tweens, StatsDataVariable statsDataVariable, BoardDataVariable boardDataVariable)
    {
        _uiSystem = uiSystem;
        _tweens = tweens;
        _statsDataVariable = statsDataVariable;
        _boardDataVariable = boardDataVariable;
    }

    /// <summary>The intro popup's state of each table.</summary>
    public required IReadOnlyDictionary<GameType, UIStateBase> States { get; init; }

    /// <summary>Shown while the table's games played are at most this; always when below 0.</summary>
    public int TotalGamesToDisplay { get; init; } = -1;

    /// <summary>The button, shown and hidden; this component stays on its parent and keeps listening.</summary>
    public required Button View { get; init; }

    private GameType GameType => _boardDataVariable.Value.GameType;

    protected override void Activated()
    {
        base.Activated();
        SetVisibility();
        Subscriptions.On(_statsDataVariable, SetVisibility);
        Subscriptions.Add(() => View.Clicked += OnButtonClick, () => View.Clicked -= OnButtonClick);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        _tweens.Kill(View.Node);
        View.Node.LocalScale = Vector3.One;
    }

    public void SetVisibility()
    {
        var gameType = GameType;
        var shown = States.ContainsKey(gameType)
            && (TotalGamesToDisplay < 0 || _statsDataVariable.Value.GetAllTimeGamesPlayed(gameType).Value <= TotalGamesToDisplay);
        View.Node.SetActive(shown);
    }

    public void OnButtonClick()
    {
        if (States.GetValueOrDefault(GameType) is { } state && !ReferenceEquals(_uiSystem.CurrentState, state)) state.Activate();
    }

    /// <summary>One pulse, as the first-game popup lands on the button.</summary>
    public void Animate()
    {
        var node = View.Node;
        _tweens.Kill(node);
        _tweens.Sequence()
            .Append(_tweens.LocalScaleTo(node, PulseScale, PulseSeconds))
            .Append(_tweens.LocalScaleTo(node, 1f, PulseSeconds))
            .SetTarget(node);
    }
}
