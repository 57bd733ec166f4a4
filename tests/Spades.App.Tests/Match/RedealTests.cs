/*
 * Starts a real match, asks the match flow for a fresh deal in the middle of a round and reads the
 * board that comes back. DealtTable brings a table to a dealt, running round, a test then triggers
 * one redeal, and Redealt is polled until the new deal stands. The restart goes through a tap on
 * the table's button, while the change hand and the power hand call the flow's methods directly.
 * Hands, counters, played seeds or analytics then show which kind of deal was made.
 */
using Spades.Engine.Deck;
using Spades.Engine.Model;
using Spades.Match.Gameplay;
using Spades.Meta.Features;
using Spades.Table.PowerUp;

namespace Spades.App.Tests.Match;

/// <summary>The redeals the power-ups ask of the match flow, through the real composition root.</summary>
[Collection(GameRootCollection.Name)]
public sealed class RedealTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>A game past the arranged early rounds (so a set-up chooses no preset of its own), started and dealt.</summary>
    private MatchTable DealtTable(GameType type = GameType.Casual)
    {
        var table = new MatchTable(_launch.DataFolder);
        table.Game.Match.Variables.PlayerLevel.Value = 20;
        // That far on, a new round would offer spades for a video first.
        table.Game.Remote.SpecialAdOffers.Value = new SpecialAdOffersData { Offers = [] };
        table.Flow.StartGame(type);
        Assert.True(table.PlayUntil(() => table.Board.CardsDealt && table.Flow.IsRoundRunning, 30));
        return table;
    }

    /// <summary>
    /// Player.Cards holds ids that index the board's card list, so each id is turned into the
    /// card's text. A set makes two hands equal whatever order their cards lie in.
    /// </summary>
    private static HashSet<string> Hand(MatchTable table, PlayerSide side) =>
        table.Board.GetPlayers().Single(p => p.Side == side).Cards.Select(id => table.Board.Cards[id].ToString()).ToHashSet();

    /// <summary>The new round has been set up and dealt.</summary>
    private static bool Redealt(MatchTable table) => table.Board.CardsDealt && table.Board.MoveId == 0 && table.Flow.IsRoundRunning;

    [Fact]
    public void A_restart_after_two_tricks_by_the_table_s_button_deals_every_seat_its_thirteen_cards_again()
    {
        using var table = DealtTable();
        // The hands, the round number and the level counter are read before a card is played,
        // because the restart must bring back exactly these.
        var dealt = Player.AllSides.ToDictionary(side => side, side => Hand(table, side));
        var (round, counter) = (table.Board.Round, table.Game.Match.Variables.PlayerLevel.Value);
        // MoveId 2 means two tricks are complete. The tap also has to wait for South's turn with
        // card input open.
        Assert.True(table.PlayUntil(() => table.Board.MoveId == 2 && table.SouthToPlay && !table.Game.Interface.Inputs.CardInteractionsBlocked, 120));

        var restart = table.Game.PowerUps.Panel.Find(PowerUps.restart_round)!;
        Assert.True(restart.Interactable);
        table.Tap(restart.Views.ButtonObject.Find("disc")!);
        Assert.True(table.Run(() => Redealt(table), 30));

        foreach (var side in Player.AllSides) Assert.Equal(dealt[side], Hand(table, side));
        // A restart replays the same round, so neither number moves, unlike a change hand, which
        // raises the level counter by one.
        Assert.Equal((round, counter), (table.Board.Round, table.Game.Match.Variables.PlayerLevel.Value));
        Assert.Equal(1, table.Board.GetPowerUpUsage(PowerUps.restart_round));
        // One round_start comes from the first deal and one from the restart.
        Assert.Equal(2, table.Analytics("round_start").Count);
        Assert.False(table.Game.Interface.Inputs.GameplayLocked);
    }

    [Fact]
    public void The_first_change_hand_deals_an_unplayed_preset_of_level_3_or_4_and_a_later_one_deals_at_random()
    {
        using var table = DealtTable();
        var variables = table.Game.Match.Variables;
        // With these three marked as played, the candidates are the seeds of levels 3 and 4 less
        // 3-1, 3-2 and 4-1.
        variables.PlayedSeeds.Value = ["3-1", "3-2", "4-1"];
        var counter = variables.PlayerLevel.Value;
        var presets = table.Game.Bots.FirstRoundsTable;
        var candidates = presets.GetRoundsSeeds(3).Concat(presets.GetRoundsSeeds(4)).Except(["3-1", "3-2", "4-1"]).ToList();

        table.Flow.ChangeHandUsed();
        Assert.True(table.Run(() => Redealt(table), 30));

        Assert.Contains(table.Board.Seed, candidates);
        // The dealt preset is added to the played seeds, which keeps it out of a later choice.
        Assert.Contains(table.Board.Seed, variables.PlayedSeeds.Value);
        Assert.True(table.Game.Tutorials.Handler.IsCompleted(GameplayManager.HandChangeTutorial));
        Assert.Equal(counter + 1, variables.PlayerLevel.Value);

        // The tutorial is completed by now, so this second change no longer takes the preset path
        // although unplayed presets may remain.
        table.Flow.ChangeHandUsed();
        Assert.True(table.Run(() => Redealt(table), 30));
        Assert.Equal("", table.Board.Seed);
    }

    [Theory]
    [InlineData(GameType.Jokers, false)]
    [InlineData(GameType.Casual, true)]
    public void Without_a_preset_to_deal_the_first_change_hand_deals_at_random_and_still_marks_its_tutorial(GameType type, bool everyPresetPlayed)
    {
        using var table = DealtTable(type);
        var presets = table.Game.Bots.FirstRoundsTable;
        // The two rows reach the random deal differently: Jokers with the played seeds left alone,
        // Casual with every preset of levels 3 and 4 used up.
        if (everyPresetPlayed) table.Game.Match.Variables.PlayedSeeds.Value = [.. presets.GetRoundsSeeds(3), .. presets.GetRoundsSeeds(4)];

        table.Flow.ChangeHandUsed();
        Assert.True(table.Run(() => Redealt(table), 30));

        Assert.Equal("", table.Board.Seed);
        Assert.Equal("", table.Game.Match.Variables.DebugSeed.Value);
        Assert.True(table.Game.Tutorials.Handler.IsCompleted(GameplayManager.HandChangeTutorial));
    }

    [Theory]
    [InlineData(GameType.Casual)]
    [InlineData(GameType.JokerJokerDeuceDeuce)]
    public void The_power_hand_deals_south_the_four_aces_five_more_spades_and_four_other_cards(GameType type)
    {
        using var table = DealtTable(type);

        table.Flow.PowerHandUsed();
        Assert.True(table.Run(() => Redealt(table), 30));

        var hand = table.Board.GetPlayerCards(PlayerSide.South);
        Assert.Equal(13, hand.Select(c => c.ToString()).Distinct().Count());
        // The aces are sorted by suit before the comparison, so this holds only while
        // Card.AllSuits lists the suits in ascending order.
        Assert.Equal(Card.AllSuits, hand.Where(c => c.Value == CardValue.Ace).Select(c => c.Suit).OrderBy(s => s));
        Assert.Equal(5, hand.Count(c => c.Suit == CardSuit.Spade && c.Value < CardValue.Ace));
        // Four aces, five lower spades and four lower cards of other suits make 13, which leaves
        // no room for a card ranked above the ace.
        Assert.Equal(4, hand.Count(c => c.Suit != CardSuit.Spade && c.Value < CardValue.Ace));
        Assert.All(hand, c => Assert.True(DeckLayout.Contains(type, c.Suit, c.Value) && c.Value <= CardValue.Ace, c.ToString()));
    }
}
