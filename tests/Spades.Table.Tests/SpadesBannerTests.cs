/*
 * Checks the particle bursts and the banner that follow a spade being played or spades being
 * broken. The tests raise the table's events by hand with a card ID instead of playing the card,
 * then advance time in steps built from the view's own delay constants. A break first bursts on
 * the card, then scales the banner in, holds it and scales it out; a later spade only bursts. A
 * new round or a closed table must cancel whatever is still waiting.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Ui.Particles;
using Spades.Table.Board;

namespace Spades.Table.Tests;

public class SpadesBannerTests
{
    private static (TableFixture Table, UIView_SpadesPlayed Banner) Dealt()
    {
        var table = new TableFixture();
        table.Start();
        table.DealAndBid();
        return (table, table.Views.Screen.SpadesPlayed);
    }

    /// <summary>
    /// Throws when no card matches, so a test stops here instead of going on without its card.
    /// </summary>
    private static Card Find(TableFixture table, Func<Card, bool> which) => table.Board.Cards.First(which);

    [Fact]
    public void Breaking_spades_bursts_on_the_card_after_a_moment_then_pops_the_banner_in_and_out()
    {
        var (table, banner) = Dealt();
        var spade = Find(table, c => c.Suit == CardSuit.Spade && c.Value == CardValue.Queen);
        var at = table.ViewOf(spade).Node.Position;

        table.Views.SpadesBroken.Invoke(spade.ID);
        // Stops 0.1 seconds short of the burst; the next step of 0.15 lands 0.05 past it.
        table.Seconds(UIView_SpadesPlayed.BrokenParticlesDelay - 0.1);
        Assert.Equal(0, banner.SpadesBrokenParticles.LiveCount);

        table.Seconds(0.15);
        Assert.True(banner.SpadesBrokenParticles.LiveCount > 0);
        // Only X and Y are compared, so the particles may lie at another depth than the card.
        Assert.Equal(new Vector2(at.X, at.Y), new Vector2(banner.SpadesBrokenParticles.Node.Position.X, banner.SpadesBrokenParticles.Node.Position.Y));
        Assert.Equal(Vector3.Zero, banner.Banner.LocalScale);

        // The time so far is the particle delay plus 0.05, so this step ends 0.05 seconds after
        // the banner has reached full size.
        table.Seconds(UIView_SpadesPlayed.ShowDelay - UIView_SpadesPlayed.BrokenParticlesDelay + UIView_SpadesPlayed.ScaleSeconds);
        Assert.True(banner.IsShown);
        Assert.Equal(1f, banner.Banner.LocalScale.X, 2);

        table.Seconds(UIView_SpadesPlayed.HoldSeconds + UIView_SpadesPlayed.ScaleSeconds + 0.1);
        Assert.False(banner.IsShown);
        Assert.Equal(0f, banner.Banner.LocalScale.X, 2);
    }

    [Theory]
    [InlineData(CardValue.JokerBig, "joker_big_particles")]
    [InlineData(CardValue.JokerLittle, "joker_little_particles")]
    [InlineData(CardValue.TwoDeuceDeuce, "two_deuce_deuce_particles")]
    public void A_joker_table_special_card_breaking_spades_bursts_in_its_own_colours(CardValue value, string particles)
    {
        var table = new TableFixture();
        // The special cards looked up below need this game type's deck.
        table.Start(gameType: GameType.JokerJokerDeuceDeuce);
        table.DealAndBid();
        var banner = table.Views.Screen.SpadesPlayed;

        table.Views.SpadesBroken.Invoke(Find(table, c => c.Value == value).ID);
        table.Seconds(UIView_SpadesPlayed.BrokenParticlesDelay + 0.05);

        var emitters = new[] { banner.SpadesBrokenParticles, banner.JokerBigParticles, banner.JokerLittleParticles, banner.TwoDeuceDeuceParticles };
        // All four emitters are filtered by live particles, so the test also fails if the ordinary
        // burst runs beside the special one.
        Assert.Equal([particles], emitters.Where(e => e.LiveCount > 0).Select(e => e.Node.Name));
    }

    [Fact]
    public void A_later_spade_bursts_in_its_seats_colours_without_the_banner()
    {
        var (table, banner) = Dealt();
        // Values from the little joker upwards are left out, which keeps the test to an ordinary
        // spade.
        var west = Find(table, c => c.Suit == CardSuit.Spade && c.Owner == PlayerSide.West && c.Value < CardValue.JokerLittle);

        table.Views.SpadesPlayed.Invoke(west.ID);
        table.Seconds(UIView_SpadesPlayed.PlayedParticlesDelay + 0.05);

        Assert.Equal(["spades_played_particles_West"],
            banner.SpadesPlayedParticles.Concat([banner.SpadesBrokenParticles]).Where(e => e.LiveCount > 0).Select(e => e.Node.Name));
        // Waits past the moment at which a break would have brought up the banner.
        table.Seconds(UIView_SpadesPlayed.ShowDelay);
        Assert.False(banner.IsShown);
    }

    [Fact]
    public void A_card_no_view_holds_still_shows_the_banner_without_particles()
    {
        var (table, banner) = Dealt();

        // An ID that no card view holds leaves the burst without a position; the banner does not
        // need one and must still appear.
        table.Views.SpadesBroken.Invoke(999);
        table.Seconds(UIView_SpadesPlayed.ShowDelay + UIView_SpadesPlayed.ScaleSeconds);

        Assert.True(banner.IsShown);
        Assert.Equal(0, banner.SpadesBrokenParticles.LiveCount);
    }

    [Fact]
    public void A_break_pending_when_a_new_round_starts_or_the_table_closes_never_pops_the_banner()
    {
        var (table, banner) = Dealt();
        var spade = Find(table, c => c.Suit == CardSuit.Spade);

        table.Views.SpadesBroken.Invoke(spade.ID);
        // Half a second in, the banner is still pending, so the new round has something to cancel.
        table.Seconds(0.5);
        table.Views.GameplayStarted.Invoke();
        table.Seconds(UIView_SpadesPlayed.ShowDelay);
        Assert.False(banner.IsShown);
        Assert.Equal(0, banner.SpadesBrokenParticles.LiveCount);

        table.Views.SpadesBroken.Invoke(spade.ID);
        table.Seconds(0.5);
        // Time goes on while the table is closed and the banner would have come due. Reopening
        // must neither show it nor leave it partly scaled.
        table.Screen().SetActive(false);
        table.Seconds(UIView_SpadesPlayed.ShowDelay);
        table.Screen().SetActive(true);
        table.Frames(2);
        Assert.False(banner.IsShown);
        Assert.Equal(Vector3.Zero, banner.Banner.LocalScale);
    }
}
