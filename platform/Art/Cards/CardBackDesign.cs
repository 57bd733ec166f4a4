using Spades.Platform.Art.Canvas;
using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Art.Cards;

/// <summary>One card back: field colour and pattern, accent, border and emblem.</summary>
public sealed record CardBackDesign(string Id, Rgba Field, Rgba Accent, Rgba Border, BackPattern Pattern, BackEmblem Emblem);
