/*
 * Defers a Vector3 until Get is called, since the stored function computes it then.
 */
using System.Numerics;

namespace Spades.Framework.Promises;

public sealed class Vector3Promise : GenericPromise<Vector3>;
