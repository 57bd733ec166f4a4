/*
 * Builds two popup screens that share a sorting order, a dim and a kind of fade, and returns them
 * with the shop's slot for free rewards. Build passes each popup its state; the screen component
 * is active for that state alone, and its button leaves through the UI system's OnBack. Texts go
 * through the home builder's Label, so long translations shrink in the same way as on home.
 */
using System.Numerics;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.UI.Popups;
using Spades.Framework.UI.Transitions;
using Spades.Framework.Variables;
using Spades.Frontend.UiKit;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.Home;

/// <summary>
/// Builds the shop (both balances; nothing is sold yet) and the no-internet notice, each a navy
/// panel over a dim.
/// </summary>
public sealed class HomePopupsBuilder(MatchUiKit kit, HomeScreenBuilder home, TweenEngine tweens)
{
    /// <summary>
    /// Higher than home's content (2) and the bottom bar (6), so an open popup and its dim cover
    /// both.
    /// </summary>
    public const int SortingOrder = 40;
    public const float TransitionSeconds = 0.2f;
    public const float Dim = 0.62f;

    public HomePopups Build(UISystem uiSystem, UIStatePopup shopState, UIStatePopup noInternetState, Facade facade, Resource_Long spades,
        Resource tickets)
    {
        var (shop, freeRewards) = Shop(uiSystem, shopState, facade, spades, tickets);
        var noInternet = Notice(uiSystem, noInternetState, "no_internet", "no_internet_title", "no_internet_description", "sys_generic_ok");
        return new HomePopups(shop, freeRewards, noInternet);
    }

    /// <summary>
    /// Makes a new transition per call, so the two popups do not share one fade's settings or
    /// progress.
    /// </summary>
    private FadeTransition Fade() => new(tweens) { Duration = TransitionSeconds };

    private (UIBehaviour Screen, Node FreeRewards) Shop(UISystem uiSystem, UIStatePopup state, Facade facade, Resource_Long spades, Resource tickets)
    {
        var (root, content, frame) = kit.Screen("shop", SortingOrder, Dim);
        var panel = kit.Panel(frame, "panel", new Vector2(900, 980), new Vector2(0, 30));
        // The panel is 980 high, so y = 490 puts the ribbon's centre on the top edge, half of it
        // standing out.
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(560, 132), new Vector2(0, 490), out _, "shop", MatchUiKit.Ink, 60);
        BalanceRow(panel, "spades", "spade_big", new Vector2(0, 270), spades, facade);
        BalanceRow(panel, "tickets", "ticket", new Vector2(0, 100), tickets, facade);
        home.Label(panel, "empty", "shop_empty", new Vector2(780, 110), new Vector2(0, -70), 50, MatchUiKit.Muted);
        var freeRewards = TableUiKit.Child(panel, "free_rewards", new Vector2(780, 160), new Vector2(0, -220));
        // The slot keeps its place under the text but stays inactive here; it is returned so that
        // other code can fill and show it.
        freeRewards.SetActive(false);
        kit.Button(panel, "close", "close", kit.Art.ButtonGold, new Vector2(420, 140), new Vector2(0, -390), uiSystem.OnBack, 58, MatchUiKit.Ink);
        var screen = root.AddComponent(new UIBehaviour(uiSystem, content) { Transition = Fade() });
        screen.ActiveStates.Add(state);
        return (screen, freeRewards);
    }

    /// <summary>
    /// Takes the common base type, so the long spades balance and the tickets use the same row.
    /// </summary>
    private void BalanceRow(Node panel, string name, string icon, Vector2 position, DisplayStringValueObject balance, Facade facade)
    {
        var row = TableUiKit.Picture(panel, name, kit.Art.Inset, new Vector2(700, 140), position, sliced: true).Node;
        kit.Text(row, "icon", new Vector2(120, 120), new Vector2(-260, 0), 90).Text = $"<sprite name=\"{icon}\">";
        // Spans x from -170 to 290, which leaves 30 units after the icon's right edge at -200;
        // left alignment keeps the digits beside the icon as the amount grows.
        var amount = kit.Text(row, "amount", new Vector2(460, 110), new Vector2(60, 0), 72, MatchArt.Gold, bold: true, TextAlign.Left);
        amount.Node.AddComponent(new UIText_SpadesDisplay(balance, amount, facade));
    }

    /// <summary>
    /// Builds a one-button message from text keys. The button just goes back, so a notice that must
    /// act on its answer needs another way.
    /// </summary>
    private UIBehaviour Notice(UISystem uiSystem, UIStatePopup state, string name, string titleKey, string messageKey, string buttonKey)
    {
        var (root, content, frame) = kit.Screen(name, SortingOrder, Dim);
        var panel = kit.Panel(frame, "panel", new Vector2(880, 700), new Vector2(0, 40));
        kit.Ribbon(panel, "title", kit.Art.RibbonRed, new Vector2(640, 132), new Vector2(0, 350), out _, titleKey, Rgba.White, 56);
        home.Label(panel, "message", messageKey, new Vector2(760, 300), new Vector2(0, 60), 50, MatchUiKit.Cream);
        kit.Button(panel, "ok", buttonKey, kit.Art.ButtonGreen, new Vector2(400, 140), new Vector2(0, -230), uiSystem.OnBack, 58);
        var screen = root.AddComponent(new UIBehaviour(uiSystem, content) { Transition = Fade() });
        screen.ActiveStates.Add(state);
        return screen;
    }
}
