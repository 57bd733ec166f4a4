using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>Writes a whole number variable into a text and follows its changes.</summary>
public sealed class UI_IntText(IntVariable variable, ITextDisplay text) : Component
{
    public void Reload() => text.Text = variable.Value.ToString(CultureInfo.InvariantCulture);

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(variable, Reload);
        Reload();
    }
}
