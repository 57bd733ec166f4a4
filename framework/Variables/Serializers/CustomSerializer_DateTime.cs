/*
 * Stores a date and time to the whole second; fractions and the kind are not written, so
 * 10:20:30.75 reads back as 10:20:30.
 */
using System.Globalization;

namespace Spades.Framework.Variables.Serializers;

/// <summary>The invariant general form "MM/dd/yyyy HH:mm:ss"; unreadable text throws.</summary>
public sealed class CustomSerializer_DateTime : _CustomSerializer<DateTime>
{
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    public override string Serialize(DateTime value) => value.ToString(Format, CultureInfo.InvariantCulture);

    public override DateTime Deserialize(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
