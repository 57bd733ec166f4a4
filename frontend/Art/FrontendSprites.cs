/*
 * Carries the painted popup sprites from FrontendArt.Paint to the code that builds the UI. The
 * properties are required and init-only, so a new one stops Paint from compiling until it is
 * painted there too, and the set cannot change afterwards.
 */
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Art;

/// <summary>The front end's popup sprites, painted once at start and kept in the sprite registry.</summary>
public sealed record FrontendSprites
{
    public required Sprite Panel { get; init; }
    public required Sprite Shadow { get; init; }
    public required Sprite Header { get; init; }
    public required Sprite Row { get; init; }
    /// <summary>
    /// Has the same borders as Row, so the two can be swapped on one image.
    /// </summary>
    public required Sprite RowSelected { get; init; }
    public required Sprite ButtonGreen { get; init; }
    public required Sprite ButtonBlue { get; init; }
    public required Sprite ButtonRed { get; init; }
    public required Sprite ButtonGrey { get; init; }
    public required Sprite Field { get; init; }
    public required Sprite FieldValid { get; init; }
    public required Sprite FieldInvalid { get; init; }
    public required Sprite TrackOn { get; init; }
    public required Sprite TrackOff { get; init; }
    public required Sprite Knob { get; init; }
    public required Sprite Close { get; init; }
    /// <summary>
    /// The collections screen's back button mirrors this sprite with an x scale of -1.
    /// </summary>
    public required Sprite Chevron { get; init; }
    public required Sprite Check { get; init; }
    public required Sprite Globe { get; init; }
    public required Sprite Mail { get; init; }
    public required Sprite Gear { get; init; }
    /// <summary>
    /// Painted by the match painter's AdIcon at size 64.
    /// </summary>
    public required Sprite Play { get; init; }
    public required Sprite Rays { get; init; }
    public required Sprite Glow { get; init; }
    public required Sprite BigSpade { get; init; }
    public required Sprite BigTicket { get; init; }
}
