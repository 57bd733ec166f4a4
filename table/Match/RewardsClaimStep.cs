using Spades.Meta.Rewards;

namespace Spades.Table.Match;

/// <summary>
/// One claim of a result screen. The claim counter is raised and the board saved before anything
/// is paid, and every award is credited in that same frame, so the counter and the payment reach
/// the saved state in one write: a game killed mid-claim neither pays twice nor loses the claim.
/// The fly-ins start together; input stays blocked until the last one lands.
/// </summary>
public static class RewardsClaimStep
{
    public static void Pay(IInputBlockers inputs, string blocker, Action markAndSave, IReadOnlyList<Action<Action>> awards, Action? done = null)
    {
        inputs.AddBlockerProcess(true, blocker, 1);
        markAndSave();
        var left = awards.Count;
        void Landed()
        {
            if (--left > 0) return;
            inputs.RemoveBlockerProcess(true, blocker, int.MaxValue);
            done?.Invoke();
        }
        if (left == 0)
        {
            left = 1;
            Landed();
            return;
        }
        foreach (var award in awards) award(Landed);
    }
}
