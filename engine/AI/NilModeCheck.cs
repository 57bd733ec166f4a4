using Spades.Engine.Model;

namespace Spades.Engine.AI;

/// <summary>Decides whether the seat sheds tricks this card (only at tables with the sandbag penalty).</summary>
public static class NilModeCheck
{
    /// <summary>Tags of the ordinary rules that cover a nil-bidding partner; while one applies, nil mode stays off.</summary>
    public static readonly IReadOnlySet<string> CoverTags = new HashSet<string>
    {
        "(1-0-2)", "(1-1-0-0)", "(1-1-0-1)", "(1-1-1)", "(1-1-2)", "(2-2-1)", "(2-2-2)", "(2-5-1)",
        "(3-1-1)", "(3-14)", "(3-10-1)", "(4-4-2)", "(4-6-2)", "(4-17)", "(4-15)", "(4-16)",
    };

    public static bool Decide(MoveContext ctx)
    {
        if (!ctx.Board.SandbagPenaltyActive) return false;
        if (!TeamCondition(ctx) || !OpponentCondition(ctx)) return false;
        if (!ctx.IsPartnerNilBid) return true;

        // Would the ordinary rules cover the nil partner? Ask them on a dry run that tags no card.
        var dryRun = ctx.ForDryRun();
        CardPlayDispatch.GetCardNotNil(dryRun);
        return !CoverTags.Contains(dryRun.MoveSimulationId);
    }

    private static bool TeamCondition(MoveContext ctx)
    {
        var board = ctx.Board;
        var team = ctx.Player.Team;
        var teamBid = board.GetTeamBid(team);
        if (teamBid > 0) return board.IsBidReached(team, firstTime: false);
        if (teamBid != 0 || ctx.Player.Tricks < 1) return false;
        return ctx.IsSoloMode || (ctx.Partner is not null && ctx.Partner.Tricks >= 1);
    }

    private static bool OpponentCondition(MoveContext ctx)
    {
        if (ctx.IsSoloMode || ctx.Opponents.IsEmpty) return true;
        var board = ctx.Board;
        var opponents = ctx.Opponents[0].Team;
        // Opponents who need exactly every remaining trick are left to fail on their own.
        return board.GetTeamBid(opponents) - board.GetTeamTricks(opponents) != board.TricksLeft();
    }
}
