using Spades.Events.EpicRaces;
using Spades.TestSupport;

using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>Home's events hub with every tile (the tournaments locked, the race's clock red, badges) and the ended race's home popup.</summary>
[Collection(WindowCollection.Name)]
public class EventsHubScreenshotTests
{
    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void The_hub_tiles_and_the_ended_race_popup(string shape, int width, int height)
    {
        using var w = new WindowGame("hub", shape, width, height, seed: 5, prepare: data =>
            LocalRemoteValues.Write(data, new Dictionary<string, string>
            {
                ["epic_races_unlock_level"] = "1",
                ["tournaments_unlock_level"] = "20",
            }));
        var game = w.Game;
        w.RunUntil(() => game.ServicesReady && game.Match.StartedUp && !game.EpicRaces.IsLoading);
        SkipAllTutorials(game);
        var xp = game.Progression.XpHandler;
        xp.SetXp(xp.TotalXpForLevel(8));
        var race = game.EpicRaces;
        race.Data.EpicRaceScreenOpened = true;
        game.EventsHub.EpicRaceStartedPopupShown.Value = true;
        // Five hours left: the race's clock turns red.
        race.Variables.Timer.Value.EndTimestamp = race.Now + 5 * 3600;
        // The player moved up two places since the last look.
        game.LiveEvents.LatestRankDifference.Value = 2;
        game.Home.SpecialTablesState.Activate();
        w.RunSeconds(0.5);
        game.Home.MainState.Activate();
        w.RunSeconds(1.5);
        w.Shot("tiles");
        game.Home.MainMenu.EventsHubScrollRect!.HorizontalNormalizedPosition = 1f;
        w.RunSeconds(0.5);
        w.Shot("tiles_end");
        Assert.True(game.EventsHub.Tournaments.LockedView!.ActiveSelf);
        Assert.Equal(game.EventsHub.EpicRaces.Timer!.RedColor, game.EventsHub.EpicRaces.Timer.View.Color);

        // Switched off, the tournaments leave no gap.
        game.Remote.TournamentsActive.Value = false;
        game.Home.SpecialTablesState.Activate();
        w.RunSeconds(0.5);
        game.Home.MainState.Activate();
        w.RunSeconds(1.5);
        w.Shot("tiles_off");

        // The older leagues design slides the room cards in beside the tiles.
        game.Remote.HubNewLeaguesDesign.Value = false;
        game.EventsHub.Animation.ShowLeaguesView();
        w.RunSeconds(1);
        w.Shot("leagues_panel");
        game.EventsHub.Animation.ShowMainView();
        w.RunSeconds(1);

        race.SetState(EpicRaceState.Ended);
        w.RunSeconds(1);
        Assert.Same(game.EventScreens.HomePopupState, game.Interface.UiSystem.CurrentState);
        w.Shot("ended_popup");
        w.AssertProbes();
    }
}
