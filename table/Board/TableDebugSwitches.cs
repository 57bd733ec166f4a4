using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Table.Board;

/// <summary>The table's developer toggles: the dynamic-difficulty and bidding overlays and the bots' rule tags. Off in normal play.</summary>
public sealed record TableDebugSwitches(BoolVariable DynamicDifficultyInfo, BoolVariable BiddingInfo, BoolVariable MoveIds)
{
    public TableDebugSwitches(Dispatcher dispatcher)
        : this(new BoolVariable(dispatcher, "debug_show_dynamic_difficulty_info"), new BoolVariable(dispatcher, "debug_show_bidding_info"),
            new BoolVariable(dispatcher, "debug_show_move_ids"))
    {
    }
}
