/*
 * Tests how ad records are read from shipped files and from remote values, and what replaces them
 * when they are bad. Unit files fall back to the built-in units, a remote settings record falls
 * back whole to the default given to its variable, and a bad allocation entry turns allocation
 * off. Most tests capture the process log first, since a fallback is told apart from a clean read
 * by its log entry. The last test covers which settings record a user gets.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Services.Ads;
using Spades.Services.Tests.Support;
using Spades.TestSupport;

namespace Spades.Services.Tests.Ads;

/// <summary>
/// Capture replaces the process-wide log sinks, so these tests must not run beside others that log;
/// the collection turns parallel runs off.
/// </summary>
[Collection(LogCollection.Name)]
public class AdsRecordsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void The_shipped_design_data_reads_whole()
    {
        var log = LogCollection.Capture();

        var units = AdsRecordFile.LoadUnits(Shipped);
        var data = AdsRecordFile.LoadConfig(Shipped);

        // An empty log shows that the values below came from the files, because falling back to
        // the built-in units writes an error.
        Assert.Empty(log.Entries);
        Assert.Equal([false, true], units.Interstitial.Select(u => u.IsHighCpm));
        Assert.Equal([false, true], units.Rewarded.Select(u => u.IsHighCpm));
        Assert.Single(units.Banner);
        Assert.Equal((3, 90f, 5, 300, 3f), (data.InterstitialStart, data.MinTimeBetweenAds, data.AdBreakStartLevel, data.AdBreaksCooldown, data.AdBreaksWarningTime));
    }

    /// <summary>
    /// The cases are a missing file, cut-off JSON, a null entry, the same unit id twice, and a
    /// negative retry time.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"interstitial\": [ ")]
    [InlineData("{ \"interstitial\": [ null ], \"rewarded\": [], \"banner\": [] }")]
    [InlineData("{ \"interstitial\": [ { \"ad_unit_id\": \"a\" }, { \"ad_unit_id\": \"a\" } ], \"rewarded\": [], \"banner\": [] }")]
    [InlineData("{ \"interstitial\": [ { \"ad_unit_id\": \"a\", \"retry_seconds\": -1 } ], \"rewarded\": [], \"banner\": [] }")]
    public void A_missing_broken_or_out_of_range_unit_file_gives_the_built_in_units_with_one_log_line(string? text)
    {
        using var folder = new TempFolder();
        // The subfolder is created even when no text is given, so that case lacks just the file
        // itself.
        Directory.CreateDirectory(Path.Combine(folder.Path, AdsRecordFile.Folder));
        if (text != null) File.WriteAllText(AdsRecordFile.PathOf(folder.Path, AdsRecordFile.UnitsFile), text);
        var log = LogCollection.Capture();

        var units = AdsRecordFile.LoadUnits(folder.Path);

        Assert.Equal(AdUnitsData.BuiltIn().Interstitial.Select(u => u.AdUnitId), units.Interstitial.Select(u => u.AdUnitId));
        // Single fails on zero or several entries and returns the one it finds, so this checks
        // both the count and the severity.
        Assert.Equal(LogSeverity.Error, Assert.Single(log.Entries).Severity);
    }

    [Theory]
    [InlineData("{ \"min_time_between_ads\": ")]
    [InlineData("{ \"interstitial_start\": -1 }")]
    [InlineData("{ \"ad_breaks_warning_time\": -3 }")]
    public void A_remote_ads_record_that_is_unreadable_or_out_of_range_falls_back_whole_to_its_default(string text)
    {
        var remote = new FakeRemoteConfig();
        var variable = new AdSystemConfigVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(remote), AdSystemConfigVariable_Configurable.MainKey,
            new AdSystemConfig { MinTimeBetweenAds = 45 });
        // The value must be in place before Enable, which is what makes the variable read it.
        remote.Values[variable.Key] = text;
        var log = LogCollection.Capture();

        variable.Enable();

        // 45 was given to this variable's own default, so finding it shows which default was used.
        // The 3 shows that the rejected -1 did not slip in alongside it.
        Assert.Equal(45, variable.Value.MinTimeBetweenAds);
        Assert.Equal(3, variable.Value.InterstitialStart);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void A_dynamic_allocation_entry_without_its_exclusions_switches_allocation_back_off()
    {
        var remote = new FakeRemoteConfig();
        var variable = new DynamicAllocationDataVariable_Configurable(new Dispatcher(), new RemoteConfigFeed(remote));
        remote.Values[variable.Key] = "{ \"enabled\": true, \"settings\": [ { \"ad_unit_id\": \"a\", \"network_exclusion\": null } ] }";
        // Called for its effect alone: the log output goes to memory and is not checked.
        LogCollection.Capture();

        variable.Enable();

        // The record says enabled is true, but one entry with null exclusions is enough to turn
        // the whole feature off.
        Assert.False(variable.Value.Enabled);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 7)]
    public void A_pay_to_earn_user_reads_the_old_record_and_keeps_reading_it_live(bool payToEarn, int expected)
    {
        // No remote values are set, so each record starts from its own default: 3 for the main one
        // and 7 for the old one.
        var dispatcher = new Dispatcher();
        var feed = new RemoteConfigFeed(new FakeRemoteConfig());
        var config = new Spades.Services.Ads.KorimboGameConfig_Ads
        {
            CurrentLevel = new IntVariable(dispatcher, "level"),
            IsPayToEarnUser = new BoolVariable(dispatcher, "p2e", payToEarn),
            AdSystemConfig = new AdSystemConfigVariable_Configurable(dispatcher, feed, "a", new AdSystemConfig()),
            AdSystemConfigOldP2e = new AdSystemConfigVariable_Configurable(dispatcher, feed, "b", new AdSystemConfig { InterstitialStart = 7 }),
            AdSystemConfigOverrides = new AdSystemConfigVariable_Configurable(dispatcher, feed, "c", new AdSystemConfig()),
        };

        Assert.Equal(expected, config.Data.InterstitialStart);
        // The user flag is flipped after the first read, then 9 is loaded into the record chosen
        // at first. Reading 9 shows that the choice stays fixed while the record's contents stay
        // live; following the flag would give 7 or 3.
        config.IsPayToEarnUser.Value = !payToEarn;
        (payToEarn ? config.AdSystemConfigOldP2e : config.AdSystemConfig).Serialized_Load("{ \"interstitial_start\": 9 }");

        Assert.Equal(9, config.Data.InterstitialStart);
    }
}
