/*
 * Tells success from failure in a ready mark; both values count as ready.
 */
namespace Spades.Framework.Systems;

public enum SystemInitializationStatus
{
    Ok = 0,
    Error = 1,
}
