/*
 * Tests where a player profile comes from: a file server if one is usable, otherwise the built-in
 * list, which also steps in when a download fails or takes too long. Tests that need a server
 * start a loopback one with prepared answers, then call GetPlayer and drive the host by hand.
 * PumpUntil runs frames without moving the clock until network answers arrive, while F.Seconds
 * moves the clock, so delays are checked without real waiting. Used names are kept in two lists,
 * Played for downloads and PlayedLocal for built-in profiles.
 */
using Spades.Framework.Players;
using Spades.Framework.Tests.Support;
using Spades.Platform.Art.Players;

namespace Spades.Framework.Tests.Players;

public sealed class PlayersLoaderTests
{
    private const string TwoPlayers = """{"players":[{"name":"Remy","photo":"remy"},{"name":"Sol","photo":"sol"}]}""";

    /// <summary>
    /// Recognizes a built-in profile by its traces: a name from the built-in list, a photo of the
    /// painter's default size and no name marked as downloaded. PlayedLocal must hold exactly this
    /// name, so it fits only the first request of a fixture.
    /// </summary>
    private static void AssertBuiltIn(PlayersFixture f, LoadedPlayerData player)
    {
        Assert.Contains(f.BuiltIn.Players, p => p.Name == player.LoadedPlayerInfo.Name);
        Assert.Equal([player.LoadedPlayerInfo.Name], f.PlayedLocal.Value);
        Assert.Empty(f.Played.Value);
        Assert.Equal(AvatarPainter.DefaultSize, player.Photo.Width);
    }

    [Fact]
    public void A_server_that_answers_gives_a_downloaded_profile_at_once_and_marks_its_name_used()
    {
        // The pictures are PNG data although the loader asks for .jpg names; the fixture's codec
        // reads PNG.
        using var server = new LoopbackHttpServer()
            .Route("players.json", 200, TwoPlayers)
            .Route("remy.jpg", 200, PlayersFixture.Png(4, 3))
            .Route("sol.jpg", 200, PlayersFixture.Png(4, 3));
        using var f = new PlayersFixture(server.BaseAddress);

        var first = f.Loader.GetPlayer();
        f.PumpUntil(() => first.IsCompleted);
        var second = f.Loader.GetPlayer();
        f.PumpUntil(() => second.IsCompleted);

        // The clock never moved, so downloaded profiles arrive without the half second that the
        // built-in path takes.
        Assert.Equal(0, f.Now);
        var names = new[] { PlayersFixture.Result(first).LoadedPlayerInfo.Name, PlayersFixture.Result(second).LoadedPlayerInfo.Name };
        // The pick is random, so the names are sorted here. Both appear because a used name is not
        // picked again while another is free.
        Assert.Equal(["Remy", "Sol"], names.Order());
        Assert.Equal(names, f.Played.Value);
        Assert.Equal(4, PlayersFixture.Result(first).Photo.Width);
        // The second request reuses the list that was already fetched.
        Assert.Single(server.Requested, "/bots/players.json");
    }

    /// <summary>
    /// Covers an error status, broken JSON and a valid but empty list; each must log the address
    /// and its own reason.
    /// </summary>
    [Theory]
    [InlineData(404, "not found", "Status: HTTP 404")]
    [InlineData(200, "{\"players\": [", "not valid JSON")]
    [InlineData(200, "{\"players\": []}", "no usable players")]
    public void A_list_that_fails_falls_back_to_a_built_in_profile_without_waiting_for_the_time_out(int status, string body, string reason)
    {
        using var server = new LoopbackHttpServer().Route("players.json", status, body);
        using var f = new PlayersFixture(server.BaseAddress);

        var request = f.Loader.GetPlayer();
        // Waiting for the log line proves that the failure arrived while the clock stood still.
        // The request is still open then, because the built-in path has its own delay to run.
        f.PumpUntil(() => f.F.Fx.Logs.Contains($"({server.BaseAddress}players.json: ") && f.F.Fx.Logs.Contains(reason));
        Assert.False(request.IsCompleted);
        // The built-in path's half second, plus the frame in which the failure is noticed.
        f.F.Seconds(0.52);

        Assert.True(request.IsCompleted);
        AssertBuiltIn(f, PlayersFixture.Result(request));
    }

    [Fact]
    public void An_oversized_picture_fails_the_download_and_its_name_is_not_marked_used()
    {
        // The list is fine and only the picture is one byte over the limit, so the failure comes
        // after a profile was picked. The empty Played list then shows that the name is marked
        // only after a complete download.
        using var server = new LoopbackHttpServer()
            .Route("players.json", 200, """{"players":[{"name":"Remy","photo":"remy"}]}""")
            .Route("remy.jpg", 200, new byte[PlayersLoader.MaxPhotoBytes + 1]);
        using var f = new PlayersFixture(server.BaseAddress);

        var request = f.Loader.GetPlayer();
        f.PumpUntil(() => f.F.Fx.Logs.Contains($"({server.BaseAddress}remy.jpg: TooLarge"));
        f.F.Seconds(0.52);

        Assert.True(request.IsCompleted);
        AssertBuiltIn(f, PlayersFixture.Result(request));
    }

    [Fact]
    public void A_slow_server_is_given_three_seconds_then_a_built_in_profile_follows()
    {
        using var server = new LoopbackHttpServer().Route("players.json", 200, TwoPlayers, slow: true);
        using var f = new PlayersFixture(server.BaseAddress);

        var request = f.Loader.GetPlayer();
        // Waits until the request has reached the server, so that the clock starts moving with the
        // download under way.
        f.PumpUntil(() => !server.Requested.IsEmpty);
        // At 2.9 s the download may still succeed; at 3.1 s the limit has passed and is logged.
        // The built-in path then needs its half second, so the profile is there by 3.6 s.
        f.F.Seconds(2.9);
        Assert.False(request.IsCompleted);
        f.F.Seconds(0.2);
        Assert.True(f.F.Fx.Logs.Contains($"Bot profile download from {server.BaseAddress} took over 3 s"));
        Assert.False(request.IsCompleted);
        f.F.Seconds(0.5);

        Assert.True(request.IsCompleted);
        AssertBuiltIn(f, PlayersFixture.Result(request));
    }

    [Fact]
    public void Without_an_address_only_the_built_in_list_is_used()
    {
        using var f = new PlayersFixture(null);

        var request = f.Loader.GetPlayer();
        f.F.Seconds(0.5);

        Assert.False(f.Loader.UsesFileServer);
        Assert.True(request.IsCompleted);
        AssertBuiltIn(f, PlayersFixture.Result(request));
    }

    [Fact]
    public void A_plain_http_address_is_refused_outside_tests()
    {
        using var f = new PlayersFixture(null);
        // Built without the fixture's AllowLoopbackHttp option, so plain http is not accepted. The
        // loader decides this when it is constructed, without sending a request.
        using var strict = new Spades.Framework.Http.HttpService(f.F.Fx.Dispatcher);
        var loader = new PlayersLoader(f.F.Scheduler, f.BuiltIn, f.Played, f.PlayedLocal, new Spades.Framework.Randomness.SystemRandomSource(1),
            new Spades.Platform.Ui.Imaging.PngCodec(), strict, "http://files.example.com/bots");

        Assert.False(loader.UsesFileServer);
    }

    [Fact]
    public void Downloaded_names_lose_their_markup_and_photo_ids_must_be_plain_file_names()
    {
        // Only Ann can be picked: Eve's photo id contains path parts, and the third name is empty
        // once its tags are removed.
        using var server = new LoopbackHttpServer()
            .Route("players.json", 200, """
                {"players":[
                  {"name":"<color=red>Eve</color>","photo":"../../secret"},
                  {"name":"<b>Ann</b> {0}","photo":"ann smith"},
                  {"name":"<size=0></size>","photo":"blank"}
                ]}
                """)
            .Route("ann%20smith.jpg", 200, PlayersFixture.Png(2, 2));
        using var f = new PlayersFixture(server.BaseAddress);

        var request = f.Loader.GetPlayer();
        f.PumpUntil(() => request.IsCompleted);

        // Tags and braces are both removed, so "{0}" shrinks to "0" and cannot act as a
        // placeholder when the name is put into a text.
        Assert.Equal("Ann 0", PlayersFixture.Result(request).LoadedPlayerInfo.Name);
        // The space is escaped in the address, and no picture is requested for the two rejected
        // profiles.
        Assert.Equal(["/bots/players.json", "/bots/ann%20smith.jpg"], server.Requested);
    }

    [Fact]
    public void When_every_built_in_name_was_used_the_list_starts_over_instead_of_coming_back_empty()
    {
        // Two profiles for three requests, so the last one finds each name used.
        var builtIn = new BuiltInPlayers([new PlayerInfo { Name = "A", Photo = "a" }, new PlayerInfo { Name = "B", Photo = "b" }]);
        using var f = new PlayersFixture(null, builtIn);

        var names = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var request = f.Loader.GetPlayer(loadLocal: true);
            f.F.Seconds(0.5);
            names.Add(PlayersFixture.Result(request).LoadedPlayerInfo.Name);
        }

        Assert.Equal(["A", "B"], names.Take(2).Order());
        // The used names were cleared before the third pick, so only that name is listed; it may
        // equal either of the first two.
        Assert.Equal([names[2]], f.PlayedLocal.Value);
    }

    [Fact]
    public void The_shipped_list_and_nicknames_are_usable()
    {
        var assets = PlayersFixture.RepositoryAssets();
        var builtIn = BuiltInPlayers.Load(assets);
        var nicknames = File.ReadAllText(BotAssetPaths.Nicknames(assets)).Split('\n');

        Assert.InRange(builtIn.Players.Count, 24, 100);
        // Names must be unique because used profiles are remembered by name.
        Assert.Equal(builtIn.Players.Count, builtIn.Players.Select(p => p.Name).Distinct().Count());
        // Splitting at "\n" makes this strict: a line break at the end of the file gives an empty
        // entry, and Windows line ends leave a "\r"; both fail.
        Assert.DoesNotContain(nicknames, n => n.Trim().Length == 0 || n != n.Trim());
        Assert.NotEqual(AvatarPainter.Paint("bot_01").Pixels, AvatarPainter.Paint("bot_02").Pixels);
    }

    [Fact]
    public void A_missing_built_in_list_still_leaves_profiles()
    {
        // The random name makes sure the folder does not exist; loading must still return profiles
        // instead of throwing.
        var builtIn = BuiltInPlayers.Load(Path.Combine(Path.GetTempPath(), "no-such-assets-" + Guid.NewGuid()));

        Assert.NotEmpty(builtIn.Players);
    }
}
