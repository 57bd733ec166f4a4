/*
 * Drives the settings, languages and support popups as a player would, with SettingsPlayer
 * supplying the taps and the back key. Tests then compare three things: the nodes drawn, the
 * variables behind them and the state on top of the UI system. Where a stored value matters, a
 * first player sets it and quits, and a second one built on the same TestLaunch reads it back.
 * Caption and PathEndsWith find a label by the tail of its node path.
 */
using Spades.Framework.Localization;
using Spades.Frontend.Settings;
using Spades.Frontend.Settings.Screens;
using Spades.Frontend.Support;
using Spades.Platform.Logging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.App.Tests.Settings;

[Collection(GameRootCollection.Name)]
public sealed class SettingsScreensTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void A_setting_stored_off_opens_on_its_off_handle_without_a_write_and_a_tap_writes_it()
    {
        var first = new SettingsPlayer(_launch);
        // Set directly on the variable in a session of its own, so the second session meets the
        // value as stored data rather than as a fresh change.
        first.Game.Settings.Player.MercyRuleVariable.Value = false;
        TestLaunch.Quit(first.Host, first.Game);

        var player = new SettingsPlayer(_launch);
        var mercy = player.Game.Settings.Player.MercyRuleVariable;
        var writes = 0;
        // Subscribed before the popup opens, so a write made while the toggle takes its first
        // position would be counted.
        mercy.Subscribe(() => writes++);
        player.Open(player.Screens.SettingsState);

        var toggle = player.Screens.Settings.Toggles[PlayerSettings.MercyRule];
        Assert.False(toggle.Node.Find("handle_on")!.ActiveSelf);
        Assert.True(toggle.Node.Find("handle_off")!.ActiveSelf);
        Assert.False(mercy.IsDirty);
        Assert.Equal(0, writes);

        player.Tap(toggle.Node);
        Assert.True(mercy.Value);
        Assert.True(toggle.Node.Find("handle_on")!.ActiveSelf);
        TestLaunch.Quit(player.Host, player.Game);

        var again = new SettingsPlayer(_launch);
        Assert.True(again.Game.Settings.Player.MercyRuleVariable.Value);
        TestLaunch.Quit(again.Host, again.Game);
    }

    [Fact]
    public void Each_of_the_ten_switches_flips_its_own_setting_and_no_other()
    {
        var player = new SettingsPlayer(_launch);
        var settings = player.Game.Settings.Player;
        player.Open(player.Screens.SettingsState);

        // Both sides are sorted, so the comparison is about which names exist and not about their
        // order on screen.
        Assert.Equal(PlayerSettings.Names.Order(), player.Screens.Settings.Toggles.Keys.Order());
        foreach (var name in PlayerSettings.Names)
        {
            // Taken anew for each switch, because earlier taps stay in force. At the third switch
            // the first two are already flipped, and they must keep that value while only the
            // third changes.
            var before = settings.ByName.ToDictionary(p => p.Key, p => p.Value.Value);
            player.Tap(player.Screens.Settings.Toggles[name].Node);
            foreach (var (other, variable) in settings.ByName)
                Assert.Equal(other == name ? !before[other] : before[other], variable.Value);
        }
        TestLaunch.Quit(player.Host, player.Game);
    }

    [Fact]
    public void The_support_button_follows_the_remote_switch_at_each_opening()
    {
        var player = new SettingsPlayer(_launch);
        var button = player.Screens.Settings.SupportButton;
        player.Open(player.Screens.SettingsState);
        Assert.True(button.ActiveSelf);

        // Changed while the popup is open: the button must stay as it is now and disappear only
        // after the popup is closed and opened again.
        player.Screens.SupportMessages.Value = new SupportMessageData { IsActive = false };
        player.Frames();
        Assert.True(button.ActiveSelf);

        player.Back();
        player.Open(player.Screens.SettingsState);
        Assert.False(button.ActiveSelf);
        TestLaunch.Quit(player.Host, player.Game);
    }

    [Fact]
    public void Choosing_a_language_saves_it_moves_the_check_and_the_texts_follow_and_choosing_it_again_writes_it_again()
    {
        var player = new SettingsPlayer(_launch);
        var screens = player.Screens;
        Assert.Equal([SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Spanish, SystemLanguage.Arabic],
            screens.OfferedLanguages);
        player.Open(screens.SettingsState);
        player.Tap(screens.Settings.Panel.Find("column_2/row_language")!);
        Assert.Same(screens.LanguagesState, player.Ui.CurrentState);

        var french = screens.Languages.Buttons.Single(b => b.Language == SystemLanguage.French);
        player.Tap(french.Node);
        Assert.Equal(SystemLanguage.French, player.Game.Language.Value);
        Assert.Equal([SystemLanguage.French], screens.Languages.Buttons.Where(b => b.IsSelected).Select(b => b.Language));
        Assert.Equal("Langue", Caption(screens.Languages.Node, "header/title"));

        var writes = 0;
        // Subscribed after the first choice, so the count covers the second tap alone. It must
        // reach 1 although the language is already French, which means that assigning an equal
        // value still notifies.
        player.Game.Language.Subscribe(() => writes++);
        player.Tap(french.Node);
        Assert.Equal(1, writes);
        Assert.Equal([SystemLanguage.French], screens.Languages.Buttons.Where(b => b.IsSelected).Select(b => b.Language));

        player.Back();
        // The settings popup was opened in English and lay under the languages popup during the
        // change, so its French texts show that it was refreshed too.
        Assert.Equal("Paramètres", Caption(screens.Settings.Root, "header/title"));
        Assert.Equal("Français", Caption(screens.Settings.Panel, "column_2/row_language/value"));
        TestLaunch.Quit(player.Host, player.Game);
    }

    /// <summary>
    /// Two kinds of value outside the offered list: a language the enum names, and a number without
    /// a name in it, which is stored as the digits "57".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese)]
    [InlineData((SystemLanguage)57)]
    public void A_stored_language_the_game_does_not_offer_shows_english_and_stays_stored_until_the_player_chooses(SystemLanguage stored)
    {
        var first = new SettingsPlayer(_launch);
        first.Game.Language.Value = stored;
        TestLaunch.Quit(first.Host, first.Game);

        var player = new SettingsPlayer(_launch);
        player.Open(player.Screens.LanguagesState);

        Assert.Equal([SystemLanguage.English], player.Screens.Languages.Buttons.Where(b => b.IsSelected).Select(b => b.Language));
        Assert.Equal("Language", Caption(player.Screens.Languages.Node, "header/title"));
        // English is only what is shown; the variable keeps the stored value, so the fallback must
        // not assign to it.
        Assert.Equal(stored, player.Game.Language.Value);
        Assert.Contains(_launch.Logged.Entries, e => e.Channel == LogChannels.Localization && e.Message.Contains(stored.ToString()));
        // Frames pass before the file is read, so a write caused by opening the popup would have
        // had time to reach it.
        player.Frames();
        Assert.Contains($"\"{player.Game.Language.Serialized}\"", File.ReadAllText(Path.Combine(_launch.DataFolder, "prefs.json")));
        Assert.Equal(stored == SystemLanguage.Japanese ? "Japanese" : "57", player.Game.Language.Serialized);

        // English already carries the check mark, yet tapping it must still replace the stored
        // value. A shortcut that ignores taps on the selected button would break this.
        player.Tap(player.Screens.Languages.Buttons.Single(b => b.Language == SystemLanguage.English).Node);
        Assert.Equal(SystemLanguage.English, player.Game.Language.Value);
        TestLaunch.Quit(player.Host, player.Game);
    }

    [Fact]
    public void From_home_the_settings_open_languages_and_support_and_the_back_key_leads_back_home_one_popup_at_a_time()
    {
        var player = new SettingsPlayer(_launch);
        var screens = player.Screens;
        var home = player.Game.Match.MainState;
        Assert.Same(home, player.Ui.CurrentState);
        var settingsButton = player.Game.Home.Screen.Slots.SettingsButton;

        player.Tap(settingsButton);
        Assert.Same(screens.SettingsState, player.Ui.CurrentState);
        player.Tap(screens.Settings.Panel.Find("column_2/row_language")!);
        Assert.Same(screens.LanguagesState, player.Ui.CurrentState);
        // The back key closes the top popup alone, so the settings must still be open beneath the
        // languages before the next press leads home.
        player.Back();
        Assert.Same(screens.SettingsState, player.Ui.CurrentState);
        Assert.True(screens.Settings.Behaviour.IsOpen);
        player.Back();
        Assert.Same(home, player.Ui.CurrentState);
        Assert.True(player.Game.Home.Screen.Root.ActiveInHierarchy);

        // The second round starts from home again, which also shows that the settings can be
        // reopened after being closed with the back key.
        player.Tap(settingsButton);
        player.Tap(screens.Settings.SupportButton);
        Assert.Same(screens.SupportState, player.Ui.CurrentState);
        player.Back();
        Assert.Same(screens.SettingsState, player.Ui.CurrentState);
        player.Back();
        Assert.Same(home, player.Ui.CurrentState);
        Assert.False(screens.Settings.Behaviour.IsOpen);
        TestLaunch.Quit(player.Host, player.Game);
    }

    /// <summary>The text of the label whose node path ends with <paramref name="path"/>.</summary>
    private static string Caption(Node root, string path) =>
        root.GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => PathEndsWith(l.Node, path)).Text;

    /// <summary>
    /// Compares names from the last path part upwards: for "header/title" the node must be "title"
    /// and its parent "header". Whole names are compared, and running out of parents counts as no
    /// match. Caption needs a path that fits exactly one label, since Single throws on none or
    /// several.
    /// </summary>
    private static bool PathEndsWith(Node node, string path)
    {
        Node? at = node;
        foreach (var name in path.Split('/').Reverse())
        {
            if (at is null || at.Name != name) return false;
            at = at.Parent;
        }
        return true;
    }
}
