/*
 * Covers how race rewards are claimed from the popup: claiming all pending laps, claiming one lap,
 * and declining or accepting an ended race. Race saves a race with known rewards, starts it and
 * opens the popup state above home, so a finished claim can be recognised by the return to home.
 * FakeRewards holds each foreground grant open until LandAll is called, and the tests advance host
 * frames in between to let the claim carry on. Background grants are recorded apart and need no
 * landing.
 */
using Spades.Events.EpicRaces;
using Spades.Events.EpicRaces.Game;
using Spades.Events.Tests.Support;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Tweens;

namespace Spades.Events.Tests.EpicRaces.Game;

public sealed class EpicRaceClaimsTests
{
    private readonly RaceFixture _f = new();
    private readonly FakeRewards _rewards = new();
    private readonly UISystem _ui;
    private readonly UIStatePopup _popupState;
    private readonly UIState _home;
    private readonly EpicRaceClaims _claims;

    public EpicRaceClaimsTests()
    {
        // The UI system is initialised before any state is created on it, and home and popup share
        // this one instance, so CurrentState tells which of them is open.
        _ui = new UISystem(new KorimboGameConfig_UI(), _f.Host.Facade, _f.Host.Scheduler);
        _ui.Initialize();
        _home = new UIState("Main", _ui);
        _popupState = new UIStatePopup("EpicRacePopup", _ui);
        _claims = new EpicRaceClaims(_f.Race, _rewards, _ui, _f.Host.Scheduler, new TweenEngine(_f.Host.Host.Clock, () => 0.5f), _f.Host.Facade)
        {
            ShowTrophyAnimation = new BoolVariable(_f.Host.Dispatcher, "trophy_animation"),
            SelectedTrophiesPage = new IntVariable(_f.Host.Dispatcher, "trophies_page"),
        };
        // The template is mixed case while the tests expect LAP 2, so the claim code is
        // responsible for the upper case.
        _f.Host.Bus.Texts["lap_score"] = "Lap {0}";
    }

    private void Race(int[] scores, long secondsLeft = 86400, EpicRaceState state = EpicRaceState.InProgress)
    {
        _f.SaveRunningRace(scores, secondsLeft, state);
        // Rewards are filled in after SaveRunningRace, which replaces the whole configuration and
        // would drop them, and before Start, so the race starts with them in place.
        _f.Variables.Configuration.Value.LapRewards = [new ItemEntry { ItemKey = "spades", Amount = 150 }, new ItemEntry { ItemKey = "tickets", Amount = 1 }];
        _f.Variables.Configuration.Value.FinalRewards = new EpicRaceFinalRewards
        {
            FirstPlaceRewards = [new ItemEntry { ItemKey = "spades", Amount = 3000 }],
            SecondPlaceRewards = [new ItemEntry { ItemKey = "spades", Amount = 1500 }],
            ThirdPlaceRewards = [new ItemEntry { ItemKey = "tickets", Amount = 1 }],
        };
        _f.Start();
        // Home is activated first so that there is a state to go back to when the popup closes.
        _home.Activate();
        _popupState.Activate();
    }

    /// <summary>
    /// At 10 nodes a lap, 34 nodes make three finished laps. The popup already stands for the
    /// first, so the count shows laps 2 and 3 with running totals of 300 and 450 spades, from 150 a
    /// lap.
    /// </summary>
    [Fact]
    public void Three_pending_laps_count_up_then_pay_each_entry_times_three_one_grant_after_another_leaving_the_last_lap_to_the_popup()
    {
        Race([34, 0, 0, 0, 0]);
        var popup = new EpicRacePopupData(EpicRacePopupState.LapRewards, null, 1, 0);
        var laps = new List<string>();
        var texts = new List<string>();
        var completed = 0;

        Assert.True(_claims.ShowClaimAll(popup));
        _claims.ClaimAll(popup, _popupState, "epic_race_lap", laps.Add, texts.Add, () => completed++);
        _f.Host.Seconds(0.2);

        Assert.Equal(["LAP 2", "LAP 3"], laps);
        Assert.Equal(["300[spades]  2[tickets]", "450[spades]  3[tickets]"], texts);
        Assert.Equal(3, _f.Host.Bus.Milestones.Count(m => m == EpicRaceClaims.LapMilestone));
        // Three laps are paid but the marker stops at 2, because the last one is left for the
        // popup to record.
        Assert.Equal(2, _f.Data.LastLapReward);
        // One grant at a time: the second waits for the first to land.
        Assert.Equal([("spades", 450L)], _rewards.Pending.Select(p => (p.Item, p.Amount)));
        _rewards.LandAll();
        // The next grant starts only once the host has run a frame after the landing, so each
        // LandAll is followed by frames.
        _f.Host.Frames(1);
        Assert.Equal([("tickets", 3L)], _rewards.Pending.Select(p => (p.Item, p.Amount)));
        _rewards.LandAll();
        _f.Host.Frames(2);

        Assert.Equal(1, completed);
        Assert.Same(_home, _ui.CurrentState);
    }

    /// <summary>
    /// Twelve nodes are a single finished lap. The multiplier of 2 turns 150 spades into 300 but
    /// leaves the ticket at 1, as it applies to hard currency alone.
    /// </summary>
    [Fact]
    public void A_single_lap_shows_no_claim_all_and_a_lap_claim_pays_the_lap_list_with_the_multiplier()
    {
        Race([12, 0, 0, 0, 0]);
        _rewards.SpadesMultiplier = 2;
        var popup = new EpicRacePopupData(EpicRacePopupState.LapRewards, null, 1, 0);

        Assert.False(_claims.ShowClaimAll(popup));
        _claims.Claim(popup, _popupState, "epic_race_lap");
        _rewards.LandAll();
        _f.Host.Frames(1);
        _rewards.LandAll();
        _f.Host.Frames(2);

        Assert.Equal([("spades", 300L), ("tickets", 1L)], _rewards.Given);
        Assert.Equal([EpicRaceClaims.LapMilestone], _f.Host.Bus.Milestones);
        Assert.Same(_home, _ui.CurrentState);
    }

    /// <summary>
    /// With 5 nodes behind 9 and 7 the player is third and gets the ticket of third place. In the
    /// second case 6 nodes are ahead as well, which makes it fourth place and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 9, 7, 1, 0 }, true, "tickets", 1)]
    [InlineData(new[] { 5, 9, 7, 6, 0 }, true, null, 0)]
    public void Declining_an_ended_race_at_home_ends_it_and_pays_only_places_one_to_three_in_the_background(int[] scores, bool ended,
        string? item, int amount)
    {
        Race(scores, state: ended ? EpicRaceState.Ended : EpicRaceState.InProgress);
        _f.Race.SortPlayers();

        _claims.Decline(newRace: false);

        Assert.Same(_home, _ui.CurrentState);
        Assert.NotEqual(EpicRaceState.Ended, _f.Race.EpicRaceState);
        if (item == null) Assert.Empty(_rewards.Background);
        else Assert.Equal([(item, amount, EpicRaceClaims.BackgroundSource)], _rewards.Background);
    }

    [Fact]
    public void Accepting_an_ended_race_flags_the_celebration_selects_the_race_trophies_and_opens_the_race()
    {
        Race([5, 9, 7, 1, 0], state: EpicRaceState.Ended);
        var raceState = new UIState("EpicRace", _ui);

        _claims.AcceptEndedRace(raceState);

        Assert.True(_claims.ShowTrophyAnimation!.Value);
        Assert.Equal(EpicRaceClaims.EpicRacesPage, _claims.SelectedTrophiesPage!.Value);
        Assert.Same(raceState, _ui.CurrentState);
        // Unlike declining, accepting leaves the race in its Ended state.
        Assert.Equal(EpicRaceState.Ended, _f.Race.EpicRaceState);
    }

    /// <summary>
    /// Records grants in place of the real reward flow. Given keeps the full history of foreground
    /// grants, Pending just those that have not landed.
    /// </summary>
    private sealed class FakeRewards : IEpicRaceRewards
    {
        /// <summary>
        /// Not applied by Give, which records the amount it is handed, so a multiplied amount in
        /// Given proves that the claim code did the multiplying.
        /// </summary>
        public long SpadesMultiplier { get; set; } = 1;
        public List<(string Item, long Amount, Action Land)> Pending { get; } = [];
        public List<(string, long)> Given { get; } = [];
        public List<(string, int, string)> Background { get; } = [];

        public bool IsHardCurrency(ItemEntry entry) => entry.ItemKey == "spades";

        public string IconTag(ItemEntry entry) => "[" + entry.ItemKey + "]";

        public void Give(ItemEntry entry, long amount, string placement, Action onComplete)
        {
            Given.Add((entry.ItemKey, amount));
            Pending.Add((entry.ItemKey, amount, onComplete));
        }

        public void GiveInBackground(ItemEntryArray rewards, string placement)
        {
            foreach (var e in rewards) Background.Add((e.ItemKey, e.Amount, placement));
        }

        public void LandAll()
        {
            // Copy and clear before running the callbacks, since a callback may call Give again.
            // Looping over the live list would then throw, and clearing it afterwards would lose
            // the new grant.
            var landing = Pending.ToArray();
            Pending.Clear();
            foreach (var p in landing) p.Land();
        }
    }
}
