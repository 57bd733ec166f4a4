/*
 * Checks how the remote records are filled at start-up: which variables the configuration feed
 * holds, which values they take without a source, and what a local document changes. Tests start a
 * game through TestLaunch and quit it before the launch is disposed. BuiltApart makes a second
 * record set with no document to read, and Text turns records of both sets into comparable
 * strings.
 */
using Spades.App.Composition;
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.App.Tests;

[Collection(GameRootCollection.Name)]
public sealed class RemoteRecordsTests : IDisposable
{
    private readonly TestLaunch _launch = new(homeFirst: false);

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void Remote_configuration_feeds_every_record_once_under_its_own_key()
    {
        var (host, game) = _launch.StartReady();

        var fed = game.RemoteConfig.Config.Objects;
        // Three checks together make the match one to one: equal counts, each record present and
        // no key used twice, so a duplicate cannot stand in for a missing record.
        Assert.Equal(game.Remote.All.Count, fed.Count);
        Assert.All(game.Remote.All, v => Assert.Contains(v, fed));
        Assert.Equal(fed.Count, fed.Select(v => v.ConfigName).Distinct(StringComparer.Ordinal).Count());
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void With_no_remote_source_every_record_holds_its_built_in_default()
    {
        var (host, game) = _launch.StartReady();
        var remote = game.Remote;

        // A set built apart, never fed, holds the defaults.
        var fresh = BuiltApart();
        // Zip pairs by position and stops at the shorter set; the name check keeps a shift in
        // order from comparing unrelated records.
        Assert.All(remote.All.Zip(fresh.All), pair =>
        {
            Assert.Equal(pair.Second.ConfigName, pair.First.ConfigName);
            Assert.Equal(Text(pair.Second), Text(pair.First));
        });
        // The built-in data files were read, not replaced by empty records.
        Assert.True(remote.Xp.Value.Levels.Count >= 2);
        Assert.NotEmpty(remote.Leagues.Value.Leagues);
        Assert.True(remote.Jokers.Value.UnlockLevel > 0);
        Assert.NotEmpty(remote.EventsHub.Value.Order);
        Assert.Equal(RemoteRecords.DefaultSpadesStart, remote.SpadesStart.Value);
        Assert.Empty(_launch.Errors);
        TestLaunch.Quit(host, game);
    }

    [Fact]
    public void A_local_remote_document_reaches_the_record_and_the_new_players_balance()
    {
        // Must be written before StartReady, because the values are expected as soon as the game
        // is ready.
        File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"), """{ "spades_start": 42, "tickets_start": 7 }""");

        var (host, game) = _launch.StartReady();

        Assert.Equal(42, game.Remote.SpadesStart.Value);
        Assert.Equal(42, game.Progression.Currencies.Spades);
        Assert.Equal(7, game.Progression.Currencies.Tickets);
        TestLaunch.Quit(host, game);
    }

    private RemoteRecords BuiltApart()
    {
        var emptyFolder = Path.Combine(_launch.DataFolder, "apart");
        Directory.CreateDirectory(emptyFolder);
        using var http = new HttpClient();
        return new RemoteRecords(new Dispatcher(), new RemoteConfigFeed(RemoteConfigSources.Create(emptyFolder, http)), TestLaunch.Assets);
    }

    private static string Text(IConfigurableVariable variable)
    {
        // Sets the dirty flag on both sides before saving, so a difference in that flag cannot
        // show up as a difference in text. The record is left marked dirty.
        var serialized = (ISerialized)variable;
        serialized.IsDirty = true;
        return serialized.Serialized_Save();
    }
}
