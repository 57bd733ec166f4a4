using Spades.Platform.Art.Tutorials;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Help;

/// <summary>The rules of Spades, one slide a topic, in the order a new player needs them.</summary>
public static class HowToPlaySlides
{
    public const int Bidding = 0;
    public const int Nil = 1;
    public const int Tricks = 2;
    public const int Bags = 3;
    public const int JokerTables = 4;
    public const int Solo = 5;

    /// <summary>The pictures, in slide order.</summary>
    public static readonly IReadOnlyList<HowToPlayArt> Pictures =
        [HowToPlayArt.Bidding, HowToPlayArt.Nil, HowToPlayArt.Tricks, HowToPlayArt.Bags, HowToPlayArt.JokerTables, HowToPlayArt.Solo];

    /// <summary>The picture stands a little above the middle of its area, the description below it.</summary>
    public const float PreviewOffset = 20f;

    /// <param name="previews">One picture a slide, in slide order.</param>
    public static List<UIBehaviour_HowToPlay.SlideData> Create(IReadOnlyList<Sprite> previews) =>
    [
        Slide("how_to_play_bidding", "♣", previews[Bidding]),
        Slide("how_to_play_nil", "♦", previews[Nil]),
        Slide("how_to_play_tricks", "♠", previews[Tricks]),
        Slide("how_to_play_bags", "♥", previews[Bags]),
        Slide("how_to_play_joker_tables", "♠", previews[JokerTables]),
        Slide("how_to_play_solo", "♣", previews[Solo]),
    ];

    private static UIBehaviour_HowToPlay.SlideData Slide(string key, string addition, Sprite preview) =>
        new(key + "_title", addition, key + "_description", TextAlign.Center, preview, PreviewOffset);
}
