using Spades.Framework.Audio;
using Spades.Platform.Audio;

namespace Spades.Table.Audio;

/// <summary>
/// The sounds of the table, the match flow and the match screens, synthesised once at start and
/// loaded into the audio player; each plays in the sound group, so the player's sound setting
/// silences all of them. Without a sound device the player keeps only their lengths.
/// </summary>
public sealed class TableSounds
{
    private readonly AudioSystem _audio;

    public TableSounds(AudioSystem audio, IAudioPlayer player)
    {
        _audio = audio;
        foreach (var (name, clip) in TableSoundClips.Synthesised) player.Load(name, clip);

        CardThrown = Sound(TableSoundClips.Variants, TableSoundNames.CardThrown, minVolume: 0.8f);
        CardsDealt = Dedicated(TableSoundNames.CardsDealt);
        DeckPlaced = Sound(TableSoundNames.DeckPlaced);
        CardsCollectedTeam1 = Sound(TableSoundNames.CardsCollectedTeam1);
        CardsCollectedTeam2 = Sound(TableSoundNames.CardsCollectedTeam2);
        ShakeBoard = Sound(TableSoundNames.ShakeBoard);
        PlacedBid = [.. Enumerable.Range(0, TableSoundNames.PlacedBidCount).Select(i => Sound(TableSoundNames.PlacedBid(i)))];
        TeamWinsTrick = Sound(TableSoundNames.TeamWinsTrick);
        BidMet = Sound(TableSoundNames.BidMet);
        CardsShuffle = Dedicated(TableSoundNames.CardsShuffle);
        CardsEnter = Sound(TableSoundNames.CardsEnter);
        CardsSlide = Sound(TableSoundNames.CardsSlide);
        CardsMerge = Sound(TableSoundNames.CardsMerge);
        CardsMove = Sound(TableSoundNames.CardsMove);
        DealerChipPlaced = Sound(TableSoundNames.DealerChipPlaced);
        NilBroken = Sound(TableSoundNames.NilBroken);
        TimerTick = Dedicated(TableSoundNames.TimerTick);
        SmallSpades = Sound(TableSoundNames.SmallSpades);
        Message = Sound(TableSoundNames.Message);
        PopupOpened = Sound(TableSoundNames.PopupOpened);
        RoundCompleted = Sound(TableSoundNames.RoundCompleted);
        GameLost = Sound(TableSoundNames.GameLost);
        // Taps in quick succession would pile up clicks.
        ButtonClick = new AudioData(audio) { Sounds = [One(TableSoundNames.ButtonClick)], UseDelayBetweenSounds = true, DelayBetweenSounds = 0.05f };
        RewardsClaimed = Sound(TableSoundNames.RewardsClaimed);
    }

    /// <summary>A card lands on the table (one of a few variants).</summary>
    public AudioData CardThrown { get; }

    /// <summary>The hands are dealt; stopped when the deal is skipped.</summary>
    public AudioData CardsDealt { get; }

    public AudioData DeckPlaced { get; }

    /// <summary>A trick goes to South's team's pile.</summary>
    public AudioData CardsCollectedTeam1 { get; }

    /// <summary>A trick goes to the other team's pile.</summary>
    public AudioData CardsCollectedTeam2 { get; }

    /// <summary>The table shakes when spades are broken.</summary>
    public AudioData ShakeBoard { get; }

    /// <summary>Entry 0 for South's bid, entries 1 to 3 for the bots in the order they bid.</summary>
    public IReadOnlyList<AudioData> PlacedBid { get; }

    public AudioData TeamWinsTrick { get; }
    public AudioData BidMet { get; }

    /// <summary>The riffle of the deck presentation; stopped when the deal is skipped.</summary>
    public AudioData CardsShuffle { get; }

    public AudioData CardsEnter { get; }
    public AudioData CardsSlide { get; }
    public AudioData CardsMerge { get; }
    public AudioData CardsMove { get; }
    public AudioData DealerChipPlaced { get; }
    public AudioData NilBroken { get; }

    /// <summary>The last seconds of a countdown ring, a tick a second; stopped with the ring.</summary>
    public AudioData TimerTick { get; }

    /// <summary>The spades particles of a broken spade.</summary>
    public AudioData SmallSpades { get; }

    /// <summary>The spades-broken banner comes in.</summary>
    public AudioData Message { get; }

    public AudioData PopupOpened { get; }
    public AudioData RoundCompleted { get; }
    public AudioData GameLost { get; }
    public AudioData ButtonClick { get; }
    public AudioData RewardsClaimed { get; }

    private static Sounds One(string clip, float minVolume = 1f) => new() { Clips = [new ClipData(clip) { MinVolume = minVolume }] };

    private AudioData Sound(string clip) => new(_audio) { Sounds = [One(clip)] };

    private AudioData Sound(int variants, string clip, float minVolume) => new(_audio)
    {
        Sounds = [new Sounds { Clips = [.. Enumerable.Range(0, variants).Select(i => new ClipData(TableSoundNames.Variant(clip, i)) { MinVolume = minVolume })] }],
    };

    // A stoppable sound keeps a source of its own.
    private AudioData Dedicated(string clip) => new(_audio) { Sounds = [One(clip)], UseDifferentAudioSource = true };
}
