/*
 * Runs a match in which the remote config offers spades for one watched video, with a simulated ad
 * network supplying that video. The config file goes into the launch's data folder before the
 * table is built on it. The test then follows one path: the offer opens before the deal, the video
 * is watched and closed, the reward lands, and the round is played out. It ends at the next deal,
 * where the day's single allowed video is already used up.
 */
using Spades.App.Composition;
using Spades.Meta.Rewards;
using Spades.Platform.Ui.Ads;
using Spades.Platform.Ui.Text;

namespace Spades.App.Tests.Match;

/// <summary>The special ad offer through the composition root: the match's round start, the simulated network's videos, the rewards.</summary>
[Collection(GameRootCollection.Name)]
public sealed class SpecialOfferMatchTests : IDisposable
{
    private static readonly SimulatedAdNetworkOptions Filling = new() { MinLoadSeconds = 0.1, MaxLoadSeconds = 0.2, FillRate = 1 };

    private const string Offers = """
        { "unlock_level": 1, "frequency": 1, "offers": [
          { "id": "gift", "ads_watched": 1, "ads_watched_days": 1, "spades": 150, "tickets": 2, "specials_played_days": 3 } ] }
        """;

    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    [Fact]
    public void A_new_round_offers_spades_before_the_deal_a_watched_video_pays_them_and_the_round_goes_on_without_a_second_offer()
    {
        File.WriteAllText(Path.Combine(_launch.DataFolder, "remote_config.json"),
            $$"""{ "ad_system_config": { "interstitial_start": 99, "banner_start": 99 }, "special_ad_offers_data": {{Offers}} }""");
        using var table = new MatchTable(_launch.DataFolder, platform: PlatformParts.Headless() with { AdSimulation = Filling });
        table.Game.Settings.Skill.DeclaredSkill.Value = 2;
        var offer = table.Game.SpecialOffer;
        var standIn = table.Game.Ads.Network!.StandIn;
        // Taken before play starts, so the reward is checked as a difference of exactly 150
        // whatever the opening balance is.
        var before = table.Game.Progression.Currencies.Spades;
        table.TapPlay();

        Assert.True(table.Run(() => ReferenceEquals(table.Current, offer.State), 10));
        Assert.Equal(RewardType.Spades, offer.Screen.ChosenRewardType);
        Assert.Equal("+150<sprite name=\"spade\">", MatchTable.Find(offer.Screen.Content, "reward").GetComponent<TextLabel>()!.Text);
        // Empty hands at this moment show that the offer holds back the deal.
        Assert.All(table.Board.GetPlayers(), p => Assert.Empty(p.Cards));

        table.Seconds(0.5);
        table.Tap(MatchTable.Find(offer.Screen.Content, "watch"));
        Assert.Equal("special_offer_gift_spades", standIn.PlacementText);
        table.Seconds(15.1);
        table.Tap(standIn.CloseButton);

        Assert.True(table.Run(() => !offer.Screen.IsOpen && table.Game.Interface.GlobalInputBlock.IsEmpty, 10));
        Assert.Equal(before + 150, table.Game.Progression.Currencies.Spades);
        Assert.Equal(1, table.Game.Ads.RewardedByDay.Value.Values.Sum());
        Assert.True(table.PlayRound());

        // The next round's offer counts today's video: with one allowed, none qualifies.
        table.ContinueAfterResults = true;
        // Thirteen cards in each hand mean the second deal is complete, so the moment at which an
        // offer could precede it has passed.
        Assert.True(table.PlayUntil(() => table.Board.GetPlayers().All(p => p.Cards.Count == 13)));
        Assert.False(offer.Screen.IsOpen);
    }
}
