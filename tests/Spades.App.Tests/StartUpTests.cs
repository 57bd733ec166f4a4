/*
 * Boots the whole game headlessly through TestLaunch and checks what start-up leaves behind:
 * system status, start balances, imported data, variable keys and settings. Tests about
 * persistence launch twice on the same TestLaunch, so the second game reads what the first one
 * stored in the shared data folder. Their order matters: change a value, let the host advance,
 * quit the first game, and only then start the second.
 */
using Spades.App.Composition;
using Spades.Framework.Systems;
using Spades.Framework.Variables;
using Spades.Platform.Storage;

namespace Spades.App.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// TestLaunch replaces the sinks of the static Log.
/// </summary>
[Collection(GameRootCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a folder and log are shared by
    /// the launches inside one test but not between tests.
    /// </summary>
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void A_first_start_on_an_empty_folder_starts_every_service_without_an_error()
    {
        var (host, game) = _launch.StartReady();

        Assert.Empty(_launch.Errors);
        var systems = game.Initializer.Items.OfType<InitializerItemSystem>().Select(i => i.System).ToList();
        // Assert.All also passes on an empty list; the two Contains checks below prove that
        // systems were really collected.
        Assert.All(systems, s => Assert.Equal(SystemInitializationStatus.Ok, s.InitializationStatus));
        Assert.Contains(game.Device.Audio, systems);
        Assert.Contains(game.Interface.UiSystem, systems);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_new_player_starts_with_the_start_balances_at_level_one()
    {
        var (host, game) = _launch.StartReady();
        var progression = game.Progression;

        Assert.Equal(RemoteRecords.DefaultSpadesStart, progression.Currencies.Spades);
        Assert.Equal(RemoteRecords.DefaultTicketsStart, progression.Currencies.Tickets);
        Assert.Equal(0, progression.OldSpades.Value);
        Assert.Equal(1, progression.XpHandler.Level);
        Assert.Equal(0, progression.XpHandler.TotalXP);
        Assert.False(progression.XpHandler.HasLevelUpRewards);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_restart_keeps_the_changed_balances_and_level_and_pays_no_second_start_balance()
    {
        var (host, game) = _launch.StartReady();
        var progression = game.Progression;
        Assert.True(progression.Spades.Award(250, "test"));
        Assert.True(progression.Tickets.TrySpend(1, "test"));
        // XP starts at zero, so awarding the full total for level 2 must lift the player past
        // level 1.
        progression.XpHandler.Award(progression.XpHandler.TotalXpForLevel(2));
        host.AdvanceSeconds(1);
        var level = progression.XpHandler.Level;
        var totalXp = progression.XpHandler.TotalXP;
        Assert.True(level > 1);
        TestLaunch.Quit(host, game);

        var (host2, game2) = _launch.StartReady();
        var again = game2.Progression;

        // A second start balance would show here as twice the default plus 250.
        Assert.Equal(RemoteRecords.DefaultSpadesStart + 250, again.Currencies.Spades);
        Assert.Equal(RemoteRecords.DefaultTicketsStart - 1, again.Currencies.Tickets);
        Assert.True(again.AnyTicketsSpent.Value);
        Assert.Equal(level, again.XpHandler.Level);
        Assert.Equal(totalXp, again.XpHandler.TotalXP);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host2, game2);
    }

    [Fact]
    public void An_older_versions_spades_are_imported_once_into_the_spades_balance()
    {
        // The old key has to be stored before the launch, because the import happens during
        // start-up.
        var file = new PreferenceStore(_launch.DataFolder);
        file.Load();
        file.SetString(Progression.OlderVersionSpadesKey, "1200");
        file.Save();
        file.Flush();

        var (host, game) = _launch.StartReady();
        Assert.True(game.Storage.Migrated);
        // The balance is exactly 1200, so the import does not add to the default start balance.
        Assert.Equal(1200, game.Progression.Currencies.Spades);
        Assert.Equal(0, game.Progression.OldSpades.Value);
        TestLaunch.Quit(host, game);

        var (host2, game2) = _launch.StartReady();
        // With the key gone the second start has nothing to import; importing again would have
        // given 2400.
        Assert.False(game2.Storage.Migrated);
        Assert.False(game2.PreferenceFile.HasKey(Progression.OlderVersionSpadesKey));
        Assert.Equal(1200, game2.Progression.Currencies.Spades);
        TestLaunch.Quit(host2, game2);
    }

    [Fact]
    public void Every_persisted_variable_has_a_key_of_its_own()
    {
        var (host, game) = _launch.StartReady();

        // Flattens the variables of all game data into one key list. A key used twice makes the
        // distinct count smaller than the full count, and the ordinal comparison treats keys
        // differing only in case as different.
        var keys = game.Storage.Config.GameData.SelectMany(d => d.DataVariables).Select(v => v.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains(Progression.SpadesKey, keys);
        Assert.Contains(game.Progression.Xp.Level.Key, keys);
        Assert.Contains(game.LumeloConsent.Key, keys);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void The_first_start_writes_the_first_run_settings_and_a_restart_keeps_the_players_own()
    {
        var (host, game) = _launch.StartReady();
        host.AdvanceFrames(2);
        var settings = game.Settings.Player;
        Assert.True(settings.MercyRuleVariable.Value);
        Assert.True(settings.BidSuggestionVariable.Value);
        // Set to the opposite of the first-run value, so a restart that wrote the first-run
        // settings again would be noticed.
        settings.MercyRuleVariable.Value = false;
        host.AdvanceFrames(2);
        TestLaunch.Quit(host, game);

        var (host2, game2) = _launch.StartReady();
        host2.AdvanceFrames(2);

        Assert.False(game2.Settings.Player.MercyRuleVariable.Value);
        TestLaunch.Quit(host2, game2);
    }
}
