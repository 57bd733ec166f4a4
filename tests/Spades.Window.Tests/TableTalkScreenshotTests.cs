/*
 * Plays a scripted round on the game's own table and checks the talk bubbles and the emote picker
 * by colour in saved screenshots. One WindowGame runs the frames, takes the named shots and holds
 * the probes, while TableBots deals, bids and plays up to an open trick. Each probe ties a shot to
 * a box measured from the live nodes, a colour test and the share expected to match. Boxes are
 * read straight after their shot, before further frames can move the nodes, and the probes are
 * judged together at the end.
 */
using Spades.TestSupport;
using Spades.App;
using Spades.App.Composition;
using Spades.Engine.Model;
using Spades.Platform.Raylib.Hosting;
using Spades.Platform.Raylib.Rendering;
using Spades.Platform.Raylib.Text;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Talk;
using Spades.TestSupport.Table;
using static Spades.Window.Tests.ScreenshotProbes;

namespace Spades.Window.Tests;

/// <summary>
/// The seat bubbles and South's picker on the game's own table, in a window at three shapes: an
/// emote at North and a taunt at East over a trick in play, the picker open over the same trick,
/// then the player's own emote at South beside a taunt at West.
/// </summary>
[Collection(WindowCollection.Name)]
public class TableTalkScreenshotTests
{
    /// <summary>
    /// Tests the darkest channel, so all three must pass 0.9: (1, 0.95, 0.85) is not white.
    /// </summary>
    private static bool White(Rgba c) => Math.Min(c.R, Math.Min(c.G, c.B)) > 0.9f;
    /// <summary>
    /// Tests the brightest channel, so a strong colour such as (0.8, 0, 0) is not ink however dark
    /// its other channels are.
    /// </summary>
    private static bool Ink(Rgba c) => Math.Max(c.R, Math.Max(c.G, c.B)) < 0.35f;
    /// <summary>
    /// The cap on blue is what keeps white out: (1, 1, 1) passes on red and green and fails there.
    /// </summary>
    private static bool FaceYellow(Rgba c) => c.R > 0.85f && c.G > 0.55f && c.B < 0.45f;

    [Theory]
    [InlineData("portrait", 540, 960)]
    [InlineData("square", 800, 800)]
    [InlineData("landscape", 960, 540)]
    public void Bubbles_beside_the_seats_and_the_open_picker_draw_over_a_trick(string shape, int width, int height)
    {
        // Home first, so no first casual game of the real match deals over the scripted table.
        using var w = new WindowGame("talk", shape, width, height) { FrameLimit = 2000 };
        var (host, game) = (w.Host, w.Game);

        // Start-up ends on home; the scripted table goes up after it.
        w.RunUntil(() => game.ServicesReady && game.ThemesReady && game.Match.StartedUp, 3000);
        game.Splash.SetActive(false);
        SkipTableTutorials(game);
        var table = game.Table;
        var talk = table.Talk;
        // The bots get the table's own screen, services and animation, so the scripted play shows
        // on the views the game itself built.
        var bots = new TableBots(table.Screen, table.Services, table.CardServices, table.Animation, game.Interface.GameState.Activate);
        bots.StartGame(GameType.Casual, PlayerSide.West);
        host.RunFrames(2);
        // Start hands back a running deal that moves on only as frames run, so the bids wait until
        // it has stopped.
        var deal = bots.Scheduler.Start(bots.Deal());
        w.RunUntil(() => !deal.IsRunning);
        bots.PlaceBids();
        w.RunSeconds(2.5);
        bots.PlayTricks(2);
        // Three cards for four seats leave the trick open, so its cards are still on the table for
        // the probes of the first two scenes.
        for (var i = 0; i < 3; i++)
        {
            bots.PlayNextCard();
            w.RunSeconds(0.45);
        }

        game.Talk.ShowEmote.Invoke(PlayerSide.North, "nil_covered", EmoteKeys.Happy);
        game.Talk.ShowTaunt.Invoke(PlayerSide.East, "team_reaches_bid", "taunt_didnt_see");
        w.RunSeconds(0.6);
        w.Shot("bubbles");
        var north = talk.Bubbles[PlayerSide.North];
        var east = talk.Bubbles[PlayerSide.East];
        // Proves both bubbles were still up when the shot was taken, 0.6 seconds after they were
        // raised.
        Assert.True(north.IsAnimating && east.IsAnimating);
        w.Probes.Add(new Probe("bubbles", "North's emote bubble", w.BoxOf(north.ContentEmotes.Find("bubble")!), White, 0.25f));
        w.Probes.Add(new Probe("bubbles", "North's happy face", w.BoxOf(north.Emotes[EmoteKeys.Happy].Node.Find("head")!), FaceYellow, 0.4f));
        w.Probes.Add(new Probe("bubbles", "East's taunt bubble", w.BoxOf(east.ContentTaunts.Find("bubble")!), White, 0.4f));
        w.Probes.Add(new Probe("bubbles", "East's taunt line", w.BoxOf(east.TauntTextView.Node), Ink, 0.04f));
        foreach (var card in bots.Trick)
            w.Probes.Add(new Probe("bubbles", $"{card.Owner}'s played card beside the bubbles", w.BoxOf(table.Board.GetCardView(card.ID)!.Node), c => !FeltLike(c), 0.6f));

        w.RunSeconds(3);
        // Setting the observable value opens the picker without a tap; the check on the panel
        // below confirms that it is showing.
        game.Interface.EmotesOpened.Value = true;
        w.RunSeconds(0.8);
        w.Shot("picker");
        var panel = talk.Picker.HideEmotesView.Find("panel")!;
        Assert.True(panel.ActiveInHierarchy);
        w.Probes.Add(new Probe("picker", "the picker's panel", w.BoxOf(panel), Ink, 0.3f));
        foreach (var button in talk.EmojiButtons)
            w.Probes.Add(new Probe("picker", $"the {button.Key} button", w.BoxOf(button.Node), c => !FeltLike(c), 0.6f));
        // Letter strokes fill little of their box, so 1.5% of ink is enough here, against 30% for
        // the panel.
        foreach (var button in talk.TauntButtons)
            w.Probes.Add(new Probe("picker", $"the {button.Key} chip's text", w.BoxOf(button.Label!.Node), Ink, 0.015f));
        w.Probes.Add(new Probe("picker", "the close button", w.BoxOf(talk.Picker.CloseEmotesView), c => !FeltLike(c), 0.5f));
        foreach (var card in bots.Trick)
            w.Probes.Add(new Probe("picker", $"{card.Owner}'s played card above the panel", w.BoxOf(table.Board.GetCardView(card.ID)!.Node), c => !FeltLike(c), 0.5f));

        // The player's own emote at South and a taunt at West: neither covers South's hand.
        talk.EmojiButtons.Single(b => b.Key == EmoteKeys.Sad).OnButtonClick();
        game.Talk.ShowTaunt.Invoke(PlayerSide.West, "", "taunt_next_time");
        w.RunSeconds(0.6);
        w.Shot("south");
        var south = talk.Bubbles[PlayerSide.South];
        w.Probes.Add(new Probe("south", "South's emote bubble", w.BoxOf(south.ContentEmotes.Find("bubble")!), White, 0.25f));
        w.Probes.Add(new Probe("south", "West's taunt bubble", w.BoxOf(talk.Bubbles[PlayerSide.West].ContentTaunts.Find("bubble")!), White, 0.4f));
        // Cards South has already played are left out, because their views no longer stand in the
        // hand.
        foreach (var card in bots.Data.GetPlayerCards(PlayerSide.South).Where(c => c.IsInHand))
            w.Probes.Add(new Probe("south", $"South's {card} in hand", w.BoxOf(table.Board.GetCardView(card.ID)!.Node), c => !FeltLike(c), 0.6f));
        w.AssertProbes();
    }
}
