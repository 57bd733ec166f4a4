/*
 * Reactive DateTime variable converted by CustomSerializer_DateTime; an omitted default means
 * DateTime.MinValue, not the current time.
 */
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class DateTimeVariable : _ReactiveVariable_CustomSerialized<DateTime, CustomSerializer_DateTime>
{
    public DateTimeVariable(Dispatcher dispatcher, string key, DateTime defaultValue = default)
        : base(dispatcher, key, defaultValue)
    {
    }
}
