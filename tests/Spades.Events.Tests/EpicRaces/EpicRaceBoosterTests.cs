/*
 * Tests the race booster from the click, through the rewarded ad and the spin, to the nodes added
 * to the player's score. The scripted ad is held until a test calls Reward, so the state before
 * and after the ad can be checked separately. Spins are collected through OnSpin, and SpinResult
 * then plays the part of the wheel that reports the prize. Each test first saves a running race in
 * the fixture and starts it.
 */
using Spades.Events.EpicRaces;
using Spades.Events.Tests.Support;
using Spades.Framework.Bus;
using Spades.Framework.Inventory;
using Spades.Framework.Processes;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Services.Ads;
using Spades.TestSupport;

namespace Spades.Events.Tests.EpicRaces;

public sealed class EpicRaceBoosterTests
{
    private readonly RaceFixture _f = new();
    private readonly ScriptedAds _ads = new() { Next = ScriptedAds.Outcome.Held };
    private readonly EpicRaceBooster _booster;
    private readonly List<EpicRaceBoosterLootTable> _spins = [];

    public EpicRaceBoosterTests()
    {
        _booster = new EpicRaceBooster(_f.Race, new RewardedAdsHandler(_ads, new ProcessesVariable(_f.Host.Scheduler)), new ItemCatalog(), new UISystem(new KorimboGameConfig_UI(), new Facade(), _f.Host.Scheduler));
        _booster.OnSpin += _spins.Add;
    }

    /// <summary>
    /// The race must be saved before Start, which picks it up. The default of two days left is well
    /// above the five minutes below which no booster is offered.
    /// </summary>
    private void RunningRace(long secondsLeft = 2 * 86400)
    {
        _f.SaveRunningRace([0, 0, 0, 0, 0], secondsLeft);
        _f.Start();
    }

    [Theory]
    [InlineData(EpicRaceItemLap.Key, 1, 10)]
    [InlineData(EpicRaceItemNode.Key, 3, 3)]
    public void A_booster_after_its_ad_spins_and_adds_the_prize_a_lap_counting_the_lap_nodes(string item, int amount, int nodes)
    {
        RunningRace();

        _booster.Click();
        Assert.Equal([EpicRaceBooster.Placement], _ads.Placements);
        // Nothing may spin while the ad is still held. The spin comes only with the reward.
        Assert.Empty(_spins);
        _ads.Reward();
        Assert.Same(_booster.LootTable, Assert.Single(_spins));
        _booster.SpinResult(new ItemEntry { ItemKey = item, Amount = amount });
        // The second result for the same spin must change nothing: the lap stays at 10 nodes and
        // not 20, and the three nodes do not become 6.
        _booster.SpinResult(new ItemEntry { ItemKey = item, Amount = amount });

        Assert.Equal(nodes, _f.Data.PlayersScores![0]);
        Assert.Equal(_f.Race.Now, _f.Variables.LastBoosterTimestamp.Value);
        Assert.Equal("source=booster", BusRecorder.Shape(_f.Host.Bus.Named(EpicRacesAnalytics.StatusUpdateEvent).Single())[1]);
    }

    [Fact]
    public void The_booster_is_usable_once_per_frequency_and_offered_only_while_more_than_five_minutes_remain()
    {
        RunningRace();
        _booster.Click();
        _ads.Reward();
        _booster.SpinResult(new ItemEntry { ItemKey = EpicRaceItemNode.Key, Amount = 2 });

        Assert.False(_booster.IsUsable);
        // No time has passed since the spin, so the full four hours remain.
        Assert.Equal(TimeSpan.FromHours(4), _booster.TimeUntilUsable);
        // A click during the wait must not ask for another ad, so the number of placements stays
        // at one.
        _booster.Click();
        Assert.Single(_ads.Placements);

        _f.Host.Pass(TimeSpan.FromHours(4));
        Assert.True(_booster.IsUsable);

        // The limit is exclusive: with exactly 300 seconds left the booster is not offered, with
        // 301 it is.
        _f.Variables.Timer.Value.EndTimestamp = _f.Race.Now + 300;
        Assert.False(_booster.IsOffered);
        _f.Variables.Timer.Value.EndTimestamp = _f.Race.Now + 301;
        Assert.True(_booster.IsOffered);
    }

    [Fact]
    public void In_the_tutorial_the_booster_spins_the_tutorial_table_without_an_ad_once()
    {
        RunningRace();
        _booster.TutorialMode = true;

        _booster.Click();

        Assert.Empty(_ads.Placements);
        Assert.Same(_booster.TutorialLootTable, Assert.Single(_spins));
        // The mode switches itself off with the click, so the next click takes the normal way with
        // an ad.
        Assert.False(_booster.TutorialMode);
    }

    [Fact]
    public void The_last_booster_time_is_kept_in_64_bits_past_2038()
    {
        // The jump is the distance from the current clock to June 2040. It has to come before the
        // race is saved, so that the race is running at the new time.
        _f.Host.Clock.Jump = new DateTime(2040, 6, 1, 0, 0, 0, DateTimeKind.Utc) - _f.Host.Clock.UtcNow;
        RunningRace();
        _booster.Click();
        _ads.Reward();
        _booster.SpinResult(new ItemEntry { ItemKey = EpicRaceItemNode.Key, Amount = 1 });

        // A second variable with the same key loads the saved text, so the check covers the stored
        // form and not just the value in memory. June 2040 is 2,222,121,600 seconds, above the
        // 32-bit limit of 2,147,483,647.
        var reloaded = new LongVariable(_f.Host.Dispatcher, _f.Variables.LastBoosterTimestamp.Key);
        reloaded.Serialized_Load(_f.Variables.LastBoosterTimestamp.Serialized_Save());

        Assert.True(reloaded.Value > int.MaxValue);
        Assert.Equal(_f.Race.Now, reloaded.Value);
        Assert.False(_booster.IsUsable);
    }
}
