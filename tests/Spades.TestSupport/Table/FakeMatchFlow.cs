using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Table.Match;

namespace Spades.TestSupport.Table;

/// <summary>The match flow as the screens see it, answering from the board and counting what the screens ask of it.</summary>
public sealed class FakeMatchFlow(BoardDataVariable board) : IMatchFlow
{
    public bool IsFirstGame { get; set; }
    public bool GameFinished => board.Value.GameCanceled || board.Value.GameScoreReached();
    public SkillLevel SkillLevel { get; set; } = SkillLevel.Unknown;

    public int NextRounds { get; private set; }
    public int Leaves { get; private set; }
    public int BlindNils { get; private set; }

    public void StartNextRound() => NextRounds++;

    public void LeaveGameplay() => Leaves++;

    /// <summary>As the match does it: South's blind nil marked, bid 0 placed.</summary>
    public void ConfirmBlindNil()
    {
        BlindNils++;
        board.Value.GetLocalPlayer().BlindNilApplied = true;
        board.Value.PlaceBid(PlayerSide.South, 0);
    }
}
