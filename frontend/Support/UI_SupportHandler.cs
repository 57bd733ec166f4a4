/*
 * Keeps the message counter and the send button in step with the message text, and formats the
 * client information for the mail. OnInputValueChanged is the single place that does the update; a
 * subclass calls it when the message or the address changes, and gets the result through
 * OnTextValueChanged. IsEmailCorrect has to be set before that call, because the button's opacity
 * depends on it.
 */
using System.Globalization;
using System.Text;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Support;

/// <summary>
/// The support form's message part: the length counter and the send button follow the message
/// (16 to 600 characters) and the address check. Subclasses add the form's own looks.
/// </summary>
public class UI_SupportHandler : Component
{
    public const int MinMessageLength = 16;
    public const int MaxMessageLength = 600;
    public const float DisabledSendAlpha = 0.5f;

    public static readonly Rgba CounterInvalidColor = new(1, 0, 0, 1);
    public static readonly Rgba CounterValidColor = new(0, 0, 0, 1);

    public required LanguageVariable CurrentLanguage { get; init; }
    public required UISystem UiSystem { get; init; }
    public required PopupEvent PopupOpen { get; init; }
    public required SimpleEvent PopupClose { get; init; }

    /// <summary>The player level the client information reports.</summary>
    public required IntVariable CurrentLevel { get; init; }

    public required InputField InputField { get; init; }
    public required InputField InputFieldEmail { get; init; }
    public required TextLabel TextLength { get; init; }
    public required Button SendButton { get; init; }
    public required CanvasGroup SendButtonCanvasGroup { get; init; }

    /// <summary>
    /// False until a subclass sets it, and while it is false the send button stays dimmed even with
    /// a valid message.
    /// </summary>
    public bool IsEmailCorrect { get; protected set; }

    public void OnInputValueChanged()
    {
        // Counts UTF-16 units, so an emoji outside the basic plane takes two or more.
        var length = InputField.Text.Length;
        var invalid = length < MinMessageLength || length > MaxMessageLength;
        // Shows the limit that matters next: 10 characters give "10/16", 16 give "16/600" and 601
        // give "601/600".
        var bound = length < MinMessageLength ? MinMessageLength : MaxMessageLength;
        TextLength.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", length, bound);
        TextLength.Color = invalid ? CounterInvalidColor : CounterValidColor;
        // Follows the message only. With a wrong address the button is dimmed yet still reacts,
        // and SendEmailFeedback checks the address again before it sends.
        SendButton.Interactable = !invalid;
        SendButtonCanvasGroup.Alpha = !invalid && IsEmailCorrect ? 1f : DisabledSendAlpha;
        OnTextValueChanged(!invalid);
    }

    /// <summary>
    /// Called last, after the counter and the button are updated. The argument covers the message
    /// length alone, so an override that needs the address too has to combine it with
    /// IsEmailCorrect.
    /// </summary>
    protected virtual void OnTextValueChanged(bool valid)
    {
    }

    /// <summary>The client information block of the support mail, one "Name: value" line a field.</summary>
    public sealed class FeedbackPayload
    {
        public string level = "";
        public string localization = "";
        public string version = "";
        public string device = "";
        public string resolution = "";
        public string os = "";
        public string cpu = "";
        public string gpu = "";
        public string ram = "";
        public string device_id = "";
        public string advertising_id = "";
        public string app = "";
        public string platform = "";

        /// <summary>
        /// The order of the calls below sets the order of the lines, whatever the order of the
        /// fields. A field left empty still prints its name.
        /// </summary>
        public override string ToString()
        {
            var lines = new StringBuilder();
            // The line break goes before each line but the first, so the block ends without one.
            void Line(string name, string value) => lines.Append(lines.Length == 0 ? "" : "\n").Append(name).Append(value);
            Line("App: ", app);
            Line("Platform: ", platform);
            Line("Language: ", localization);
            Line("Version: ", version);
            Line("Device: ", device);
            Line("Resolution: ", resolution);
            Line("OS: ", os);
            Line("CPU: ", cpu);
            Line("GPU: ", gpu);
            Line("RAM: ", ram);
            Line("DeviceId: ", device_id);
            Line("User level: ", level);
            Line("AdId: ", advertising_id);
            return lines.ToString();
        }
    }
}
