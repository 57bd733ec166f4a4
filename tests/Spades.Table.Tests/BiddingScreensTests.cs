/*
 * Drives the bid popup, the nil explanation and the blind nil question through a whole match
 * fixture. A test deals, opens a state, presses buttons by calling their handlers, then advances
 * frames or seconds so that state changes and tweens can finish before it asserts. The outcome is
 * read from three places: the local player's bid on the board, the interface's current state and
 * the completed tutorials. The collection at the end keeps these tests from running beside others.
 */
using Spades.Engine.Model;
using Spades.Table.Match;

namespace Spades.Table.Tests;

[Collection(MatchScreensCollection.Name)]
public sealed class BiddingScreensTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own fixture
    /// and Dispose releases it.
    /// </summary>
    private readonly MatchScreensFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UIBehaviour_PlaceBid Popup => _f.Screens.PlaceBid;

    /// <summary>
    /// The button's index equals its bid value, so Pick(0) is nil. The click handler is called
    /// directly, without a hit test on the screen.
    /// </summary>
    private void Pick(int bid) => Popup.BidButtons[bid].Node.GetComponent<UIButton_SelectBid>()!.OnButtonClick();

    [Fact]
    public void The_first_bid_ever_offers_only_the_allowed_values_with_the_tooltip_and_every_later_bid_offers_all()
    {
        _f.Game.Remote.MatchScreens.AllowedFirstBids.Value = [2, 3, 4];
        _f.Deal();
        var north = _f.Game.Table.Board.Avatar(PlayerSide.North).Node;
        var seat = north.Position;

        _f.Open(_f.States.PlaceBid);

        // Checks the values 0 to 13 and expects just the three allowed ones to be open.
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 14).Where(i => Popup.BidButtons[i].Interactable));
        Assert.True(Popup.TooltipView.ActiveInHierarchy);
        Assert.True(north.Position.Y > seat.Y, "North's seat moves up to make room for the tooltip");
        Assert.False(Popup.PlayButtonView.ActiveInHierarchy);

        // Nothing is selected yet, so confirming must neither place a bid nor close the popup.
        Popup.PlaceBid();
        Assert.False(_f.Board.GetLocalPlayer().BidPlaced);
        // The back key cannot close it: the match waits for South's bid.
        _f.Host.Input.Back();
        _f.Host.AdvanceFrames(2);
        Assert.Same(_f.States.PlaceBid, _f.Ui.CurrentState);

        Pick(3);
        _f.Host.AdvanceFrames(1);
        Assert.True(Popup.PlayButtonView.ActiveSelf);
        // Confirmed twice in a row, like a double tap; the result must be the same as after one
        // confirmation.
        Popup.PlaceBid();
        Popup.PlaceBid();
        _f.Seconds(0.3);

        var south = _f.Board.GetLocalPlayer();
        Assert.Equal((true, 3), (south.BidPlaced, south.Bid));
        Assert.Same(_f.Game.Interface.GameState, _f.Ui.CurrentState);
        Assert.True(_f.Tutorials.IsCompleted(MatchTutorialIds.FirstBid));
        Assert.Equal(seat, north.Position);

        // The first-bid tutorial is now completed, so the allowed list no longer applies although
        // it still holds 2, 3 and 4.
        _f.Open(_f.States.PlaceBid);

        Assert.All(Popup.BidButtons, b => Assert.True(b.Interactable));
        Assert.False(Popup.TooltipView.ActiveInHierarchy);
        Assert.Equal(-1, Popup.SelectedBid);
    }

    /// <summary>
    /// An empty list and a list with only values outside 0 to 13 would both leave no button to
    /// press, and the match could not go on; the restriction is dropped instead.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 14, -1 })]
    public void A_first_bid_list_that_allows_no_bid_value_leaves_every_value_open(int[] allowed)
    {
        _f.Game.Remote.MatchScreens.AllowedFirstBids.Value = allowed;
        _f.Deal();

        _f.Open(_f.States.PlaceBid);

        Assert.All(Popup.BidButtons, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void The_hand_draws_above_the_bid_popup_while_it_is_open_and_no_card_stays_lifted_by_the_opening_wave()
    {
        _f.Deal();
        var cards = _f.Board.GetPlayerCards(PlayerSide.South);
        var before = cards.Select(c => _f.Game.Table.Board.GetCardView(c.ID)!.Node.Position.Y).ToList();

        _f.Open(_f.States.PlaceBid);
        _f.Seconds(0.5);
        // One above the popup's own order, which is what puts the hand in front of it.
        var order = MatchScreens.PlaceBidSortingOrder + 1;
        Assert.All(cards, c => Assert.Equal(order, _f.Game.Table.Board.GetCardView(c.ID)!.MainView.SortingOrder));

        // Confirmed in the middle of the wave: the risen cards come down, the rest never rise.
        Pick(4);
        Popup.PlaceBid();
        _f.Seconds(1.5);

        Assert.All(cards, c => Assert.Equal(Spades.Engine.Model.Card.DefaultSortingOrder, _f.Game.Table.Board.GetCardView(c.ID)!.MainView.SortingOrder));
        var after = cards.Select(c => _f.Game.Table.Board.GetCardView(c.ID)!.Node.Position.Y).ToList();
        // Compares card by card with half a unit of tolerance, since a tweened position need not
        // return to exactly the same float.
        Assert.Equal(before, after, (a, b) => Math.Abs(a - b) < 0.5f);
    }

    [Theory]
    [InlineData(GameType.Casual, true)]
    [InlineData(GameType.Multiplayer, false)]
    public void A_first_nil_bid_explains_going_nil_once_and_never_at_an_online_looking_table(GameType gameType, bool explained)
    {
        // With the first-bid tutorial done every value is open, so nil can be picked whatever the
        // allowed list holds.
        _f.Tutorials.MarkCompleted(MatchTutorialIds.FirstBid);
        _f.Deal(gameType);

        _f.Open(_f.States.PlaceBid);
        Pick(0);
        Popup.PlaceBid();
        _f.Host.AdvanceFrames(2);

        Assert.Equal(explained, ReferenceEquals(_f.States.GoingNil, _f.Ui.CurrentState));
        if (explained) Assert.Contains(_f.Board.NilScore.ToString(), _f.Screens.GoingNil.DescriptionView.Text);

        // Leaves the explanation in the casual case. The second nil bid must then lead straight to
        // the game state, which shows that the explanation comes only once.
        _f.Ui.OnBack();
        _f.Open(_f.States.PlaceBid);
        Pick(0);
        Popup.PlaceBid();
        _f.Host.AdvanceFrames(2);

        Assert.Same(_f.Game.Interface.GameState, _f.Ui.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_blind_nil_question_places_the_blind_nil_only_when_accepted_and_closes_either_way(bool accept)
    {
        _f.Deal();
        _f.Open(_f.States.BlindNilConfirmation);
        // A blind nil counts double, so the question must name twice the board's nil score.
        Assert.Contains((_f.Board.NilScore * 2).ToString(), _f.Screens.BlindNil.QuestionView!.Text);

        if (accept)
        {
            // Accepting twice must still place a single blind nil, as the count of 1 below checks.
            _f.Screens.BlindNil.AcceptBlindNil();
            _f.Screens.BlindNil.AcceptBlindNil();
        }
        else
        {
            _f.Screens.BlindNil.SeeCards();
        }
        _f.Host.AdvanceFrames(2);

        Assert.Equal(accept ? 1 : 0, _f.Flow.BlindNils);
        var south = _f.Board.GetLocalPlayer();
        Assert.Equal((accept, accept), (south.BidPlaced, south.BlindNilApplied));
        Assert.Same(_f.Game.Interface.GameState, _f.Ui.CurrentState);
    }
}

/// <summary>
/// Test classes join by this name; they then run one after another and not in parallel with other
/// collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MatchScreensCollection
{
    public const string Name = "MatchScreens";
}
