/*
 * Pairs an amount that only code in this assembly may change with a hash fixed at construction.
 */
namespace Spades.Framework.Processes;

public sealed class Subprocess
{
    public Subprocess(int amount, int hash)
    {
        Amount = amount;
        Hash = hash;
    }

    public int Amount { get; internal set; }
    public int Hash { get; }
}
