using System.Numerics;
using Spades.Events.Tournaments;
using Spades.Events.Tournaments.Screens;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tests.Tournaments;

/// <summary>The tournament screen's named components on nodes, over the service with a scripted stage.</summary>
public sealed class TournamentScreenComponentsTests
{
    private readonly TournamentFixture _f = new();
    /// <summary>
    /// Components are added under a live root because the tests expect their first view right after
    /// AddComponent, with no further call.
    /// </summary>
    private readonly Node _world = Node.CreateLiveRoot();

    private static Sprite Painted(string name) => new(new BlankTexture(), new Rect(0, 0, 8, 8), default, name);

    /// <summary>
    /// Gives sprites a size to work with but no pixels; the tests compare sprites by reference.
    /// </summary>
    private sealed class BlankTexture : ITexture
    {
        public int Width => 8;
        public int Height => 8;
        public void Dispose() { }
    }

    private sealed class Words : ITextDisplay
    {
        public string Text { get; set; } = "";
    }

    private Node Sized(string name, float width, float height = 72) => _world.AddChild(new Node(name) { SizeDelta = new Vector2(width, height) });

    /// <summary>
    /// On a bar of 1000, 200 against 300 gives 400 and 600. At 10 against 0 the full share would
    /// leave nothing for the other side, so it is held at 750 and 250. At 0 against 0 there is no
    /// share to work out, and the bar is halved.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500f, 500f)]
    [InlineData(10, 0, 750f, 250f)]
    [InlineData(1, 99, 250f, 750f)]
    [InlineData(300, 100, 750f, 250f)]
    [InlineData(200, 300, 400f, 600f)]
    public void The_round_split_bar_halves_without_points_and_keeps_each_side_250_wide_once_a_score_exists(int player, int opponent, float playerWidth,
        float opponentWidth)
    {
        _f.Start();
        (_f.Data.Score, _f.Data.OpponentData.Score) = (player, opponent);
        // The component adds ExtraWidth to the content's width, so taking it off here makes the
        // divided width exactly 1000.
        var content = Sized("bar", 1000 - UI_TournamentScoreBar_Spades.ExtraWidth);
        var (playerSide, opponentSide) = (Sized("player", 100), Sized("opponent", 100));
        var (playerText, opponentText) = (new Words(), new Words());

        content.AddComponent(new UI_TournamentScoreBar_Spades(_f.System, content, playerSide, opponentSide, playerText, opponentText));

        Assert.Equal((playerWidth, opponentWidth), (playerSide.SizeDelta.X, opponentSide.SizeDelta.X));
        Assert.Equal((player.ToString(), opponent.ToString()), (playerText.Text, opponentText.Text));
    }

    [Fact]
    public void Home_shows_the_players_share_of_the_points_and_turns_red_only_while_the_player_is_behind()
    {
        _f.Start();
        var track = Sized("track", 300, 40);
        var fill = track.AddChild(new Node("fill") { SizeDelta = new Vector2(10, 40) });
        var (playerSide, opponentSide) = (Sized("player", 10), Sized("opponent", 10));
        // The text sides have a floor of 70 while the fill has none. At 20 against 180 the fill is
        // 30 wide, but the player's side stays at 70.
        var bar = track.AddComponent(new UI_TournamentScoreBarHome(_f.System, playerSide, opponentSide, new Words(), new Words(), fill) { TextMinSizeDelta = 70, TextInitialSizeDelta = 300 });
        var (winning, losing) = (Painted("winning"), Painted("losing"));
        var plate = Sized("plate", 10).AddComponent(new Image());
        var timeBar = Sized("time", 10).AddComponent(new Image());
        var colours = plate.Node.AddComponent(new UI_TournamentHomeButtonSpriteChanger(_f.System, plate, winning, losing, timeBar));

        // The tie at 80 and the empty score keep the winning sprite; only a score below the
        // opponent's switches to the losing one.
        foreach (var (player, opponent, share, sprite) in new[] { (0, 0, 0.5f, winning), (150, 50, 0.75f, winning), (80, 80, 0.5f, winning), (20, 180, 0.1f, losing) })
        {
            (_f.Data.Score, _f.Data.OpponentData.Score) = (player, opponent);
            // The scores are written straight into Data, so both views are told to refresh before
            // they are read.
            bar.TryUpdateView();
            colours.TryUpdateView();
            Assert.Equal(300 * share, fill.SizeDelta.X, 3);
            Assert.Equal(Math.Max(70, 300 * share), playerSide.SizeDelta.X, 3);
            Assert.Same(sprite, plate.Sprite);
            Assert.Equal(sprite == winning ? colours.WinningBarColor : colours.LosingBarColor, timeBar.Color);
        }
    }

    /// <summary>
    /// The final is round 3: winning it adds 180 to the usual 960 of a win, while losing it keeps
    /// the short 880.
    /// </summary>
    [Theory]
    [InlineData(TournamentResultPopupState.Qualified, 0, 880f)]
    [InlineData(TournamentResultPopupState.NotQualified, 0, 880f)]
    [InlineData(TournamentResultPopupState.Win, 1, 960f)]
    [InlineData(TournamentResultPopupState.Win, 3, 1140f)]
    [InlineData(TournamentResultPopupState.Lose, 3, 880f)]
    public void The_result_popup_takes_its_states_size_and_the_finals_win_grows_for_the_champions_prizes(TournamentResultPopupState state, int round,
        float height)
    {
        _f.Start();
        _f.Data.Round = round;
        var ui = new UISystem(new KorimboGameConfig_UI(), _f.Host.Facade, _f.Host.Scheduler);
        ui.Initialize();
        var popup = new Node("popup").AddComponent(new UI_TournamentResultPopup(ui, new Node("content"), new UIStatePopup("Result", ui),
            new ShowTournamentResultPopupEvent()));
        popup.Show(state);
        var panel = Sized("panel", 10, 10);
        // The panel starts inactive and at 10 by 10, so the size read at the end can only come
        // from the component once the panel is activated.
        panel.SetActive(false);
        panel.AddComponent(new UI_TournamentResultPopupStateSize(popup, _f.System, panel)
        {
            Sizes =
            {
                [TournamentResultPopupState.Qualified] = TournamentScreenBuilder.ShortResultSize,
                [TournamentResultPopupState.NotQualified] = TournamentScreenBuilder.ShortResultSize,
                [TournamentResultPopupState.Lose] = TournamentScreenBuilder.ShortResultSize,
                [TournamentResultPopupState.Win] = TournamentScreenBuilder.ResultSize,
            },
            FinalRewardsAdditionalHeight = TournamentScreenBuilder.FinalRewardsAdditionalHeight,
        });

        panel.SetActive(true);

        Assert.Equal(new Vector2(900, height), panel.SizeDelta);
    }

    /// <summary>
    /// Rounds 0 to 3 index the four texts. Round -1 lies before them, where only the game's version
    /// has a text of its own, and round 4 lies past the end, where both stay empty.
    /// </summary>
    [Theory]
    [InlineData(-1, "New Tournament", "")]
    [InlineData(0, "Qualification", "Qualification")]
    [InlineData(2, "Semi Finals", "Semi Finals")]
    [InlineData(3, "The Final", "The Final")]
    [InlineData(4, "", "")]
    public void The_round_text_names_the_round_in_title_case_and_the_games_one_names_the_wait_between_tournaments(int round, string game, string package)
    {
        _f.Start();
        _f.Data.Round = round;
        string[] texts = ["qualification", "quarter finals", "semi finals", "the final"];
        var (gameText, packageText) = (new Words(), new Words());

        // The lookup turns new_tournament into lower-case words, so the capitals in the expected
        // text come from the component.
        Sized("game", 10).AddComponent(new UI_TournamentRoundTextChanger_Spades(_f.System, gameText, key => key.Replace('_', ' '), texts, "new_tournament"));
        Sized("package", 10).AddComponent(new UI_TournamentRoundTextChanger(_f.System, packageText, key => key, texts));

        Assert.Equal((game, package), (gameText.Text, packageText.Text));
    }

    [Fact]
    public void The_games_bars_light_one_segment_per_game_played_by_each_side_and_follow_the_round()
    {
        _f.ReachQuarterFinals(slot: 2, opponentScores: [100, 100, 100], playTimeOffsets: [100, 200, 300]);
        var segment = Painted("segment");
        var playerBar = Sized("player", 330, 26);
        var opponentBar = Sized("opponent", 330, 26);
        var player = playerBar.AddComponent(new UI_TournamentMatchesPlayedSplitBar(_f.System, playerBar, segment, opponent: false));
        var opponent = opponentBar.AddComponent(new UI_TournamentMatchesPlayedSplitBar(_f.System, opponentBar, segment, opponent: true));
        Assert.Equal((3, 0, 3, 0), (player.MaxProgress, player.CurrentProgress, opponent.MaxProgress, opponent.CurrentProgress));

        _f.System.MatchCompleted(120);
        _f.System.MatchCompleted(90);
        // Five is more than the round's three games; the opponent's bar is expected to stop at 3.
        _f.Data.OpponentData.MatchesPlayed = 5;
        _f.System.CoinFlipWin();

        Assert.Equal((2, 3), (player.CurrentProgress, opponent.CurrentProgress));
        Assert.Equal([player.PlayedColor, player.PlayedColor, player.LeftColor], player.Segments.Select(s => s.Color));
        // Three segments across the bar with their gaps, the first at its left edge.
        Assert.Equal((330 - 2 * UI_TournamentMatchesPlayedSplitBar.Gap) / 3, player.Segments[0].Node.SizeDelta.X, 3);
        // Positions are measured from the bar's centre: its left edge is at -165, and half a
        // segment further lies the first segment's middle.
        Assert.Equal(-165 + player.Segments[0].Node.SizeDelta.X / 2, player.Segments[0].Node.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_opponent_marker_sits_on_the_paired_position_of_the_round_being_played_and_hides_in_the_others()
    {
        _f.ReachQuarterFinals(slot: 5, opponentScores: [100, 100, 100], playTimeOffsets: [100, 200, 300]);
        var column = Sized("column", 300, 630);
        // Slots stand 80 apart from 300 downwards, so slot 4, the one paired with the player's
        // slot 5, is at -20.
        var containers = Enumerable.Range(0, 8).Select(i => column.AddChild(new Node($"slot_{i}") { AnchoredPosition = new Vector2(0, 300 - 80 * i) })).ToList();
        var marker = column.AddChild(new Node("marker"));
        var semiMarker = column.AddChild(new Node("semi_marker"));
        column.AddComponent(new UI_TournamentCurrentOpponentPosition(_f.System, marker, containers, 1, _f.Host.Scheduler));
        // This marker belongs to round 2 while round 1 is being played, so it has to stay hidden.
        column.AddComponent(new UI_TournamentCurrentOpponentPosition(_f.System, semiMarker, containers.Take(4).ToList(), 2, _f.Host.Scheduler));
        // The markers work through the scheduler, so a frame is run before they are read.
        _f.Host.Frames();

        Assert.True(marker.ActiveSelf);
        Assert.Equal(containers[4].AnchoredPosition, marker.AnchoredPosition);
        Assert.False(semiMarker.ActiveSelf);
    }

    [Theory]
    [InlineData("Ace of SPADES Cup", "Ace of <size=125%>SPADES</size> Cup")]
    [InlineData("NIL Masters 2", "<size=125%>NIL</size> Masters 2")]
    [InlineData("Grand  Slam", "Grand Slam")]
    public void The_package_title_draws_words_in_capitals_a_size_larger(string name, string title)
    {
        // A digit is not a word in capitals, so the 2 stays plain, and so does Ace with its single
        // capital. A double space in the name comes out as one.
        Assert.Equal(title, UI_TournamentTitle.Emphasize(name));
    }
}
