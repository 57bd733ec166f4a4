using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Variables;
using Spades.Meta.Features;

namespace Spades.Events.EpicRaces.Game;

/// <summary>
/// The game's side of the race: the nodes a finished game is worth and when they count, and the
/// player's latest rank with its last change for home.
/// </summary>
public sealed class EpicRacesHandler
{
    private readonly FeaturesHandler _features;
    private readonly BoardDataVariable _board;
    private readonly WinLoseDataVariable_Configurable _winLose;
    private bool _enabled;

    public EpicRacesHandler(EpicRacesSystem race, FeaturesHandler features, IntVariable latestRank, IntVariable latestRankDifference,
        BoardDataVariable board, WinLoseDataVariable_Configurable winLose)
    {
        Race = race;
        _features = features;
        LatestRank = latestRank;
        LatestRankDifference = latestRankDifference;
        _board = board;
        _winLose = winLose;
    }

    public EpicRacesSystem Race { get; }

    /// <summary>The player's 0-based place as last seen.</summary>
    public IntVariable LatestRank { get; }

    /// <summary>Old rank minus new rank at the last change: positive when the player moved up.</summary>
    public IntVariable LatestRankDifference { get; }

    public bool CanIncrementScore =>
        _features.IsFeatureActive(GameType.EpicRaces) && _features.IsFeatureUnlocked(GameType.EpicRaces) && Race.ShouldIncrementScore;

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        Race.OnInitializeRace += SetRank;
        Race.OnPlayersScoresChanged += SetRank;
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        Race.OnInitializeRace -= SetRank;
        Race.OnPlayersScoresChanged -= SetRank;
    }

    /// <summary>The nodes the saved game is worth: the local team's score over the won or lost divisor; 0 for a zero divisor or a negative result.</summary>
    public int GetScoreForCurrentGame()
    {
        var board = _board.Value;
        var divisor = board.GameWon() ? _winLose.Value.Win : _winLose.Value.Lose;
        if (divisor == 0) return 0;
        var own = board.GetPlayer(PlayerSide.South)?.Team ?? PlayerTeam.Team1;
        return Math.Max(0, board.GetTeamScore(own) / divisor);
    }

    /// <summary>Called once as the game-over screen opens for an unclaimed game.</summary>
    public void IncrementScoreForCurrentGame()
    {
        if (!CanIncrementScore) return;
        var nodes = GetScoreForCurrentGame();
        if (nodes > 0) Race.IncrementPlayerScore(0, nodes, EpicRacesSystem.SourceGame, setLastDisplayed: false);
    }

    public void SetRank()
    {
        var rank = Race.GetPlayerRank(0);
        if (rank == LatestRank.Value) return;
        LatestRankDifference.Value = LatestRank.Value - rank;
        LatestRank.Value = rank;
    }
}
