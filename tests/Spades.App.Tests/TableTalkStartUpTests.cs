/*
 * Checks table talk in a fully started game, first with the built-in record and then with a remote
 * record that switches it off. The remote case depends on order: the JSON file is written into the
 * data folder before the launch that reads it.
 */
using Spades.App.Composition;
using Spades.Frontend.UiKit;
using Spades.Match.TableTalk;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Talk;

namespace Spades.App.Tests;

[Collection(GameRootCollection.Name)]
public sealed class TableTalkStartUpTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void The_built_in_talk_is_on_and_every_key_it_can_draw_has_a_face_or_an_english_line()
    {
        var (host, game) = _launch.StartReady();
        var record = game.Talk.Config.Value;

        Assert.True(record.Enabled);
        // FindFlaws answers null when it has nothing to report about the record.
        Assert.Null(EmotesAndTauntsDataVariable_Configurable.FindFlaws(record));
        Assert.All(record.Data, rule => Assert.InRange(rule.Total, 1, 99));
        var keys = record.Data.SelectMany(rule => rule.Items).Select(item => item.Name).Concat(TableTalk.PickerTaunts).Distinct().ToList();
        // Sorting both sides compares them as sets, so a missing emote key fails just as an extra
        // one does.
        Assert.Equal(EmoteKeys.All.Order(), keys.Where(k => k.Contains("emote")).Order());
        // A text equal to its own key counts as untranslated.
        Assert.All(keys.Where(k => !k.Contains("emote")), key => Assert.NotEqual(key, game.Localization.Localize(key)));
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_remote_record_that_switches_talk_off_hides_the_picker_and_the_emotes_toggler_view()
    {
        File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"),
            $$"""{ "{{EmotesAndTauntsDataVariable_Configurable.DefaultKey}}": { "enabled": false, "data": [] } }""");
        var (host, game) = _launch.StartReady();
        var view = new Node("emotes_setting");
        var toggler = new Node("toggler");
        toggler.AddChild(view);
        // The toggler sits on the parent node and is given the child view to switch.
        toggler.AddComponent(new UI_EmotesObjectToggler(view, game.Talk.EmotesEnabled));
        game.Ui.Add(toggler);

        game.Splash.SetActive(false);
        game.Interface.GameState.Activate();
        host.AdvanceFrames(3);

        Assert.False(game.Talk.Config.Value.Enabled);
        Assert.False(view.ActiveSelf);
        Assert.False(game.Table.Talk.Picker.OpenEmotesView.ActiveSelf);
        // False means that nothing was shown for the trick.
        Assert.False(game.Talk.Handler.TryToShowEmoteOrTaunt(Spades.Engine.Model.PlayerSide.North, ReactionRules.PlayerWinsTrick));
        TestLaunch.Quit(host, game);
    }
}
