/*
 * Validates amounts before a balance changes, logging an error for each refusal and leaving the
 * balance itself to the caller.
 */
using Spades.Platform.Logging;

namespace Spades.Framework.Inventory;

/// <summary>The amount checks shared by the 32- and 64-bit resources.</summary>
public static class ResourceAmounts
{
    public static bool CheckAward(long balance, long amount, long maxBalance, string currency, string? source)
    {
        if (amount < 0)
        {
            InventoryLogger.Log($"[Resource] - LocalizationKey: {currency} - refused a negative award of {amount} from {source}", LogSeverity.Error);
            return false;
        }
        // Subtracting avoids the overflow that balance + amount could cause. With a maximum of 100
        // and an amount of 30, a balance of 70 passes and 71 is refused. The negative check above
        // keeps this subtraction in range.
        if (balance > maxBalance - amount)
        {
            InventoryLogger.Log($"[Resource] - LocalizationKey: {currency} - refused an award of {amount} from {source}: the balance {balance} would overflow", LogSeverity.Error);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Checks only the sign; whether the balance covers the amount is for the caller to test.
    /// </summary>
    public static bool CheckSpend(long amount, string currency, string? source)
    {
        if (amount >= 0) return true;
        InventoryLogger.Log($"[Resource] - LocalizationKey: {currency} - refused a negative spend of {amount} for {source}", LogSeverity.Error);
        return false;
    }
}
