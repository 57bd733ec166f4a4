using Spades.Engine.Model;

namespace Spades.Frontend.Modes;

/// <summary>The casual table's play button: after a short delay, an interstitial when configured, then the game.</summary>
public sealed class UIButton_CasualGame(ModeEntryServices services) : UIButton_GameGeneric(services)
{
    public const string Placement = "start_casual_game";

    public float StartDelay { get; init; }

    public override GameType GameType => GameType.Casual;

    public override void OnNewGameConfirmed() => Services.Scheduler.CallAfter(StartDelay, () =>
    {
        if (ShowInterstitial) Services.Ads.ShowInterstitial(Placement, () => StartMatch(GameType.Casual));
        else StartMatch(GameType.Casual);
    });
}
