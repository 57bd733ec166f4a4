using Spades.Platform.Audio;
using static Spades.Platform.Audio.SoundSynth;

namespace Spades.Table.Audio;

/// <summary>
/// The table's sounds, synthesised: card flicks and swishes from filtered noise, chimes from struck
/// bars tuned to one bright major key, so cues that follow each other never clash.
/// </summary>
public static class TableSoundClips
{
    // Notes of the key the chimes share.
    private const float G4 = 392f, C5 = 523.25f, Eb5 = 622.25f, E5 = 659.25f, G5 = 783.99f, A5 = 880f;
    private const float C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f, A6 = 1760f, C7 = 2093f, E7 = 2637f, G7 = 3136f, A7 = 3520f;

    /// <summary>Variants of one sound: a card landing sounds a little different each time.</summary>
    public const int Variants = 3;

    /// <summary>Every clip by name; names of variants end in "_0", "_1" ...</summary>
    public static IReadOnlyList<(string Name, Func<AudioClip> Make)> All { get; } =
    [
        .. Variations(TableSoundNames.CardThrown, CardThrown),
        (TableSoundNames.CardsDealt, CardsDealt),
        (TableSoundNames.DeckPlaced, DeckPlaced),
        (TableSoundNames.CardsCollectedTeam1, () => Swish(21, rising: true)),
        (TableSoundNames.CardsCollectedTeam2, () => Swish(22, rising: false)),
        (TableSoundNames.ShakeBoard, ShakeBoard),
        .. Enumerable.Range(0, TableSoundNames.PlacedBidCount).Select(i => (TableSoundNames.PlacedBid(i), (Func<AudioClip>)(() => PlacedBid(i)))),
        (TableSoundNames.TeamWinsTrick, TeamWinsTrick),
        (TableSoundNames.BidMet, BidMet),
        (TableSoundNames.CardsShuffle, CardsShuffle),
        (TableSoundNames.CardsEnter, () => Normalized(Noise(0.36f, 1f, 41, 250, 1200, attack: 0.14f, decay: 6f, endHighCut: 5200), 0.3f)),
        (TableSoundNames.CardsSlide, () => Normalized(Noise(0.16f, 1f, 42, 700, 3000, attack: 0.02f, decay: 6f, endHighCut: 6500), 0.28f)),
        (TableSoundNames.CardsMerge, CardsMerge),
        (TableSoundNames.CardsMove, () => Normalized(Noise(0.14f, 1f, 45, 600, 4500, attack: 0.03f, decay: 5f, endHighCut: 1800), 0.26f)),
        (TableSoundNames.DealerChipPlaced, DealerChipPlaced),
        (TableSoundNames.NilBroken, NilBroken),
        (TableSoundNames.TimerTick, TimerTick),
        (TableSoundNames.SmallSpades, SmallSpades),
        (TableSoundNames.Message, Message),
        (TableSoundNames.PopupOpened, PopupOpened),
        (TableSoundNames.RoundCompleted, RoundCompleted),
        (TableSoundNames.GameLost, GameLost),
        (TableSoundNames.ButtonClick, ButtonClick),
        (TableSoundNames.RewardsClaimed, RewardsClaimed),
    ];

    private static readonly Lazy<IReadOnlyList<(string Name, AudioClip Clip)>> _synthesised = new(() =>
    {
        var clips = new AudioClip[All.Count];
        Parallel.For(0, clips.Length, i => clips[i] = All[i].Make());
        return [.. All.Select((recipe, i) => (recipe.Name, clips[i]))];
    });

    /// <summary>
    /// Every clip, made once per process: the recipes are fixed, so every game root (and every
    /// test) shares the same samples. Players copy what they load, so nothing changes them.
    /// </summary>
    public static IReadOnlyList<(string Name, AudioClip Clip)> Synthesised => _synthesised.Value;

    private static IEnumerable<(string, Func<AudioClip>)> Variations(string name, Func<int, AudioClip> make) =>
        Enumerable.Range(0, Variants).Select(i => (TableSoundNames.Variant(name, i), (Func<AudioClip>)(() => make(i))));

    // A card snapped down: a papery slap over a soft knock of the felt.
    private static AudioClip CardThrown(int variant) => Normalized(Mix(
        (Noise(0.1f + 0.01f * variant, 1f, 11 + variant, 450, 5200 - 500 * variant, attack: 0.0015f, decay: 6f, endHighCut: 2200), 0f),
        (Tone(125 + 10 * variant, 0.08f, 0.45f, Waveform.Sine, 0.001f, 62), 0.003f)), 0.5f);

    // One card off the deck: a short bright flick.
    private static AudioClip Flick(int seed, float gain) =>
        Normalized(Mix((Noise(0.055f, 1f, seed, 1100, 7500, attack: 0.001f, decay: 7f, endHighCut: 3500), 0f),
            (Tone(160, 0.04f, 0.25f, Waveform.Sine, 0.001f, 80), 0.002f)), gain);

    // Thirteen flicks, one for each card round of the deal.
    private static AudioClip CardsDealt() =>
        Mix([.. Enumerable.Range(0, 13).Select(i => (Flick(200 + i, 0.3f + 0.06f * (i % 3)), i * 0.068f))]);

    private static AudioClip DeckPlaced() => Normalized(Mix(
        (Tone(95, 0.2f, 0.6f, Waveform.Sine, 0.002f, 52), 0f),
        (Noise(0.12f, 1f, 5, 60, 700, attack: 0.002f, decay: 5f), 0f)), 0.45f);

    // Cards swept to a trick pile: the player's side opens brighter, the others' closes duller.
    private static AudioClip Swish(int seed, bool rising) => Normalized(rising
        ? Noise(0.3f, 1f, seed, 700, 1800, attack: 0.09f, decay: 6f, endHighCut: 7000)
        : Noise(0.3f, 1f, seed, 400, 4200, attack: 0.07f, decay: 6f, endHighCut: 1100), 0.32f);

    // The table shakes: a deep boom under a crack.
    private static AudioClip ShakeBoard() => Normalized(Mix(
        (Noise(0.06f, 1f, 32, 1200, 7000, attack: 0.001f, decay: 6f), 0f),
        (Tone(72, 0.8f, 0.8f, Waveform.Sine, 0.004f, 36), 0f),
        (Noise(0.9f, 0.7f, 31, 25, 240, attack: 0.01f, decay: 3.5f), 0.01f)), 0.62f);

    // A bid lands in its bubble: a rising pop and a chime; the player's own sits lowest and fullest.
    private static AudioClip PlacedBid(int entry)
    {
        float[] notes = [C6, E5, G5, A5];
        var note = notes[Math.Clamp(entry, 0, notes.Length - 1)];
        return Normalized(Mix(
            (Tone(note * 0.5f, 0.07f, 0.4f, Waveform.Sine, 0.002f, note * 0.8f), 0f),
            (Mallet(note, 0.35f, 0.5f), 0.035f)), entry == 0 ? 0.46f : 0.36f);
    }

    private static AudioClip TeamWinsTrick() => Normalized(Mix((Mallet(A6, 0.32f, 0.5f), 0f), (Mallet(E7, 0.28f, 0.25f), 0.05f)), 0.34f);

    private static AudioClip BidMet() => Normalized(Mix(
        (Mallet(C6, 0.5f, 0.4f), 0f), (Mallet(E6, 0.5f, 0.4f), 0.09f), (Mallet(G6, 0.5f, 0.4f), 0.18f), (Mallet(C7, 0.9f, 0.5f), 0.27f)), 0.5f);

    // The riffle: the two halves fall in card by card, faster in the middle, over a soft rustle.
    private static AudioClip CardsShuffle()
    {
        var parts = new List<(AudioClip, float)> { (Normalized(Noise(0.95f, 1f, 60, 500, 3500, attack: 0.08f, decay: 2.5f), 0.07f), 0f) };
        var at = 0.02f;
        for (var i = 0; i < 52; i++)
        {
            parts.Add((Normalized(Noise(0.014f, 1f, 600 + i, 1600, 9000, attack: 0.0005f, decay: 8f), 0.16f + 0.06f * (i * 7 % 5) / 4f), at));
            var middle = 1f - Math.Abs(i - 26) / 26f;
            at += 0.0195f - 0.006f * middle;
        }
        return Mix([.. parts]);
    }

    private static AudioClip CardsMerge() => Mix(
        (Flick(43, 0.3f), 0f), (Flick(44, 0.34f), 0.045f), (Tone(110, 0.08f, 0.2f, Waveform.Sine, 0.002f, 70), 0.05f));

    // A clay chip set down: two bright clicks, the second a bounce.
    private static AudioClip DealerChipPlaced() => Normalized(Mix(
        (Mallet(2400, 0.07f, 0.5f), 0f), (Noise(0.02f, 1f, 51, 2500, 9000, attack: 0.0005f, decay: 7f), 0f), (Mallet(2850, 0.05f, 0.25f), 0.07f)), 0.32f);

    // A nil falls: a crack and a falling tone.
    private static AudioClip NilBroken() => Normalized(Mix(
        (Noise(0.07f, 1f, 61, 1500, 9000, attack: 0.0005f, decay: 6f), 0f),
        (Tone(C5, 0.45f, 0.5f, Waveform.Triangle, 0.004f, 196), 0.02f)), 0.42f);

    // The last seconds of a countdown: one woodblock tick a second, the final two higher.
    private static AudioClip TimerTick() => Mix([.. Enumerable.Range(0, 5).Select(k => (Normalized(Mix(
        (Mallet(k < 3 ? 1250f : 1650f, 0.08f, 0.5f), 0f),
        (Noise(0.012f, 1f, 70 + k, 2500, 9000, attack: 0.0005f, decay: 8f), 0f)), k < 3 ? 0.34f : 0.42f), k * 1f))]);

    // Sparks of spades: a quick run up the key with a shimmer.
    private static AudioClip SmallSpades() => Mix(
        [.. new[] { C6, E6, G6, C7, E7 }.Select((note, i) => (Mallet(note, 0.3f, 0.16f), i * 0.045f)),
        (Normalized(Noise(0.45f, 1f, 71, 5000, 12000, attack: 0.04f, decay: 4f), 0.05f), 0f)]);

    // The banner sweeps in and lands on a chord.
    private static AudioClip Message() => Normalized(Mix(
        (Noise(0.3f, 1f, 81, 400, 1500, attack: 0.12f, decay: 4f, endHighCut: 6000), 0f),
        (Mallet(C5, 0.7f, 0.3f), 0.2f), (Mallet(E5, 0.7f, 0.28f), 0.2f), (Mallet(G5, 0.7f, 0.28f), 0.2f), (Mallet(C6, 0.9f, 0.32f), 0.27f)), 0.5f);

    private static AudioClip PopupOpened() => Normalized(Mix(
        (Tone(380, 0.15f, 0.5f, Waveform.Sine, 0.004f, 760), 0f),
        (Noise(0.13f, 1f, 91, 800, 3000, attack: 0.05f, decay: 5f), 0f)), 0.32f);

    private static AudioClip RoundCompleted() => Normalized(Mix(
        (Mallet(C5, 0.5f, 0.4f), 0f), (Mallet(E5, 0.5f, 0.4f), 0.11f), (Mallet(G5, 0.5f, 0.4f), 0.22f),
        (Mallet(C6, 1.1f, 0.4f), 0.36f), (Mallet(E6, 1.1f, 0.3f), 0.36f), (Mallet(G5, 1.1f, 0.3f), 0.36f)), 0.52f);

    // A gentle fall to the minor, not a buzzer.
    private static AudioClip GameLost() => Normalized(Mix(
        (Mallet(G5, 0.55f, 0.35f), 0f), (Mallet(Eb5, 0.55f, 0.35f), 0.24f), (Mallet(C5, 0.7f, 0.35f), 0.48f),
        (Tone(G4, 0.9f, 0.25f, Waveform.Triangle, 0.03f, G4 * 0.96f), 0.7f)), 0.45f);

    private static AudioClip ButtonClick() => Normalized(Mix(
        (Mallet(1400, 0.05f, 0.5f), 0f), (Noise(0.012f, 1f, 101, 2000, 9000, attack: 0.0005f, decay: 8f), 0f)), 0.3f);

    // Coins: bright bell notes tumbling, then a sparkle.
    private static AudioClip RewardsClaimed() => Normalized(Mix(
        (Mallet(E7, 0.25f, 0.3f), 0f), (Mallet(G7, 0.25f, 0.26f), 0.06f), (Mallet(C7, 0.3f, 0.26f), 0.12f),
        (Mallet(E7, 0.25f, 0.24f), 0.2f), (Mallet(A7, 0.45f, 0.26f), 0.27f),
        (Normalized(Noise(0.5f, 1f, 111, 6000, 13000, attack: 0.05f, decay: 4f), 0.06f), 0.1f)), 0.42f);
}
