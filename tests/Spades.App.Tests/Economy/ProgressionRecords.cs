using Spades.App.Composition;
using Spades.App.Tests.Match;
using Spades.Frontend.Tutorials;

namespace Spades.App.Tests.Economy;

/// <summary>
/// A small leagues ladder and feature table for the progression tests, given to the game as
/// remote configuration. League 1 opens its rooms at 5, 7 and 9 for 100, 500 and 2,000 spades and
/// doubles level-up rewards (its per-ad and shop multipliers are 3); league 2 shows from level 9
/// and opens at 11; league 3 shows from 13 and opens at 17. Leagues unlock at 5, Jokers at 3.
/// </summary>
internal static class ProgressionRecords
{
    public const string Leagues = """
        {
          "active": true, "unlock_level": 5,
          "leagues": [
            { "id": 1, "color": "b08d57", "color_title": "ffffff", "players": 100, "display_level": 1, "rooms": [
              { "min_level": 5, "cost": 100, "score_win": 250, "mercy_rule": true, "reward_spades": { "won": 200, "lost": 20 },
                "spades_multiplier_leveup": 2, "spades_multiplier_per_ad": 3, "spades_multiplier_shop": 3 },
              { "min_level": 7, "cost": 500, "score_win": 500, "mercy_rule": true, "reward_spades": { "won": 400, "lost": 40 },
                "spades_multiplier_leveup": 2, "spades_multiplier_per_ad": 3, "spades_multiplier_shop": 3 },
              { "min_level": 9, "cost": 2000, "score_win": 333, "mercy_rule": false, "reward_spades": { "won": 600, "lost": 60 },
                "spades_multiplier_leveup": 2, "spades_multiplier_per_ad": 3, "spades_multiplier_shop": 3 } ] },
            { "id": 2, "color": "c0c0c0", "color_title": "nothex", "players": 150, "display_level": 9, "rooms": [
              { "min_level": 11, "cost": 200, "score_win": 300 }, { "min_level": 13, "cost": 400, "score_win": 500 }, { "min_level": 15, "cost": 600, "score_win": 500 } ] },
            { "id": 3, "color": "ffd700", "color_title": "3b2a00", "players": 200, "display_level": 13, "rooms": [
              { "min_level": 17, "cost": 300, "score_win": 300 }, { "min_level": 20, "cost": 600, "score_win": 500 }, { "min_level": 23, "cost": 900, "score_win": 500 } ] }
          ]
        }
        """;

    /// <summary>Writes the remote configuration: the ladder above, the given other records, and ads that never fill.</summary>
    public static MatchTable Start(string dataFolder, string more = "", TimeSpan? clockJump = null, PlatformParts? platform = null)
    {
        Directory.CreateDirectory(dataFolder);
        var extra = more.Length == 0 ? "" : ", " + more;
        File.WriteAllText(Path.Combine(dataFolder, "remote_config.json"),
            $$"""{ "leagues_data": {{Leagues}}, "ad_system_config": { "interstitial_start": 99, "banner_start": 99 }{{extra}} }""");
        return new MatchTable(dataFolder, clockJump: clockJump, platform: platform);
    }

    private static readonly TutorialType[] HomeTutorials =
    [
        TutorialType.casual_game_main, TutorialType.leagues_main, TutorialType.settings_main, TutorialType.profile_main,
        TutorialType.unlocked_jokers, TutorialType.unlocked_leagues, TutorialType.unlocked_tournaments, TutorialType.unlocked_epicraces,
        TutorialType.unlocked_special_room, TutorialType.epicraces_intro_main,
    ];

    /// <summary>Home's tutorials seen, the one showing put away: taps reach home's buttons.</summary>
    public static void SkipHomeTutorials(this MatchTable table)
    {
        foreach (var tutorial in HomeTutorials) table.Game.Tutorials.Handler.MarkCompleted(tutorial);
        table.Game.Home.MainMenu.HideTutorial(hideAll: true);
        // Home's bars slide in first.
        table.Seconds(0.6);
    }

    /// <summary>Moves the player to the start of a level, silently, as the debug tools do.</summary>
    public static void SetLevel(this MatchTable table, int level)
    {
        var xp = table.Game.Progression.XpHandler;
        xp.SetXp(xp.TotalXpForLevel(level - 1));
        table.Frames(2);
        Assert.Equal(level, xp.Level);
    }
}
