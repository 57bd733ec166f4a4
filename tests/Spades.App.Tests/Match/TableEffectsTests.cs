/*
 * Plays rounds through the real composition root and checks what accompanies the cards. One test
 * polls the spades banner while two rounds are played and compares it with the broken-spades event
 * and the message sound. The other plays a single round, counts the sounds the silent player
 * recorded, and then switches the sound setting off. Both rely on differences from an earlier
 * count, because the player's record keeps growing.
 */
using Spades.Engine.Model;
using Spades.Platform.Audio;
using Spades.Table.Audio;

namespace Spades.App.Tests.Match;

/// <summary>What the table shows and plays around the cards in a match through the real root: the spades banner and the sounds.</summary>
[Collection(GameRootCollection.Name)]
public sealed class TableEffectsTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    /// <summary>
    /// Either result screen counts, but only once input is free and a rewards state has moved above
    /// zero, so a caller never stops halfway through the payout.
    /// </summary>
    private static bool ResultShown(MatchTable table) =>
        (ReferenceEquals(table.Current, table.States.RoundResult) || ReferenceEquals(table.Current, table.States.GameOver))
        && table.Game.Interface.GlobalInputBlock.IsEmpty && table.Board.RoundRewardsState + table.Board.GameRewardsState > 0;

    [Fact]
    public void Each_round_shows_the_spades_banner_once_for_the_first_spade_played_while_spades_were_not_broken()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var banner = table.Game.Table.Screen.SpadesPlayed;
        var player = (SilentAudioPlayer)table.Game.Platform.Audio;
        var broken = new List<int>();
        table.Game.Table.SpadesBroken.Subscribe(broken.Add);
        // Keeps the table at each result, so the asserts see the finished round before
        // ContinueAfterRound moves on.
        table.ContinueAfterResults = false;
        table.TapPlay();

        for (var round = 1; round <= 2; round++)
        {
            // The subscription outlives the round, so the list is emptied to hold this round's
            // event alone.
            broken.Clear();
            var messages = player.Played.Count(p => p.Name == TableSoundNames.Message);
            var (shows, wasShown) = (0, false);
            int? firstSpade = null;
            Assert.True(table.PlayUntil(() =>
            {
                // Counts the change from hidden to shown: a banner seen up on thirty polls in a
                // row still adds one, and a second appearance would make two.
                if (banner.IsShown && !wasShown) shows++;
                wasShown = banner.IsShown;
                // The first spade seen out of a hand is kept, and later ones do not replace it.
                // Its ID must match the one the event reports.
                firstSpade ??= table.Board.Cards.FirstOrDefault(c => c.Suit == CardSuit.Spade && !c.IsInHand)?.ID;
                return ResultShown(table);
            }), $"round {round} did not reach its result");

            // Every card is played in a round, so spades always break: once.
            Assert.Equal(1, shows);
            Assert.Equal([firstSpade!.Value], broken);
            Assert.Equal(messages + 1, player.Played.Count(p => p.Name == TableSoundNames.Message));
            table.ContinueAfterRound();
        }
    }

    [Fact]
    public void A_round_plays_the_table_sounds_in_the_sound_group_which_the_sound_setting_silences()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var player = (SilentAudioPlayer)table.Game.Platform.Audio;
        var before = player.Played.Count;
        table.TapPlay();
        Assert.True(table.PlayRound());
        // A sound starts on the frame after it is asked for.
        table.Frames(2);

        var played = player.Played.Skip(before).ToList();
        Assert.All(played, p => Assert.Equal(AudioGroups.Sound, p.Group));
        var names = played.Select(p => p.Name).ToList();
        // One throw per card, four seats in each trick. The prefix match lets differently suffixed
        // throw sounds count together.
        Assert.Equal(BoardData.TricksPerRound * 4, names.Count(n => n.StartsWith(TableSoundNames.CardThrown, StringComparison.Ordinal)));
        Assert.Equal(BoardData.TricksPerRound,
            names.Count(n => n is TableSoundNames.CardsCollectedTeam1 or TableSoundNames.CardsCollectedTeam2));
        Assert.Equal(4, names.Count(n => n.StartsWith("table/placed_bid_", StringComparison.Ordinal)));
        foreach (var once in new[] { TableSoundNames.CardsShuffle, TableSoundNames.CardsDealt, TableSoundNames.ShakeBoard, TableSoundNames.PopupOpened, TableSoundNames.RoundCompleted })
            Assert.Equal(1, names.Count(n => n == once));
        // South picked a bid and confirmed it with the popup's buttons; the round's rewards were paid.
        Assert.Contains(TableSoundNames.ButtonClick, names);
        Assert.Contains(TableSoundNames.RewardsClaimed, names);
        Assert.All(names, n => Assert.True(player.IsLoaded(n), $"{n} was played but never made"));

        Assert.Equal(1f, player.GetGroupVolume(AudioGroups.Sound));
        // The volume is read a second after the switch, which leaves time for a change that is not
        // immediate.
        table.Game.Settings.Player.SoundsVariable.Value = false;
        table.Seconds(1);
        Assert.Equal(0f, player.GetGroupVolume(AudioGroups.Sound));
    }
}
