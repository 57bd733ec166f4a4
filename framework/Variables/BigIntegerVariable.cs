/*
 * Reactive BigInteger variable converted to and from text by CustomSerializer_BigInteger; with no
 * default given, its default value is zero.
 */
using System.Numerics;
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class BigIntegerVariable : _ReactiveVariable_CustomSerialized<BigInteger, CustomSerializer_BigInteger>
{
    public BigIntegerVariable(Dispatcher dispatcher, string key, BigInteger defaultValue = default)
        : base(dispatcher, key, defaultValue)
    {
    }
}
