/*
 * Answers false on each read, for callers that need a Condition which is never met.
 */
namespace Spades.Framework.Conditions;

public sealed class Condition_False : Condition
{
    public override bool IsValid => false;
}
