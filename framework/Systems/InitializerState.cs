/*
 * Records how far start-up has taken each service; only an item at None is started.
 */
namespace Spades.Framework.Systems;

public enum InitializerState
{
    None = 0,
    MissingDependency = 1,
    InProgress = 2,
    Done = 3,
}
