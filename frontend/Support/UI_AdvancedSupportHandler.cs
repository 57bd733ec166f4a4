using System.Globalization;
using System.Net;
using System.Net.Mail;
using Spades.Framework.Bus;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.UI.Widgets;
using Spades.Frontend.UiKit;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Board;

namespace Spades.Frontend.Support;

/// <summary>
/// The support form: stage one lists the remote topics; choosing one opens stage two, where the
/// player writes a message and an address. Sending hands a "mailto:" link to the support address
/// to the system's mail application and confirms only once the system took it. With no support
/// address set, or when no mail application opens, the player is told so and keeps the text.
/// </summary>
public sealed class UI_AdvancedSupportHandler : UI_SupportHandler
{
    public const int MAX_TEXT_LENGHT_FULL = 120;
    public const int MAX_TEXT_LENGHT_SHORT = 70;
    public const string Separator = "=============================";

    public const string ContactUsInfoKey = "contact_us_info";
    public const string SentTitleKey = "support_get_in_touch";
    public const string SentTextKey = "support_message_send_text";
    public const string OkKey = "sys_generic_ok";
    public const string NoAddressTitleKey = "support_no_address_title";
    public const string NoAddressTextKey = "support_no_address_text";
    public const string NotOpenedTitleKey = "support_not_opened_title";
    public const string NotOpenedTextKey = "support_not_opened_text";

    private readonly List<UI_SupportMessage> _topics = [];
    private bool _sending;

    public required SupportMessageConfigurable SupportFormMessages { get; init; }
    public required Facade Facade { get; init; }

    /// <summary>Builds one topic entry under the given parent: the topic template.</summary>
    public required Func<Node, UI_SupportMessage> TopicTemplate { get; init; }

    public required UI_SupportMessage SelectedMessage { get; init; }
    public required Node MessagesRoot { get; init; }
    public required Node StageOneRoot { get; init; }
    public required Node StageTwoRoot { get; init; }
    public required Node IncorrectEmailMsg { get; init; }
    public required Image SendButtonImg { get; init; }
    public required Image MessageFrame { get; init; }
    public required Image EmailFrame { get; init; }
    public required Sprite SendButtonInvalid { get; init; }
    public required Sprite SendButtonValid { get; init; }
    public required Sprite FrameDefault { get; init; }
    public required Sprite FrameValid { get; init; }
    public required Sprite FrameInvalid { get; init; }

    /// <summary>The support address of the endpoints configuration; empty when none is set.</summary>
    public required Func<string> SupportAddress { get; init; }

    public required ILinkOpener LinkOpener { get; init; }
    public required SupportClientInfo ClientInfo { get; init; }

    /// <summary>The local installation's id, reported as the device id.</summary>
    public required Func<string> DeviceId { get; init; }

    public IReadOnlyList<UI_SupportMessage> Topics => _topics;

    /// <summary>The link of the last send handed to the opener, for the record.</summary>
    public string? LastLink { get; private set; }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => InputField.ValueChanged += OnMessageChanged, () => InputField.ValueChanged -= OnMessageChanged);
        Subscriptions.Add(() => InputFieldEmail.ValueChanged += OnEmailChanged, () => InputFieldEmail.ValueChanged -= OnEmailChanged);
        Subscriptions.Add(() => SendButton.Clicked += SendEmailFeedback, () => SendButton.Clicked -= SendEmailFeedback);
        ResetSupportForm();
        CreateTopics();
        VerifyEmail();
    }

    public void ResetSupportForm()
    {
        MessagesRoot.DestroyChildren();
        _topics.Clear();
        StageOneRoot.SetActive(true);
        StageTwoRoot.SetActive(false);
        SelectedMessage.Clear();
        MessageFrame.Sprite = FrameDefault;
        EmailFrame.Sprite = FrameDefault;
        SendButtonImg.Sprite = SendButtonInvalid;
    }

    public void CreateTopics()
    {
        var data = SupportFormMessages.Value ?? new SupportMessageData();
        var column = data.ColumnOf(CurrentLanguage.Value);
        foreach (var topic in data.Topics)
        {
            if (column >= topic.Message.Count)
            {
                Log.Warning(LogChannels.UI, $"A support topic has no text in column {column}; left out");
                continue;
            }
            var entry = TopicTemplate(MessagesRoot);
            entry.SetMessage(UI_LocalizedText.Localize(Facade, topic.Message[column]), SelectMessage, flipArrow: false, MAX_TEXT_LENGHT_SHORT);
            _topics.Add(entry);
        }
    }

    public void SelectMessage(string text)
    {
        SelectedMessage.SetMessage(text, BackToMessagesRoot, flipArrow: true, MAX_TEXT_LENGHT_FULL);
        StageOneRoot.SetActive(false);
        StageTwoRoot.SetActive(true);
        VerifyEmail();
    }

    /// <summary>A press on the chosen topic: back to a fresh topic list.</summary>
    public void BackToMessagesRoot(string text)
    {
        ResetSupportForm();
        CreateTopics();
    }

    public void VerifyEmail()
    {
        IsEmailCorrect = IsEmailFormatCorrect(InputFieldEmail.Text);
        IncorrectEmailMsg.SetActive(!IsEmailCorrect);
        EmailFrame.Sprite = IsEmailCorrect ? FrameValid : FrameInvalid;
        OnInputValueChanged();
    }

    protected override void OnTextValueChanged(bool valid)
    {
        MessageFrame.Sprite = valid ? FrameValid : FrameInvalid;
        SendButtonImg.Sprite = valid && IsEmailCorrect ? SendButtonValid : SendButtonInvalid;
    }

    /// <summary>Sends only with a topic chosen, a message of an allowed length and a well-formed address.</summary>
    public void SendEmailFeedback()
    {
        var length = InputField.Text.Length;
        if (SelectedMessage.GetMessage() is not { } topic || !IsEmailCorrect || length < MinMessageLength || length > MaxMessageLength) return;
        SendEmail(topic, InputField.Text);
    }

    public void SendEmail(string subject, string message)
    {
        if (_sending) return;
        var address = SupportAddress().Trim();
        if (!IsSupportAddress(address))
        {
            Log.Warning(LogChannels.UI, address.Length == 0
                ? "No support address is set (contact_email in settings.json); nothing was sent"
                : "The support address in settings.json is not a plain e-mail address; nothing was sent");
            ShowNotice(NoAddressTitleKey, NoAddressTextKey);
            return;
        }
        var link = "mailto:" + address + "?subject=" + EscapeForMail(subject) + "&body=" + EscapeForMail(MailBody(subject, message));
        LastLink = link;
        _sending = true;
        LinkOpener.Open(link, opened =>
        {
            _sending = false;
            if (opened)
            {
                PopupOpen.Invoke(SentTitleKey, SentTextKey, [new GenericPopupButton(OkKey, CloseConfirmation, GenericButtonColor.Green)]);
                return;
            }
            // The text stays in the form; the player may write from any mail program.
            ShowNotice(NotOpenedTitleKey, LocalizedText.Format(key => UI_LocalizedText.Localize(Facade, key), NotOpenedTextKey, address));
        });
    }

    /// <summary>The mail's body: subject, message, the player's address, the note and the client information.</summary>
    public string MailBody(string subject, string message)
    {
        string[] lines =
        [
            subject, "", message, "", "", "", "", "", "", InputFieldEmail.Text,
            Separator, UI_LocalizedText.Localize(Facade, ContactUsInfoKey), Separator,
        ];
        return string.Join("\n", lines) + "\n" + GetClientDebugInfo();
    }

    public string GetClientDebugInfo()
    {
        var info = ClientInfo;
        return new FeedbackPayload
        {
            app = info.AppId,
            platform = info.Platform,
            localization = CurrentLanguage.Value.ToString(),
            version = info.Version,
            device = info.DeviceModel,
            resolution = string.Format(CultureInfo.InvariantCulture, "{0} x {1} @{2} dpi", info.Screen.Height, info.Screen.Width, info.Dpi),
            os = info.OperatingSystem,
            cpu = string.Format(CultureInfo.InvariantCulture, "type x cores: {0} x {1}", info.ProcessorType, info.ProcessorCount),
            ram = string.Format(CultureInfo.InvariantCulture, "{0:N2}GB", info.SystemMemoryMegabytes / 1024.0),
            gpu = string.Format(CultureInfo.InvariantCulture, "graphicsDeviceVersion @ graphicsShaderLevel: {0} @{1}",
                info.GraphicsDeviceVersion, info.GraphicsShaderLevel),
            device_id = DeviceId(),
            level = CurrentLevel.Value.ToString(CultureInfo.InvariantCulture),
            advertising_id = AdvertisingId(),
        }.ToString();
    }

    /// <summary>URL escaping with every space, and only spaces, as "%20".</summary>
    public static string EscapeForMail(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    public static bool IsEmailFormatCorrect(string address)
    {
        if (string.IsNullOrEmpty(address)) return false;
        if (!MailAddress.TryCreate(address, out _)) return false;
        if (!address.Contains('.') || !address.Contains('@') || address.Contains(',') || address.Contains(' ')) return false;
        if (address.Length < 6) return false;
        var dotParts = address.Split('.');
        if (dotParts.Length <= 1 || dotParts[^1].Length < 2) return false;
        var atParts = address.Split('@');
        return atParts.Length == 2 && atParts[0].Length >= 2 && atParts[1].Split('.').Length > 1;
    }

    /// <summary>
    /// The support address goes into the link as it stands, so beyond the form's own check it may
    /// hold only the plain characters of an address: nothing that could add fields to the link.
    /// </summary>
    public static bool IsSupportAddress(string address) =>
        IsEmailFormatCorrect(address) && address.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' or '+' or '@');

    private void OnMessageChanged(string _) => OnInputValueChanged();

    private void OnEmailChanged(string _) => VerifyEmail();

    private void ShowNotice(string titleKey, string textKey) =>
        PopupOpen.Invoke(titleKey, textKey, [new GenericPopupButton(OkKey, UiSystem.OnBack, GenericButtonColor.Green)]);

    // The confirmation stands in the history above the form: taking it out first, one back leaves the form as well.
    private void CloseConfirmation()
    {
        UiSystem.RemoveLastPopupState();
        UiSystem.OnBack();
        PopupClose.Invoke();
    }

    private string AdvertisingId()
    {
        try
        {
            return Facade.Execute<string>(AttributionCommands.GetAdvertisingId) ?? "";
        }
        catch (CommandHasNoHandler)
        {
            return "";
        }
    }
}
