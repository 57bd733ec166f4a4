/*
 * Checks how a card view follows the card model it is bound to. Initialize binds the two; after
 * that, changes to the card's flags and its Append requests must show in the view's sprite,
 * colour, glow and node, and Reset ends the binding. Some tests bind a hand-made card to the first
 * view of the pool, others use a dealt table where the turn and the bid matter. Faces come from
 * the fixture's Look, whose load event makes bound views fetch their sprite again.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Cards;

namespace Spades.Table.Tests;

public class CardViewTests
{
    [Fact]
    public void Binding_a_view_twice_to_one_card_follows_each_request_once_and_a_new_card_lets_go_of_the_old()
    {
        var table = new TableFixture();
        table.Start();
        var card = new Card(0, CardSuit.Heart, CardValue.Ten);
        var view = table.Views.Board.CardViews[0];
        view.Initialize(card);
        // Bound twice on purpose: if the view listened twice, the rotation below would add 20
        // degrees instead of 10.
        view.Initialize(card);
        // Start values are read after binding, so only the requests that follow are measured.
        var turn = view.Node.LocalEulerAngles.Z;
        var place = view.Node.AnchoredPosition3D;

        card.AppendRotation(new Vector3(0, 0, 10), 0f);
        card.AppendAnchoredPosition(new Vector3(5, 0, 0), 0f);
        Assert.Equal(turn + 10, view.Node.LocalEulerAngles.Z, 3);
        Assert.Equal(place.X + 5, view.Node.AnchoredPosition3D.X, 3);
        Assert.Equal("card_Heart_Ten", view.Node.Name);

        view.Initialize(new Card(1, CardSuit.Club, CardValue.Two));
        // The old card must no longer move the view. The turn stays at +10, where one more
        // followed request would make it +20.
        card.AppendRotation(new Vector3(0, 0, 10), 0f);
        Assert.Equal(turn + 10, view.Node.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// The key is the drawn suit and the card's rank number, as in heart_10. TwoDeuceDeuce is the
    /// exception: its suit is Spade but its picture is diamond_2.
    /// </summary>
    [Theory]
    [InlineData(CardSuit.Spade, CardValue.Ace, "spade_14")]
    [InlineData(CardSuit.Heart, CardValue.Ten, "heart_10")]
    [InlineData(CardSuit.Spade, CardValue.TwoDeuce, "spade_2")]
    [InlineData(CardSuit.Spade, CardValue.TwoDeuceDeuce, "diamond_2")]
    [InlineData(CardSuit.Spade, CardValue.JokerBig, "spade_18")]
    public void An_open_card_shows_its_themed_face_and_a_closed_one_the_back(CardSuit suit, CardValue value, string key)
    {
        var table = new TableFixture();
        table.Start();
        var card = new Card(0, suit, value);
        var view = table.Views.Board.CardViews[0];
        view.Initialize(card);
        Assert.Equal("back", view.MainView.Sprite!.Name);

        card.IsOpened = true;
        Assert.Equal(key, view.MainView.Sprite!.Name);

        // The face changes under the same key, so the view has to look it up again when the load
        // event is raised.
        table.Look.ReplaceFace(key, "redrawn");
        table.Look.RaiseFaceLoaded();
        Assert.Equal("redrawn", view.MainView.Sprite!.Name);
    }

    [Fact]
    public void South_is_greyed_out_only_after_its_bid_and_only_on_unplayable_open_cards()
    {
        var table = new TableFixture();
        table.Start();
        table.Deal();
        var south = table.Board.GetPlayerCards(PlayerSide.South);
        // Before South's bid no card is shaded, so the whole hand can be judged at full colour.
        Assert.All(south, c => Assert.Equal(Rgba.White, table.ViewOf(c).MainView.Color));

        table.Bots.PlaceBids();
        table.Bots.StartSouthTurn();
        foreach (var card in south)
        {
            // The expected colour follows each card's own flag, so the check holds for whatever
            // hand was dealt.
            var expected = card.IsInteractable ? Rgba.White : table.Views.CardServices.ShadeColor;
            Assert.Equal(expected, table.ViewOf(card).MainView.Color);
        }
        // East's card keeps its full colour during the same turn, since the shade is meant for
        // South's hand.
        var bot = table.Board.GetPlayerCards(PlayerSide.East)[0];
        Assert.Equal(Rgba.White, table.ViewOf(bot).MainView.Color);
    }

    [Fact]
    public void The_glow_shows_on_an_open_selected_or_recommended_card_and_survives_a_face_reload()
    {
        var table = new TableFixture();
        table.Start();
        var card = new Card(0, CardSuit.Club, CardValue.Queen);
        var view = table.Views.Board.CardViews[0];
        view.Initialize(card);
        card.IsRecommended = true;
        // Recommended but still closed: a glow here would give away something about a card that
        // shows its back.
        Assert.False(view.HighlightView.Enabled);

        card.IsOpened = true;
        Assert.True(view.HighlightView.Enabled);
        // Loading a face redraws the view, and that redraw must not switch the glow off.
        table.Look.RaiseFaceLoaded();
        Assert.True(view.HighlightView.Enabled);
        card.IsRecommended = false;
        Assert.False(view.HighlightView.Enabled);
    }

    [Fact]
    public void Showing_and_hiding_a_face_changes_the_picture_only_and_a_back_never_glows()
    {
        var table = new TableFixture();
        table.Start();
        var view = table.Views.Board.CardViews[0];
        view.Reset();
        // With no card bound there is no face to show, so the view keeps its back and stays
        // hidden.
        view.ShowCardFace();
        Assert.Equal(("back", false), (view.MainView.Sprite!.Name, view.MainView.Enabled));

        var card = new Card(0, CardSuit.Diamond, CardValue.Jack) { IsSelected = true };
        view.Initialize(card);
        // Shows the face while the model stays closed. Picture and model may differ after this
        // call, as the check of IsOpened confirms.
        view.ShowCardFace();
        Assert.Equal(("diamond_11", "glow"), (view.MainView.Sprite!.Name, view.HighlightView.Sprite!.Name));
        Assert.False(card.IsOpened);

        card.IsOpened = true;
        Assert.True(view.HighlightView.Enabled);
        // The reverse case: the back is shown over an open card, and the glow goes although the
        // card is still selected.
        view.HideCardFace();
        Assert.Equal(("back", false), (view.MainView.Sprite!.Name, view.HighlightView.Enabled));
        Assert.True(card.IsOpened);

        // The model's next change puts the view back in step with it.
        card.IsRecommended = true;
        table.Look.RaiseFaceLoaded();
        Assert.Equal(("diamond_11", true), (view.MainView.Sprite!.Name, view.HighlightView.Enabled));
    }

    [Fact]
    public void Appends_start_from_where_the_card_stands_and_a_zero_duration_applies_at_once()
    {
        var table = new TableFixture();
        table.Start();
        var card = new Card(0, CardSuit.Club, CardValue.Queen);
        var view = table.Views.Board.CardViews[0];
        view.Initialize(card);
        var start = view.Node.AnchoredPosition3D;

        card.AppendAnchoredPosition(new Vector3(100, 0, 0), 0.2f);
        table.Seconds(0.1);
        // Sent halfway through the first move. It starts from where the card stands and replaces
        // the rest of that move: X stays at the midway value instead of reaching +100, while Y
        // goes the full 50 up.
        card.AppendAnchoredPosition(new Vector3(0, 50, 0), 0.2f);
        var midway = view.Node.AnchoredPosition3D;
        table.Seconds(0.4);
        Assert.Equal(midway.X, view.Node.AnchoredPosition3D.X, 2);
        Assert.Equal(start.Y + 50, view.Node.AnchoredPosition3D.Y, 2);

        card.AppendRotation(new Vector3(0, 0, -180), 0f);
        // The angle must read -180 and not the equivalent 180, so the sign of the requested turn
        // is kept.
        Assert.Equal(-180f, view.Node.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Reset_unbinds_hides_and_puts_the_view_back_at_its_resting_place()
    {
        var table = new TableFixture();
        table.Start();
        var card = new Card(0, CardSuit.Club, CardValue.Queen);
        var view = table.Views.Board.CardViews[0];
        view.Initialize(card);
        // Sorting order and scale are moved away from their defaults first, so that Reset has
        // something to undo.
        card.SetSortingOrder(9);
        card.SetScaleImmediate(new Vector3(2, 2, 2));

        view.Reset();

        Assert.Null(view.Card);
        Assert.False(view.MainView.Enabled);
        Assert.Equal(Card.DefaultSortingOrder, view.MainView.SortingOrder);
        Assert.Equal(CardViewDefault.ResetLocalPosition, view.Node.LocalPosition);
        // Compared with the view's own start scale, not with a fixed number.
        Assert.Equal(view.StartScale, view.Node.LocalScale);
    }
}
