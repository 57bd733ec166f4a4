using Spades.Engine.Model;

namespace Spades.App.Tests.Match;

[Collection(GameRootCollection.Name)]
public sealed class WholeMatchTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void A_match_is_played_from_the_home_button_through_every_round_to_game_over_and_back_home()
    {
        using var table = new MatchTable(_launch.DataFolder);
        table.Game.Settings.Player.WinningScore250Variable.Value = true;
        table.TapPlay();
        var rounds = 0;
        while (true)
        {
            Assert.True(table.PlayRound(), $"round {rounds + 1} did not end; state {table.Current}");
            rounds++;
            Assert.Equal(BoardData.TricksPerRound, table.Board.MoveId);
            var finished = table.Flow.GameFinished;
            table.ContinueAfterRound();
            if (finished) break;
            Assert.True(rounds < 60);
        }
        Console.Error.WriteLine($"ROUNDS {rounds} game time {table.Host.Clock.GameTime:F0} frames {table.Host.Clock.Frame} scores {table.Board.GetTeamScore(PlayerTeam.Team1)}/{table.Board.GetTeamScore(PlayerTeam.Team2)}");
        foreach (var e in _launch.Logged.Entries.Where(e => e.Severity >= Spades.Platform.Logging.LogSeverity.Warning)) Console.Error.WriteLine($"LOG {e.Severity} {e.Channel} {e.Message}");
        Assert.Same(table.Game.Match.MainState, table.Current);
        Assert.True(table.Board.GameScoreReached());
    }
}
