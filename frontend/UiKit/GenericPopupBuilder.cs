/*
 * Assembles the node tree of a message popup in code and hands it to a UIBehaviour_GenericPopup on
 * the root. Build makes the frame, panel, title, message and an empty button row; the buttons come
 * later, through the callback to PopupButton that the behaviour receives. Title and message start
 * empty and are passed along as labels.
 */
using System.Numerics;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.UI.Popups;
using Spades.Frontend.Art;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Board;

namespace Spades.Frontend.UiKit;

/// <summary>Builds the generic popup: a title plate, a message and a row of buttons, one per entry of the popup event.</summary>
public sealed class GenericPopupBuilder(FrontendUiKit kit)
{
    public const int SortingOrder = 60;
    public static readonly Vector2 PanelSize = new(920, 760);
    public static readonly Vector2 ButtonSize = new(380, 140);

    public UIBehaviour_GenericPopup Build(UIStatePopup state, PopupEvent popupEvent)
    {
        var (root, content, frame) = kit.Popup("generic_popup", SortingOrder, 0.6f);
        // With a single arrangement only the scale adapts. On a 1080 x 1920 canvas it is
        // min(1015.2 / 980, 1804.8 / 910), about 1.04.
        var (panel, _) = kit.AdaptivePanel(frame, "panel", new PanelArrangement("tall", PanelSize));
        // Built by hand because kit.Header ties its caption to a text key, while this title is a
        // plain label.
        var plate = TableUiKit.Picture(panel, "header", kit.Art.Header, new Vector2(700, FrontendUiKit.HeaderHeight), default, sliced: true);
        FrontendUiKit.AnchorAt(plate.Node, new Vector2(0.5f, 1f), new Vector2(0, 60));
        var title = kit.Label(plate.Node, "title", "", new Vector2(600, FrontendUiKit.HeaderHeight - 40), new Vector2(0, 6), 64, FrontendArt.Ink, bold: true);
        title.SetAutoSize(36, 64);
        var message = kit.Label(panel, "message", "", new Vector2(PanelSize.X - 120, 360), new Vector2(0, 60), 50, FrontendArt.Cream);
        message.SetAutoSize(32, 50);
        // The row is 920 - 120 = 800 wide, exactly two buttons of 380 plus the spacing of 40;
        // three would need 1220. Its vertical offset is -380 + 130 = -250.
        var buttons = TableUiKit.Child(panel, "buttons", new Vector2(PanelSize.X - 120, ButtonSize.Y), new Vector2(0, -PanelSize.Y / 2 + 130));
        buttons.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 40,
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        return root.AddComponent(new UIBehaviour_GenericPopup(state.System, content, state, popupEvent, kit.Facade, title, message, buttons,
            (parent, entry, text) => PopupButton(parent, entry, text)));
    }

    private Button PopupButton(Node parent, GenericPopupButton entry, string text)
    {
        var image = TableUiKit.Picture(parent, entry.Text, SpriteOf(entry.Color), ButtonSize, default, sliced: true);
        // Lets the picture receive the taps for the Button added below.
        image.RaycastTarget = true;
        var label = kit.Label(image.Node, "label", text, new Vector2(ButtonSize.X - 60, ButtonSize.Y * 0.66f), new Vector2(0, 6), 60,
            Platform.Ui.Rendering.Rgba.White, bold: true);
        label.SetAutoSize(30, 60);
        // No click handler is attached here; the button is returned to whoever invoked the
        // callback.
        return image.Node.AddComponent(new Button { TargetGraphic = image });
    }

    /// <summary>
    /// Any colour without its own case gets the grey sprite instead of throwing.
    /// </summary>
    private Sprite SpriteOf(GenericButtonColor color) => color switch
    {
        GenericButtonColor.Green => kit.Art.ButtonGreen,
        GenericButtonColor.Blue => kit.Art.ButtonBlue,
        GenericButtonColor.Red => kit.Art.ButtonRed,
        _ => kit.Art.ButtonGrey,
    };
}
