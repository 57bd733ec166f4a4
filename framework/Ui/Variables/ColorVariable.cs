/*
 * Ties a reactive Rgba value to the "#RRGGBB" serializer, so a half-transparent colour comes back
 * opaque after a round trip.
 */
using Spades.Platform.Ui.Rendering;
using Spades.Framework.Runtime;
using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Variables;

public class ColorVariable : _ReactiveVariable_CustomSerialized<Rgba, CustomSerializer_Color>
{
    public ColorVariable(Dispatcher dispatcher, string key, Rgba defaultValue = default)
        : base(dispatcher, key, defaultValue)
    {
    }
}
