using Spades.Engine.Persistence;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Frontend.Modes;

namespace Spades.Events.Tournaments.Game;

/// <summary>
/// The card game as the tournament sees it: a finished tournament game reports the player's team
/// score (never below 0), a game left before its end score counts 0, and a tournament game starts
/// from the screen one back. No interstitial shows for tournament games.
/// </summary>
public sealed class SpadesTournamentLogic(UISystem uiSystem, IMatchEntry match, BoardDataVariable board, SimpleEvent gameFinished,
    SimpleEvent gameplayEnded) : ITournamentsGameLogic
{
    private TournamentsSystem? _tournamentsSystem;
    private bool _enabled;
    private string? _reportedGame;

    /// <summary>The service is built with this logic in its configuration, so it is attached afterwards.</summary>
    public void Attach(TournamentsSystem system) => _tournamentsSystem = system;

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        gameFinished.Subscribe(MatchCompleted);
        gameplayEnded.Subscribe(GameplayEnded);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        gameFinished.Unsubscribe(MatchCompleted);
        gameplayEnded.Unsubscribe(GameplayEnded);
    }

    public void MatchCompleted()
    {
        var data = board.Value;
        if (!data.IsTournamentsMode || !FirstReport(data)) return;
        var score = data.GetTeamScore(data.GetLocalPlayer().Team);
        _tournamentsSystem?.MatchCompleted(Math.Max(0, score));
    }

    /// <summary>A tournament game left before either team reached its end score counts as played, for 0.</summary>
    public void GameplayEnded()
    {
        var data = board.Value;
        if (!data.IsTournamentsMode || data.GameScoreReached() || !FirstReport(data)) return;
        _tournamentsSystem?.MatchCompleted(0);
    }

    public void ShowInterstitial(string placement, Action then) => then();

    public void StartGame()
    {
        uiSystem.OnBack_Screen();
        match.StartGame(Engine.Model.GameType.Tournaments);
    }

    public void ContinueAfterMatchCompleted()
    {
    }

    // Leaving the table twice (its Home button, then a play button) must not count one game twice.
    private bool FirstReport(Engine.Model.BoardData data)
    {
        var game = data.Seed + "|" + data.GameStartTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (game == _reportedGame) return false;
        _reportedGame = game;
        return true;
    }
}
