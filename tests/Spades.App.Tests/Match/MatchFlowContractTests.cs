using Spades.Engine.Model;

namespace Spades.App.Tests.Match;

/// <summary>
/// What the front end, the live events and the debug menus rely on of the match flow, through the
/// real composition root. (Leaving to home with nothing to restore, the blockers' process table
/// and the change hand's tutorial mark have their own tests beside the match's life cycle, the
/// input gates and the redeals.)
/// </summary>
[Collection(GameRootCollection.Name)]
public sealed class MatchFlowContractTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_game_counts_as_the_first_while_fewer_than_two_games_were_played(int played, bool first)
    {
        using var table = new MatchTable(_launch.DataFolder);
        table.Game.Progression.Stats.Value.AllTimeGamesPlayed = played;
        Assert.Equal(first, table.Flow.IsFirstGame);
    }

    [Fact]
    public void An_ignored_game_is_never_offered_again_not_even_after_a_restart()
    {
        using (var table = new MatchTable(_launch.DataFolder))
        {
            table.TapPlay();
            Assert.True(table.PlayUntil(() => table.Board.MoveId >= 1, 60));
            Assert.True(table.Flow.CanRestoreGame());

            table.Flow.IgnoreCurrentGame();

            Assert.False(table.Flow.CanRestoreGame());
            table.Quit();
        }
        using var again = new MatchTable(_launch.DataFolder);
        Assert.Same(again.Game.Match.MainState, again.Current);
        Assert.True(again.Board.IgnoreGame);
    }

    [Theory]
    [InlineData(true, GameType.Leagues, true)]
    [InlineData(true, GameType.Casual, false)]
    [InlineData(false, GameType.Leagues, false)]
    public void Every_match_start_sets_the_open_leagues_flag_only_for_a_league_game_under_the_new_design(bool newDesign, GameType type, bool open)
    {
        using var table = new MatchTable(_launch.DataFolder);
        var flag = table.Game.Match.Variables.OpenLeaguesPopup;
        flag.Value = !open;
        table.Game.Remote.NewLeaguesDesign.Value = newDesign;

        table.Flow.StartGame(type);

        Assert.Equal(open, flag.Value);
    }

    [Theory]
    [InlineData(2, true, SkillLevel.Expert)]
    [InlineData(2, false, SkillLevel.Unknown)]
    [InlineData(0, true, SkillLevel.Novice)]
    [InlineData(7, true, SkillLevel.Unknown)]
    public void The_skill_level_is_the_declared_answer_while_the_onboarding_record_lets_it_count(int answer, bool expertOn, SkillLevel level)
    {
        using var table = new MatchTable(_launch.DataFolder);
        table.Game.Settings.Skill.DeclaredSkill.Value = answer;
        table.Game.Remote.CustomOnboarding.Value.Expert = expertOn;
        Assert.Equal(level, table.Flow.SkillLevel);
    }
}
