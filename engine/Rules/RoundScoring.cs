/*
 * Turns each team's bids and tricks into a round record, then writes bags, history and score back
 * to the board. Stored totals are read before they are overwritten, and the round's results are
 * added to them, so scoring belongs once per round, after its last trick.
 */
using Spades.Engine.Model;
using Spades.Platform.Logging;

namespace Spades.Engine.Rules;

/// <summary>Scores the finished round of a board: one record per team slot, in Team1 to Team4 order.</summary>
public static class RoundScoring
{
    public static void CalculateRoundScore(BoardData board)
    {
        if (board.SandbagPenaltyActive && board.SandbagPenaltyCount < 1)
            Log.Warning(LogChannels.Core, $"Sandbag penalty count {board.SandbagPenaltyCount} is below 1; no penalty is charged");

        foreach (var team in Player.Teams)
        {
            var details = new RoundDetails
            {
                Bids = board.GetTeamBid(team),
                TricksByPlayer = [0, 0, 0, 0],
                NilBonusByPlayer = [0, 0, 0, 0],
            };
            foreach (var player in board.GetPlayers())
            {
                if (player.Team != team) continue;
                details.TricksByPlayer[(int)player.Side] = player.Tricks;
                // Only a bid of 0 earns a nil result; other seats keep 0.
                if (player.Bid == 0) details.NilBonusByPlayer[(int)player.Side] = board.GetNilScore(player);
            }

            // The all-time count is never lowered by a penalty, unlike the running count below.
            details.TotalBags = board.GetTeamBags(team, allTime: true) + details.Sandbags;

            var bags = board.GetTeamBags(team, allTime: false) + details.Sandbags;
            // A count below 1 would never consume the bags; such a board charges no penalty.
            if (board.SandbagPenaltyActive && board.SandbagPenaltyCount >= 1)
            {
                // Charges once per full set of bags and carries the rest: with count 5 and value
                // -50, 12 bags cost -100 and leave 2.
                while (bags >= board.SandbagPenaltyCount)
                {
                    details.SandbagPenalty += board.SandbagPenaltyValue;
                    bags -= board.SandbagPenaltyCount;
                }
            }

            // The penalty is already negative, so it is added: 100 + 42 - 50 gives 92.
            details.TotalPoints = board.GetTeamScore(team) + details.RoundPoints + details.SandbagPenalty;

            board.SetBagsForTeam(team, bags, allTime: false);
            board.SetBagsForTeam(team, details.TotalBags, allTime: true);
            board.AddRoundDetails(team, details);
            board.SetScoreForTeam(team, details.TotalPoints);
        }
    }
}
