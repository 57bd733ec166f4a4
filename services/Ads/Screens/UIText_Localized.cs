using Spades.Framework.UI;
using Spades.Platform.Ui.Text;

namespace Spades.Services.Ads.Screens;

/// <summary>Shows a text key in the player's language each time its screen opens.</summary>
public sealed class UIText_Localized(TextLabel label, string key, Func<string, string> localize) : UIBehaviour_Component
{
    public string Key => key;

    public bool Bold { get; init; }

    public static string Styled(string text, bool bold) => bold ? "<b>" + text + "</b>" : text;

    protected override void Activated()
    {
        base.Activated();
        label.Text = Styled(localize(key), Bold);
    }
}
