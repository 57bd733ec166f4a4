/*
 * Checks the record that gives an installation its lasting id and tells a first launch from a
 * launch after an upgrade. Each LoadOrCreate call on the same folder stands for one run and stores
 * what the next call compares with.
 */
using Spades.Services.Analytics;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Analytics;

[Collection(LogCollection.Name)]
public sealed class InstallationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_id_is_made_once_and_kept_across_runs()
    {
        var first = Installation.LoadOrCreate(_folder.Path, "1.0");
        var second = Installation.LoadOrCreate(_folder.Path, "1.0");

        Assert.True(Guid.TryParse(first.Id, out _));
        Assert.Equal(first.Id, second.Id);
        // The pairs are install, then upgrade: only the first run is an install, and a repeat with
        // the same version is neither.
        Assert.Equal((true, false), (first.IsLaunchAfterInstall, first.IsLaunchAfterUpgrade));
        Assert.Equal((false, false), (second.IsLaunchAfterInstall, second.IsLaunchAfterUpgrade));
    }

    [Fact]
    public void A_new_version_is_an_upgrade_once()
    {
        var id = Installation.LoadOrCreate(_folder.Path, "1.0").Id;
        var upgraded = Installation.LoadOrCreate(_folder.Path, "1.1");
        var after = Installation.LoadOrCreate(_folder.Path, "1.1");

        // The upgrade keeps the id, and the new version is stored at once, so the next run is no
        // longer an upgrade.
        Assert.Equal((id, false, true), (upgraded.Id, upgraded.IsLaunchAfterInstall, upgraded.IsLaunchAfterUpgrade));
        Assert.False(after.IsLaunchAfterUpgrade);
    }

    /// <summary>
    /// One record is broken JSON; the other parses but holds an id that is not a GUID. Both count
    /// as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"installation_id":"not-a-guid","app_version":"1.0"}""")]
    public void An_unreadable_record_starts_a_new_install_with_a_log_line(string content)
    {
        var log = LogCollection.Capture();
        File.WriteAllText(Path.Combine(_folder.Path, Installation.FileName), content);

        var install = Installation.LoadOrCreate(_folder.Path, "1.0");

        Assert.True(install.IsLaunchAfterInstall);
        Assert.True(Guid.TryParse(install.Id, out _));
        // Loading again must return the new id, which shows that the bad record was overwritten.
        Assert.Equal(install.Id, Installation.LoadOrCreate(_folder.Path, "1.0").Id);
        Assert.True(log.Contains("starting a new install"));
    }
}
