/*
 * Tests the support form from choosing a topic to handing over a mail link, including the cases
 * where no mail can be sent. Write brings the form to its second stage with all fields filled, and
 * each test then checks the form, the popup shown or the links that the scripted opener recorded.
 * The player's contactEmail decides whether a support address is configured, and openerStarts
 * whether the opener reports success.
 */
using System.Net;
using Spades.Frontend.Support;
using Spades.Platform.Ui.Text;

namespace Spades.App.Tests.Settings;

[Collection(GameRootCollection.Name)]
public sealed class SupportFormTests : IDisposable
{
    private const string Address = "help@spades.example";
    private const string Message = "My bags were counted twice in the last round.";
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>Opens the form from the settings, picks the topic and fills the fields.</summary>
    private static UI_AdvancedSupportHandler Write(SettingsPlayer player, int topic = 2, string message = Message, string email = "player@mail.example")
    {
        // Goes through the settings rather than straight to the form, so the settings lie beneath
        // it and are what closing the form returns to. The topic is tapped before the fields are
        // filled, because that tap leads to the stage that holds them.
        player.Open(player.Screens.SettingsState);
        player.Tap(player.Screens.Settings.SupportButton);
        var form = player.Screens.Support;
        player.Tap(form.Topics[topic].Node);
        form.InputField.Text = message;
        form.InputFieldEmail.Text = email;
        // Lets the counter, frames and send button catch up with the text just set.
        player.Frames();
        return form;
    }

    [Fact]
    public void Topics_show_cut_to_the_list_and_whole_once_chosen_and_pressing_the_chosen_one_gives_a_fresh_list()
    {
        var player = new SettingsPlayer(_launch);
        player.Open(player.Screens.SupportState);
        var form = player.Screens.Support;
        var shipped = player.Screens.SupportMessages.Value.Topics.Select(t => t.Message[0]).ToList();

        Assert.True(form.StageOneRoot.ActiveSelf);
        Assert.False(form.StageTwoRoot.ActiveSelf);
        Assert.Equal(shipped.Select(t => UI_SupportMessage.TrimMessage(t, 70)), form.Topics.Select(Shown));
        // Makes sure at least one topic is really cut; if all were short, the comparison above
        // would hold without any trimming.
        Assert.Contains(form.Topics, t => Shown(t).EndsWith(" ...", StringComparison.Ordinal));

        // The longest topic is sure to be one of the cut ones, so its full text after the tap
        // differs from what the list showed.
        var longest = shipped.IndexOf(shipped.MaxBy(t => t.Length)!);
        player.Tap(form.Topics[longest].Node);
        Assert.False(form.StageOneRoot.ActiveSelf);
        Assert.True(form.StageTwoRoot.ActiveSelf);
        Assert.Equal(shipped[longest], form.SelectedMessage.GetMessage());
        Assert.Equal(shipped[longest], Shown(form.SelectedMessage));

        player.Tap(form.SelectedMessage.Node);
        Assert.True(form.StageOneRoot.ActiveSelf);
        Assert.True(form.SelectedMessage.IsClear);
        // An equal count shows that the list was built afresh and not added to the entries already
        // there.
        Assert.Equal(shipped.Count, form.MessagesRoot.Children.Count);
        TestLaunch.Quit(player.Host, player.Game);
    }

    /// <summary>
    /// Up to 15 characters the counter shows the minimum of 16, and from 16 on the maximum of 600.
    /// Both limits are themselves valid, so 16 and 600 are not red while 15 and 601 are.
    /// </summary>
    [Theory]
    [InlineData(15, "15/16", true, true)]
    [InlineData(16, "16/600", false, true)]
    [InlineData(600, "600/600", false, false)]
    [InlineData(601, "601/600", true, true)]
    public void The_counter_and_the_send_button_follow_the_length_and_the_address(int length, string counter, bool red, bool badAddress)
    {
        var player = new SettingsPlayer(_launch);
        var form = Write(player, message: new string('x', length), email: badAddress ? "a@b.c" : "player@mail.example");

        Assert.Equal(counter, form.TextLength.Text);
        Assert.Equal(red ? UI_SupportHandler.CounterInvalidColor : UI_SupportHandler.CounterValidColor, form.TextLength.Color);
        // The length alone decides whether the button can be pressed. Its opacity and sprite also
        // need a good address, so with 16 characters and a bad one it looks disabled but stays
        // interactable.
        Assert.Equal(!red, form.SendButton.Interactable);
        Assert.Equal(!red && !badAddress ? 1f : 0.5f, form.SendButtonCanvasGroup.Alpha);
        Assert.Same(red ? form.FrameInvalid : form.FrameValid, form.MessageFrame.Sprite);
        Assert.Same(badAddress ? form.FrameInvalid : form.FrameValid, form.EmailFrame.Sprite);
        Assert.Equal(badAddress, form.IncorrectEmailMsg.ActiveSelf);
        Assert.Same(!red && !badAddress ? form.SendButtonValid : form.SendButtonInvalid, form.SendButtonImg.Sprite);
        TestLaunch.Quit(player.Host, player.Game);
    }

    [Fact]
    public void Without_a_support_address_nothing_is_opened_the_player_is_told_and_the_form_keeps_the_text()
    {
        var player = new SettingsPlayer(_launch);
        var form = Write(player);

        player.Tap(form.SendButton.Node);

        Assert.Empty(player.Opener.Links);
        Assert.Equal("No support address", player.Popup?.Title);
        player.PressPopupButton();
        Assert.Null(player.Popup);
        // Closing the message leaves the player on the second stage with the text intact, ready to
        // try again.
        Assert.Same(player.Screens.SupportState, player.Ui.CurrentState);
        Assert.True(form.StageTwoRoot.ActiveSelf);
        Assert.Equal(Message, form.InputField.Text);
        TestLaunch.Quit(player.Host, player.Game);
    }

    [Fact]
    public void When_no_mail_application_opens_there_is_no_confirmation_but_the_address_to_write_to_and_the_text_stays()
    {
        // The opener records the link and then answers false, so one attempt is made but no thanks
        // may follow.
        var player = new SettingsPlayer(_launch, contactEmail: Address, openerStarts: false);
        var form = Write(player);

        player.Tap(form.SendButton.Node);

        Assert.Single(player.Opener.Links);
        Assert.Equal("No mail application", player.Popup?.Title);
        Assert.Contains(Address, player.Popup?.Message);
        player.PressPopupButton();
        Assert.Same(player.Screens.SupportState, player.Ui.CurrentState);
        Assert.Equal(Message, form.InputField.Text);
        TestLaunch.Quit(player.Host, player.Game);
    }

    [Fact]
    public void A_send_hands_one_escaped_mail_link_to_the_opener_confirms_and_the_confirmation_leaves_the_form()
    {
        var player = new SettingsPlayer(_launch, contactEmail: Address);
        var form = Write(player, topic: 0, message: "Lost 200 spades + 3 tickets today");
        var topic = form.SelectedMessage.GetMessage()!;

        player.Tap(form.SendButton.Node);

        var link = Assert.Single(player.Opener.Links);
        Assert.StartsWith($"mailto:{Address}?subject=", link);
        Assert.DoesNotContain(' ', link);
        // The plus sign becomes %2B and spaces become %20. A bare plus would be read as a space by
        // the decoding below, and the player's text would change.
        Assert.Contains("%2B%203%20tickets", link);
        // Splitting on the bare characters works because the values are escaped, so an "&" or "="
        // typed by the player cannot cut a field in two.
        var query = link[(link.IndexOf('?') + 1)..].Split('&').ToDictionary(p => p[..p.IndexOf('=')], p => WebUtility.UrlDecode(p[(p.IndexOf('=') + 1)..]));
        Assert.Equal(topic, query["subject"]);
        var lines = query["body"].Split('\n');
        // The body is compared by position: topic, blank line, message, six blank lines, then the
        // player's address at index 9. The separators at 10 and 12 enclose one line, and the
        // application data starts at 13.
        Assert.Equal([topic, "", "Lost 200 spades + 3 tickets today", "", "", "", "", "", "", "player@mail.example"], lines[..10]);
        Assert.Equal(UI_AdvancedSupportHandler.Separator, lines[10]);
        Assert.Equal(UI_AdvancedSupportHandler.Separator, lines[12]);
        Assert.Equal("App: " + GameRoot.AppId, lines[13]);
        Assert.Contains("DeviceId: " + player.Game.Telemetry.Installation.Id, lines);
        Assert.Equal("AdId: ", lines[^1]);

        Assert.Equal("Thank you!", player.Popup?.Title);
        // Unlike the failure messages, closing this one also leaves the form, back to the settings
        // that Write opened first.
        player.PressPopupButton();
        Assert.Null(player.Popup);
        Assert.Same(player.Screens.SettingsState, player.Ui.CurrentState);
        TestLaunch.Quit(player.Host, player.Game);
    }

    /// <summary>
    /// Reads the label as drawn, which may be cut, whereas GetMessage gives the whole topic.
    /// </summary>
    private static string Shown(UI_SupportMessage entry) => entry.Node.Find("text")!.GetComponent<TextLabel>()!.Text;
}
