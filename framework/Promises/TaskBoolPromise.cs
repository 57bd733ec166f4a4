/*
 * Carries a function that yields a task of bool; Get returns the task without awaiting it.
 */
namespace Spades.Framework.Promises;

public sealed class TaskBoolPromise : GenericPromise<Task<bool>>;
