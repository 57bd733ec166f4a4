using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Stats;
using Spades.Platform.Ui.Components;
using Spades.Services.Analytics;

namespace Spades.Frontend.Help;

/// <summary>
/// Opens the how-to-play screen at a given slide, for the players it is meant for: by declared
/// skill and, optionally, only during their first rounds.
/// </summary>
public sealed class UIButton_HowToPlay : UIBehaviour_Component
{
    private readonly AnalyticsHandler _analyticsHandler;
    private readonly Func<SkillLevel> _skillLevel;
    private readonly StatsDataVariable _statsDataVariable;
    private readonly IntVariable _slideIdVariable;
    private readonly UIStateBase _howToPlayState;

    /// <param name="skillLevel">The player's skill, as the match flow reads it.</param>
    /// <param name="slideIdVariable">The slide the screen opens at.</param>
    public UIButton_HowToPlay(AnalyticsHandler analyticsHandler, Func<SkillLevel> skillLevel, StatsDataVariable statsDataVariable,
        IntVariable slideIdVariable, UIStateBase howToPlayState)
    {
        _analyticsHandler = analyticsHandler;
        _skillLevel = skillLevel;
        _statsDataVariable = statsDataVariable;
        _slideIdVariable = slideIdVariable;
        _howToPlayState = howToPlayState;
    }

    /// <summary>Where the screen was opened from, for the "help_screen" event.</summary>
    public required string Source { get; init; }

    public int SlideId { get; init; }

    /// <summary>The skills that see the button; one not listed (<see cref="SkillLevel.Unknown"/> too) hides it.</summary>
    public required IReadOnlyList<SkillLevel> SkillLevels { get; init; }

    /// <summary>Shown while the rounds played are at most this; always when below 0.</summary>
    public int TotalRoundsToDisplay { get; init; } = -1;

    /// <summary>The button, shown and hidden; this component stays on its parent and keeps listening.</summary>
    public required Button View { get; init; }

    protected override void Activated()
    {
        base.Activated();
        SetVisibility();
        Subscriptions.On(_statsDataVariable, SetVisibility);
        Subscriptions.Add(() => View.Clicked += OnButtonClick, () => View.Clicked -= OnButtonClick);
    }

    public void SetVisibility() =>
        View.Node.SetActive(SkillLevels.Contains(_skillLevel())
            && (TotalRoundsToDisplay < 0 || _statsDataVariable.Value.AllTimeRoundsPlayed <= TotalRoundsToDisplay));

    public void OnButtonClick()
    {
        _slideIdVariable.Value = SlideId;
        _howToPlayState.Activate();
        _analyticsHandler.SendHelpScreenEvent(Source, SlideId);
    }
}
