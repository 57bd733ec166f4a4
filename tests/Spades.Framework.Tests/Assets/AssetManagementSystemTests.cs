/*
 * Tests how assets are shared between owners, kept for a cache time and released. An address
 * yields one record for all its owners; each owner lets go by itself, and after the last one the
 * record loses its asset either once the cache time has passed or soon after an instant unload.
 * The built-in loader answers at once and counts loads and releases, while the clocked fixture
 * moves time forward, so no test waits in real time.
 */
using Spades.Framework.Assets;
using Spades.Framework.Tests.Timers;

namespace Spades.Framework.Tests.Assets;

public sealed class AssetManagementSystemTests
{
    private readonly ClockedFixture _f = new();
    private readonly BuiltInAssetLoader _loader = new();
    private readonly AssetManagementSystem _system;
    private readonly object _screen = new();
    private readonly object _popup = new();

    public AssetManagementSystemTests()
    {
        // The icons address lies below the atlas address, but the two are separate assets to the
        // loader.
        _loader.Add("ui/Theme_1", () => "theme").Add("ui/Atlas[0]", () => "atlas").Add("ui/Atlas[0]/icons", () => "icons");
        _system = new AssetManagementSystem(new GameConfig_AssetManagement
        {
            DefaultCacheTime = 2,
            PathPrefix = "ui/",
            AssetsInResources = ["ui/Atlas"],
        }, _loader, _f.Scheduler);
    }

    /// <summary>
    /// Reading the result directly is possible because the load has completed. Use it for
    /// registered addresses only, since a missing asset gives null.
    /// </summary>
    private AssetInMemory Load(string address, object owner)
    {
        var load = _system.LoadAsset(address, owner);
        Assert.True(load.IsCompletedSuccessfully);
        return load.GetAwaiter().GetResult()!;
    }

    [Fact]
    public void An_asset_loads_once_and_is_released_a_cache_time_after_its_last_owner_lets_go()
    {
        var record = Load("ui/Theme_1", _screen);
        Assert.Same(record, Load("ui/Theme_1", _popup));
        var changed = 0;
        // Subscribed after the load, so the count of 1 below comes from the release alone.
        record.ObjectChanged += () => changed++;

        _system.UnloadAsset("ui/Theme_1", _screen, instant: false);
        // Far beyond the cache time of 2 seconds, yet nothing is released, because the popup still
        // owns the asset.
        _f.Seconds(5);
        Assert.Equal("theme", record.Asset);

        _system.UnloadAsset("ui/Theme_1", _popup, instant: false);
        _f.Seconds(1.5);
        Assert.Equal("theme", record.Asset);
        // 1.5 and 0.6 seconds make 2.1, just past the cache time.
        _f.Seconds(0.6);

        Assert.Null(record.Asset);
        Assert.Equal(1, changed);
        Assert.Equal(1, _loader.LoadCount);
        Assert.Equal(1, _loader.ReleaseCount);
        Assert.Empty(_system.InMemory);
        Assert.True(_f.Fx.Logs.Contains("Marked for unloading <color=#FF0000>ui/Theme_1. RefCount: 0</color>"));
    }

    [Fact]
    public void An_owner_coming_back_during_the_cache_time_keeps_the_asset_and_unknown_unloads_are_ignored()
    {
        var record = Load("ui/Theme_1", _screen);
        _system.UnloadAsset("ui/Theme_1", _screen, instant: false);
        _f.Seconds(1);
        // Loaded again one second into the cache time: the new owner stops the pending release,
        // and the loader is not asked twice.
        Load("ui/Theme_1", _popup);
        _f.Seconds(5);
        _system.UnloadAsset("ui/Nothing", _popup, instant: true);
        // The screen is no longer an owner, so even an instant unload from it must not take the
        // asset from the popup.
        _system.UnloadAsset("ui/Theme_1", _screen, instant: true);

        Assert.Equal("theme", record.Asset);
        Assert.Equal(1, _loader.LoadCount);
    }

    [Fact]
    public void Unloading_an_indexed_resource_unloads_what_it_owns_and_resources_are_not_released_to_the_loader()
    {
        var atlas = Load("ui/Atlas[0]", _screen);
        // The loaded atlas object itself is the owner of the icons, so unloading the atlas must
        // let them go too.
        var icons = Load("ui/Atlas[0]/icons", atlas.Asset!);

        _system.UnloadAsset("ui/Atlas[0]", _screen, instant: true);
        _f.Fx.Frames(1);

        Assert.Null(atlas.Asset);
        Assert.Null(icons.Asset);
        // Two assets go but only one is released: the atlas counts as a resource, listed in the
        // config without its index.
        Assert.Equal(1, _loader.ReleaseCount);
    }

    [Fact]
    public async Task An_injector_adds_the_path_prefix_and_a_missing_asset_loads_as_none()
    {
        // The built-in loader answers at once, so these awaits complete without frames.
        var injector = await AssetInjector.Create(_system, "Theme_1");

        Assert.Equal("ui/Theme_1", injector.Address);
        Assert.Equal("theme", (await injector.LoadAsset(_screen))!.Asset);
        // The system expects the full address, prefix included; a missing asset gives null and a
        // log line instead of an exception.
        Assert.Null(await _system.LoadAsset("ui/Missing", _screen));
        Assert.True(_f.Fx.Logs.Contains("Could not load the asset \"ui/Missing\""));
    }
}
