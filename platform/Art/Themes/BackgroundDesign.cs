using Spades.Platform.Art.Cards;
using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Themes;

/// <summary>One table theme: the felt (or wood), the panels' tint, the accent and the buttons' colour.</summary>
public sealed record BackgroundDesign(string Id, Rgba Felt, Rgba FeltDark, Rgba Panel, Rgba Accent, Rgba Button, bool Wood = false);
