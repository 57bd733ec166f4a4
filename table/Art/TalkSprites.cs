/*
 * Holds the sprites TalkArt.Paint creates, giving the talk screens typed access without registry
 * names. Every property is required, so a new one must be filled in Paint before the code
 * compiles.
 */
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Art;

/// <summary>The table talk's sprites: the bubbles, the parts of the four emote faces and the picker's buttons.</summary>
public sealed record TalkSprites
{
    public required Sprite Bubble { get; init; }
    public required Sprite BubbleShadow { get; init; }
    public required Sprite Tail { get; init; }
    /// <summary>
    /// Faces are kept as separate layers, head, eyes, brows and mouth, so the parts can be placed
    /// and moved independently.
    /// </summary>
    public required Sprite Head { get; init; }
    public required Sprite HeadAngry { get; init; }
    public required Sprite EyesHappy { get; init; }
    public required Sprite EyesSad { get; init; }
    public required Sprite BrowsAngry { get; init; }
    public required Sprite MouthHappy { get; init; }
    public required Sprite MouthSad { get; init; }
    public required Sprite MouthAngry { get; init; }
    public required Sprite Crown { get; init; }
    public required Sprite AngerLines { get; init; }
    public required Sprite Thumb { get; init; }
    public required Sprite Glow { get; init; }
    public required Sprite ButtonDisc { get; init; }
    public required Sprite SlotDisc { get; init; }
    public required Sprite Chip { get; init; }
    public required Sprite Close { get; init; }
}
