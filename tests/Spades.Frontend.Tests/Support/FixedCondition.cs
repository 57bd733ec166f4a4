/*
 * Lets a test switch a condition by hand through Holds.
 */
using Spades.Framework.Conditions;

namespace Spades.Frontend.Tests.Support;

internal sealed class FixedCondition(bool holds) : Condition
{
    public bool Holds { get; set; } = holds;

    public override bool IsValid => Holds;
}
