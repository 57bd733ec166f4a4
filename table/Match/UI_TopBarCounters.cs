using Spades.Framework.Events;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>The spades balance on the result's top bar, following the shown balance while rewards fly in.</summary>
public sealed class UI_TopBarBalance(MatchScreenServices services, TextLabel label) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        if (services.SpadesBalance is { } balance)
            Subscriptions.Add(() => balance.OnDisplayValueChanged += Reload, () => balance.OnDisplayValueChanged -= Reload);
        Reload();
    }

    public void Reload() =>
        label.Text = FontAssets.Spade + " " + (services.SpadesBalance is { } balance ? ExtensionsSpades.ConvertSpadesToString(balance.Value) : "");
}

/// <summary>The player's level on the result's top bar.</summary>
public sealed class UI_TopBarLevel(MatchScreenServices services, TextLabel label) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        label.Text = FontAssets.XP + " " + LocalizedText.Format(services.Localize, "level_short", services.Level());
    }
}
