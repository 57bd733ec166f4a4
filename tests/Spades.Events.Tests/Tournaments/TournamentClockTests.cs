/*
 * Checks how the tournament's deadlines, configuration and name follow from the local clock and
 * the counts of tournaments played or won. Each test builds a TournamentFixture, sets variables
 * before Start where the first tournament must see them, then moves time with PassTo, which also
 * runs just over a second so that the timers tick. Unless a test says otherwise, the clock starts
 * at noon on 10 March 2025.
 */
using Spades.Events.Tournaments;
using Spades.Framework.Extensions;
using Spades.Meta.Tournaments;

namespace Spades.Events.Tests.Tournaments;

public sealed class TournamentClockTests
{
    /// <summary>
    /// The days are added first and nine o'clock is then sought from that moment: 23:30 on the 12th
    /// plus one day is past nine, yet the result is nine on the 13th, the same as for 9:01 on the
    /// 12th with no days. Exactly 9:00 still counts as ahead.
    /// </summary>
    [Theory]
    [InlineData(12, 8, 59, 0, 12)]
    [InlineData(12, 9, 0, 0, 12)]
    [InlineData(12, 9, 1, 0, 13)]
    [InlineData(12, 23, 30, 1, 13)]
    [InlineData(12, 3, 0, 2, 14)]
    public void Every_deadline_is_at_nine_on_the_day_so_many_days_on_or_the_next_nine_still_ahead(
        int day, int hour, int minute, int days, int deadlineDay)
    {
        var from = new DateTime(2025, 3, day, hour, minute, 0);

        Assert.Equal(TournamentFixture.At(deadlineDay, 9), TournamentStatesController.GetTimestampFromNowAt9(from, days));
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(9)]
    public void Deadlines_are_stored_in_local_wall_clock_seconds_whatever_the_time_zone(int zoneHours)
    {
        var f = new TournamentFixture(new DateTime(2025, 3, 12, 8, 0, 0), TimeSpan.FromHours(zoneHours)).Start();

        Assert.Equal(TournamentState.Locked, f.State);
        // This is 9:00 on 12 March counted as if the local time were UTC, so the zone offset must
        // not shift it.
        Assert.Equal(1741770000, f.Clock.RoundEndDateTime);
        Assert.Equal(new DateTime(2025, 3, 12, 8, 0, 0).ToTimestamp(), f.Clock.RoundStartDateTime);
    }

    /// <summary>
    /// Each deadline is counted from the moment its state begins. PassTo lands just after nine, so
    /// one day's duration ends at nine on the next day: 12th, 13th, 14th.
    /// </summary>
    [Fact]
    public void The_first_start_locks_until_the_unlock_deadline_and_the_cooldown_ends_unlocked()
    {
        var f = new TournamentFixture();
        f.Records.TournamentUnlockTime.Value = 2;
        f.Start();
        Assert.Equal((TournamentState.Locked, TournamentFixture.At(12, 9)), (f.State, f.Clock.RoundEndDateTime));

        f.PassTo(TournamentFixture.At(12, 9));
        Assert.Equal(TournamentState.Unlocked, f.State);

        f.System.QualifyButtonPressed();
        Assert.Equal((TournamentState.InQualifications, 0, TournamentFixture.At(13, 9)), (f.State, f.System.CurrentRound, f.Clock.RoundEndDateTime));
        f.PassTo(TournamentFixture.At(13, 9));
        // No game was played, so the passing deadline alone fails the qualification.
        Assert.Equal(TournamentState.NotQualified, f.State);

        f.System.HandleRoundLost();
        Assert.Equal((TournamentState.Cooldown, -1, TournamentFixture.At(14, 9)), (f.State, f.System.CurrentRound, f.Clock.RoundEndDateTime));
        f.PassTo(TournamentFixture.At(14, 9));
        Assert.Equal(TournamentState.Unlocked, f.State);
    }

    [Fact]
    public void The_developer_offset_moves_the_clock_and_is_kept_with_it()
    {
        var f = new TournamentFixture().Start();
        var actions = new TournamentDebugActions(f.System);

        actions.AddTimeOffset(TournamentTimeUnit.Hours, 3);
        actions.AddTimeOffset(TournamentTimeUnit.Days, 1);

        // The offsets add up across units, 24 + 3 = 27 hours, and shift only the state timer; the
        // host's clock stays as it was.
        Assert.Equal(f.Host.LocalSeconds + 27 * 3600, f.Variables.StateTimer.NowTimestamp);
        Assert.Contains("\"timeOffset\":{\"d\":1,\"h\":3,\"m\":0,\"s\":0}", f.Variables.StateTimer.Serialized_Save());
        Assert.Equal(3, actions.TimeOffsetValue(TournamentTimeUnit.Hours));
    }

    /// <summary>
    /// With starts 0 and 3, a count of 2 takes the first and a count of 3 already takes the second.
    /// UseTournamentsWon picks which count is compared, so the other one is given a value that
    /// would choose differently.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0, 3)]
    [InlineData(false, 2, 9, 0)]
    [InlineData(true, 9, 2, 0)]
    [InlineData(true, 0, 3, 3)]
    public void Each_tournament_takes_the_configuration_with_the_largest_start_reached_by_tournaments_played_or_won(
        bool useWon, int played, int won, int expectedStart)
    {
        var f = new TournamentFixture(configurations: [TournamentFixture.Configuration(0), TournamentFixture.Configuration(3)]);
        f.Configurations.Value.UseTournamentsWon = useWon;
        f.Variables.TournamentsPlayed.Value = played;
        f.Variables.TournamentsWon.Value = won;

        f.Start();

        Assert.Equal(expectedStart, f.System.TournamentConfig.TournamentsStart);
    }

    [Fact]
    public void Names_rotate_with_the_tournaments_played()
    {
        var f = new TournamentFixture();
        f.Variables.TournamentsPlayed.Value = 7;
        f.Start();

        Assert.Equal(("tournament_name_2", "tournament_name_3", "tournament_name_1"),
            (f.System.CurrentTournamentName, f.System.GetNextTournamentName(), f.System.GetPreviousTournamentName()));
        // With no tournament played yet there is no previous one to name.
        Assert.Null(new TournamentFixture().Start().System.GetPreviousTournamentName());
    }

    /// <summary>
    /// No tournament has been played, so the count 0 reaches neither 2 nor 5. With no entries at
    /// all, the system still answers three matches for the first round.
    /// </summary>
    [Fact]
    public void A_configuration_list_without_an_entry_for_the_count_falls_back_to_its_earliest_entry()
    {
        var f = new TournamentFixture(configurations: [TournamentFixture.Configuration(2), TournamentFixture.Configuration(5)]);
        f.Start();
        Assert.Equal(2, f.System.TournamentConfig.TournamentsStart);

        var empty = new TournamentFixture();
        empty.Configurations.Value = new TournamentsConfig();
        empty.Start();
        Assert.Equal(3, empty.System.MatchesPerRound(0));
    }
}
