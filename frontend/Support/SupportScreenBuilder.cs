/*
 * Lays out the support popup and wires its nodes into the UI_AdvancedSupportHandler that runs it.
 * Build makes the panel, then the topic stage and the writing stage as two layers on it, and last
 * the handler, which shows one stage at a time and swaps texts and sprites. Arrange places the
 * columns and the topic rows for the tall or the wide panel. It shares three locals with the rest
 * of Build: the two columns, the topics' parent and the topic column count, which the handler's
 * topic template reads whenever it adds a row.
 */
using System.Numerics;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Frontend.Art;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Input;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Frontend.Support;

/// <summary>
/// Builds the support popup: stage one, the list of topics; stage two, the chosen topic, the
/// message and address fields with their frames and the send button.
/// </summary>
public sealed class SupportScreenBuilder(FrontendUiKit kit, IKeyboardInput keyboard)
{
    public const int SortingOrder = 52;
    public const float HeaderWidth = 620;
    public const float Width = 920;
    public const float ColumnGap = 40;
    /// <summary>Clear of the close button, which reaches this far below the panel's top.</summary>
    public const float TopSpace = 150;
    public const float TopicHeight = 170;
    public const float TopicGap = 22;
    public const float TopicsTop = 250;
    public const float MessageHeight = 560;
    public const float EmailHeight = 120;
    /// <summary>
    /// The column's content fills this exactly: the frame starts at TopicHeight + 90 = 260 and is
    /// MessageHeight = 560 tall, ending at 820. A change to any of these has to be carried over
    /// here.
    /// </summary>
    public const float MessageColumnHeight = 820;
    public const float EmailColumnHeight = 450;
    public static readonly Vector2 SendSize = new(600, 150);
    /// <summary>
    /// The columns stand one above the other, 30 apart, with 60 left at the bottom: 1000 by 150 +
    /// 820 + 30 + 450 + 60 = 1510.
    /// </summary>
    public static readonly Vector2 TallPanel = new(Width + 80, TopSpace + MessageColumnHeight + 30 + EmailColumnHeight + 60);
    /// <summary>
    /// The columns stand side by side with a gap at either edge and one between: 2 * 920 + 3 * 40 =
    /// 1960. The height follows the taller message column alone: 150 + 820 + 60 = 1030.
    /// </summary>
    public static readonly Vector2 WidePanel = new(2 * Width + 3 * ColumnGap, TopSpace + MessageColumnHeight + 60);
    public static readonly Rgba Placeholder = new(0.55f, 0.58f, 0.66f);
    public static readonly Rgba Warning = new(1f, 0.45f, 0.42f);

    /// <summary>What the form needs besides its own nodes.</summary>
    public sealed record Services(
        UISystem UiSystem,
        SupportMessageConfigurable Config,
        Framework.Localization.LanguageVariable Language,
        PopupEvent PopupOpen,
        SimpleEvent PopupClose,
        IntVariable Level,
        Func<string> SupportAddress,
        ILinkOpener LinkOpener,
        SupportClientInfo ClientInfo,
        Func<string> DeviceId);

    public UI_AdvancedSupportHandler Build(UIStatePopup state, Services services, out UIBehaviour screen)
    {
        var (root, content, frame) = kit.Popup("support", SortingOrder, Settings.Screens.SettingsScreenBuilder.Dim);
        // These locals are captured by Arrange and have to hold a value before it is handed to the
        // panel. Empty and null mean "not built yet", and Arrange skips whatever is missing, so it
        // may run at any point during Build.
        Node[] columns = [];
        Node? messagesRoot = null;
        var topicColumns = 1;
        var (panel, _) = kit.AdaptivePanel(frame, "panel",
            new PanelArrangement("tall", TallPanel, () => Arrange(tall: true)),
            new PanelArrangement("wide", WidePanel, () => Arrange(tall: false)));
        kit.Header(panel, "contact_us", HeaderWidth);
        kit.CloseButton(panel, state.System.OnBack);

        void Arrange(bool tall)
        {
            // Half a column plus half the gap is 480. Columns centred at -480 and 480 end at -20
            // and 20, which leaves the 40 of ColumnGap between them.
            var side = Width / 2 + ColumnGap / 2;
            if (columns.Length == 2)
            {
                columns[0].AnchoredPosition = tall ? new Vector2(0, -TopSpace) : new Vector2(-side, -TopSpace);
                // Side by side, the address column starts 190 lower, which is TopicHeight + 20,
                // the offset of the message label. The two labels thus stand on one line, beside
                // each other and below the chosen topic.
                columns[1].AnchoredPosition = tall ? new Vector2(0, -TopSpace - MessageColumnHeight - 30) : new Vector2(side, -TopSpace - 190);
            }
            // Stored before the early return, so topics created later by the template still follow
            // the current arrangement.
            topicColumns = tall ? 1 : 2;
            if (messagesRoot is null) return;
            // Rows that already exist are moved too, by their child index, so a change of panel
            // shape keeps the topics' order.
            for (var i = 0; i < messagesRoot.Children.Count; i++) PlaceTopic(messagesRoot.Children[i], i, topicColumns);
        }

        // Stage one: the topics.
        var stageOne = TableUiKit.Stretched(panel, "stage_one");
        var choose = kit.Caption(stageOne, "choose", "support_choose_topic", new Vector2(Width, 80), default, 54, FrontendArt.Cream, bold: true);
        choose.SetAutoSize(34, 54);
        FrontendUiKit.AtTop(choose.Node, TopSpace + 10);
        messagesRoot = TableUiKit.Child(stageOne, "topics", new Vector2(Width, 10));
        FrontendUiKit.AtTop(messagesRoot, TopicsTop);
        var note = kit.Caption(stageOne, "note", "support_note", new Vector2(Width, 110), default, 40, FrontendArt.Muted);
        note.SetAutoSize(28, 40);
        FrontendUiKit.AnchorAt(note.Node, new Vector2(0.5f, 0f), new Vector2(0, 40));

        // Stage two: the chosen topic and the message on the first column, the address and the send button on the second.
        var stageTwo = TableUiKit.Stretched(panel, "stage_two");
        var message = FrontendUiKit.Column(stageTwo, "message_column", Width, MessageColumnHeight);
        var email = FrontendUiKit.Column(stageTwo, "email_column", Width, EmailColumnHeight);
        // From here on Arrange moves the columns; the order matters, as it takes index 0 for the
        // message and index 1 for the address.
        columns = [message, email];

        // Built once and refilled by the handler through SetMessage, unlike the rows of the topic
        // list, which are destroyed and rebuilt on each reset.
        var selected = Topic(message, selected: true);
        FrontendUiKit.AtTop(selected.Node, 0);
        var messageLabel = kit.Caption(message, "message_label", "support_your_message", new Vector2(Width, 60), default, 44, FrontendArt.Gold,
            TextAlign.Left, bold: true);
        FrontendUiKit.AtTop(messageLabel.Node, TopicHeight + 20);
        var (messageField, messageFrame, messageText) = Field(message, "message", MessageHeight, "support_message_placeholder");
        FrontendUiKit.AtTop(messageFrame.Node, TopicHeight + 90);
        // Higher than UI_SupportHandler.MaxMessageLength, so a text that is too long stays in the
        // field and the counter shows it, as in "700/600", instead of the input being cut at 600.
        messageField.CharacterLimit = 1000;
        messageText.SetAutoSize(28, 44);
        var counter = kit.Label(messageFrame.Node, "counter", "", new Vector2(260, 56), default, 38, UI_SupportHandler.CounterInvalidColor,
            TextAlign.Right, bold: true);
        FrontendUiKit.AnchorAt(counter.Node, new Vector2(1, 0), new Vector2(-24, 14));

        var emailLabel = kit.Caption(email, "email_label", "support_your_email", new Vector2(Width, 60), default, 44, FrontendArt.Gold,
            TextAlign.Left, bold: true);
        FrontendUiKit.AtTop(emailLabel.Node, 0);
        var (emailField, emailFrame, _) = Field(email, "email", EmailHeight, "support_email_placeholder");
        FrontendUiKit.AtTop(emailFrame.Node, 70);
        emailField.CharacterLimit = 254;
        var incorrect = kit.Caption(email, "incorrect_email", "support_incorrect_email", new Vector2(Width, 56), default, 38, Warning, TextAlign.Left);
        incorrect.SetAutoSize(28, 38);
        // The warning has its own place from 200 to 256, between the field's end at 190 and the
        // send button at 300, so showing or hiding it moves nothing else.
        FrontendUiKit.AtTop(incorrect.Node, 70 + EmailHeight + 10);

        var (send, _) = kit.Button(email, "send", "support_send", kit.Art.ButtonGrey, SendSize, default, fontSize: 64);
        // The button ends level with the column's bottom: 450 - 150 = 300 from the top.
        FrontendUiKit.AtTop(send.Node, EmailColumnHeight - SendSize.Y);
        // The handler dims the button through this group's alpha, separately from the button's own
        // interactable state.
        var sendGroup = send.Node.AddComponent(new CanvasGroup());

        var handler = content.AddComponent(new UI_AdvancedSupportHandler
        {
            CurrentLanguage = services.Language,
            UiSystem = services.UiSystem,
            PopupOpen = services.PopupOpen,
            PopupClose = services.PopupClose,
            CurrentLevel = services.Level,
            InputField = messageField,
            InputFieldEmail = emailField,
            TextLength = counter,
            SendButton = send,
            SendButtonCanvasGroup = sendGroup,
            SupportFormMessages = services.Config,
            Facade = kit.Facade,
            TopicTemplate = parent =>
            {
                var entry = Topic(parent, selected: false);
                // Topic has already added the row, so its index is the child count less one.
                // Topics the handler leaves out never reach this point and leave no gap in the
                // list.
                PlaceTopic(entry.Node, parent.Children.Count - 1, topicColumns);
                return entry;
            },
            SelectedMessage = selected,
            MessagesRoot = messagesRoot,
            StageOneRoot = stageOne,
            StageTwoRoot = stageTwo,
            IncorrectEmailMsg = incorrect.Node,
            SendButtonImg = (Image)send.TargetGraphic!,
            MessageFrame = messageFrame,
            EmailFrame = emailFrame,
            SendButtonInvalid = kit.Art.ButtonGrey,
            SendButtonValid = kit.Art.ButtonGreen,
            FrameDefault = kit.Art.Field,
            FrameValid = kit.Art.FieldValid,
            FrameInvalid = kit.Art.FieldInvalid,
            SupportAddress = services.SupportAddress,
            LinkOpener = services.LinkOpener,
            ClientInfo = services.ClientInfo,
            DeviceId = services.DeviceId,
        });
        // The popup's state is tied to the screen here, after the content has its handler and all
        // its nodes.
        screen = root.AddComponent(new UIBehaviour(state.System, content) { ActiveStates = { state } });
        return handler;
    }

    /// <summary>A topic entry: a row with its text and an arrow; the chosen topic's arrow sits on the left and points back.</summary>
    private UI_SupportMessage Topic(Node parent, bool selected)
    {
        var row = TableUiKit.Picture(parent, selected ? "selected_topic" : "topic", selected ? kit.Art.RowSelected : kit.Art.Row,
            new Vector2(Width, TopicHeight), default, sliced: true);
        row.RaycastTarget = true;
        // The arrow sits 56 in from the row's edge, at -404 for the chosen topic and 404
        // otherwise. Only its place is set here; its direction comes from the flipArrow argument
        // the handler gives SetMessage.
        var arrowX = selected ? -Width / 2 + 56 : Width / 2 - 56;
        var arrow = TableUiKit.Picture(row.Node, "arrow", kit.Art.Chevron, new Vector2(60, 60), new Vector2(arrowX, 0));
        // The text is 160 narrower than the row and shifted 40 away from the arrow. In a list row
        // it spans -420 to 340, clear of the arrow, whose left edge is at 374.
        var text = kit.Label(row.Node, "text", "", new Vector2(Width - 160, TopicHeight - 24), new Vector2(selected ? 40 : -40, 0), 46,
            FrontendArt.Cream, TextAlign.Left);
        text.SetAutoSize(30, 46);
        var button = row.Node.AddComponent(new Button { TargetGraphic = row, PressedColor = new Rgba(0.85f, 0.9f, 1f) });
        return row.Node.AddComponent(new UI_SupportMessage(text, arrow.Node, button));
    }

    /// <summary>Topics fill the rows of one column, or of two side by side.</summary>
    private static void PlaceTopic(Node entry, int index, int columns)
    {
        // Even indices go left and odd ones right when there are two columns. The integer division
        // below gives the row: index 3 in two columns lands at x 480 and y -192, while in one
        // column it lands at x 0 and y -576.
        var x = columns == 1 ? 0 : (index % 2 == 0 ? -1 : 1) * (Width / 2 + ColumnGap / 2);
        FrontendUiKit.AnchorAt(entry, new Vector2(0.5f, 1f), new Vector2(x, -(index / columns) * (TopicHeight + TopicGap)));
    }

    /// <summary>
    /// Makes a framed text field with its placeholder. The height alone decides the kind: anything
    /// taller than EmailHeight is laid out as a message field, with its text starting at the top.
    /// </summary>
    private (InputField Field, Image Frame, TextLabel Text) Field(Node parent, string name, float height, string placeholderKey)
    {
        var frame = TableUiKit.Picture(parent, name, kit.Art.Field, new Vector2(Width, height), default, sliced: true);
        frame.RaycastTarget = true;
        // A tall field keeps its bottom line free for the length counter.
        var multiline = height > EmailHeight;
        // For the message field this gives 860 by 450, raised by 30, which leaves 85 free below
        // the text and 25 above it. The counter, 56 high and 14 up from the bottom, fits in the
        // lower space.
        var inner = multiline ? new Vector2(Width - 60, height - 110) : new Vector2(Width - 60, height - 40);
        var at = multiline ? new Vector2(0, 30) : default;
        var text = kit.Label(frame.Node, "text", "", inner, at, 44, Rgba.Black, TextAlign.Left);
        var placeholder = kit.Caption(frame.Node, "placeholder", placeholderKey, inner, at, 40, Placeholder, TextAlign.Left);
        if (multiline)
        {
            text.VerticalAlign = VerticalAlign.Top;
            placeholder.VerticalAlign = VerticalAlign.Top;
        }
        var field = frame.Node.AddComponent(new InputField(keyboard) { TargetGraphic = frame, TextDisplay = text, Placeholder = placeholder.Node });
        return (field, frame, text);
    }
}
