/*
 * Builds the special offer popup in two steps. Build creates the nodes and returns them as Parts,
 * so that the caller can construct the screen from the content node and the reward label. Finish
 * then attaches that screen to the root and connects the buttons and gift pictures to it. The
 * amount stays empty until the screen chooses an offer.
 */
using System.Numerics;
using Spades.Framework.UI;
using Spades.Framework.UI.Animations;
using Spades.Frontend.Art;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.Frontend.SpecialOffers;

/// <summary>
/// Builds the special offer popup: the gift's picture in warm light, the amount with its currency
/// icon, a pulsing watch button and a quiet refusal.
/// </summary>
public sealed class SpecialAdOfferBuilder(FrontendUiKit kit)
{
    public const int SortingOrder = 45;
    public static readonly Vector2 PanelSize = new(940, 1220);
    public static readonly Vector2 WatchSize = new(640, 160);

    /// <summary>The popup's nodes; the caller sets the screen's services and adds it with <see cref="Finish"/>.</summary>
    public sealed record Parts(Node Root, Node Content, TextLabel RewardView, Button Accept, Button Reject, Node SpadesPicture, Node TicketsPicture);

    public Parts Build()
    {
        var (root, content, frame) = kit.Popup("special_ad_offer", SortingOrder, 0.72f);
        var (panel, _) = kit.AdaptivePanel(frame, "panel", new PanelArrangement("tall", PanelSize));
        // Panel positions count from its centre, so the top edge is at 610 and the bottom at -610;
        // the light's centre lands at 610 - 420 = 190.
        var top = PanelSize.Y / 2;

        var light = TableUiKit.Child(panel, "light", new Vector2(720, 720), new Vector2(0, top - 420));
        TableUiKit.Picture(light, "rays", kit.Art.Rays, new Vector2(720, 720)).Node.AddComponent(new UI_Spin());
        TableUiKit.Picture(light, "glow", kit.Art.Glow, new Vector2(420, 420), default, new Rgba(1f, 0.86f, 0.45f, 0.7f));
        // Both gifts are built on the same spot, and the screen leaves only the chosen currency's
        // picture active when it shows an offer.
        var spades = TableUiKit.Picture(light, "spade", kit.Art.BigSpade, new Vector2(300, 300)).Node;
        var tickets = TableUiKit.Picture(light, "ticket", kit.Art.BigTicket, new Vector2(320, 320)).Node;
        // The plate after the light, so the rays pass behind it.
        kit.Header(panel, "special_offer_title", 640);

        var reward = kit.Label(panel, "reward", "", new Vector2(800, 150), new Vector2(0, top - 750), 120, FrontendArt.Gold, bold: true);
        reward.Settings = reward.Settings with { SpriteScale = 0.9f };
        kit.Caption(panel, "description", "special_offer_description", new Vector2(820, 90), new Vector2(0, top - 855), 46, FrontendArt.Cream)
            .SetAutoSize(30, 46);

        var (accept, label) = kit.Button(panel, "watch", "special_offer_watch", kit.Art.ButtonGreen, WatchSize, new Vector2(0, -top + 220), fontSize: 64);
        TableUiKit.Picture(accept.Node, "play", kit.Art.Play, new Vector2(84, 84), new Vector2(-WatchSize.X / 2 + 80, 6));
        // The text is 420 wide and moved 40 right, so it spans -170 to 250 and clears the play
        // icon, which ends at -198.
        label.Node.SizeDelta = new Vector2(WatchSize.X - 220, WatchSize.Y * 0.66f);
        label.Node.AnchoredPosition = new Vector2(40, 6);
        // The pulse peaks at 640 * 1.06 = 678 wide, well within the 940 of the panel.
        accept.Node.AddComponent(new ScaleEffect(kit.Scheduler, kit.Tweens) { Max = new Vector3(1.06f, 1.06f, 1f), Duration = 0.6f });

        var refuse = kit.Caption(panel, "no_thanks", "special_offer_no_thanks", new Vector2(500, 90), new Vector2(0, -top + 80), 46, FrontendArt.Muted);
        // Lets the plain text receive presses for the button added to it.
        refuse.RaycastTarget = true;
        var reject = refuse.Node.AddComponent(new Button { TargetGraphic = refuse, PressedColor = new Rgba(0.7f, 0.7f, 0.7f) });
        return new Parts(root, content, reward, accept, reject, spades, tickets);
    }

    /// <summary>Puts the screen on the popup's root and binds its two buttons.</summary>
    public static UIBehaviour_SpecialAdOffer Finish(Parts parts, UIBehaviour_SpecialAdOffer screen)
    {
        // Call this once per popup: a second call would add the click handlers again, and one
        // press would then run them twice.
        parts.Root.AddComponent(screen);
        parts.Accept.Clicked += screen.AcceptedButtonClicked;
        parts.Reject.Clicked += screen.RejectedButtonClicked;
        // Has to be set before the first offer is shown, since the screen skips switching the
        // pictures while this is null.
        screen.RewardPictures = (parts.SpadesPicture, parts.TicketsPicture);
        return screen;
    }
}
