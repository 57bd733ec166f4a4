/*
 * Closes the generic promise over bool; each Get runs the stored function again.
 */
namespace Spades.Framework.Promises;

public sealed class BoolPromise : GenericPromise<bool>;
