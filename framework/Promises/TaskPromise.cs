/*
 * Carries a function that yields a task without a result, which the caller of Get must await.
 */
namespace Spades.Framework.Promises;

public sealed class TaskPromise : GenericPromise<Task>;
