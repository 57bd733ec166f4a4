using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tutorials;

/// <summary>The pieces of the tutorial helper's node tree that its component drives.</summary>
public sealed class TutorialHelperParts
{
    public required Button Button { get; init; }

    /// <summary>The speech panel.</summary>
    public required Node HelperView { get; init; }

    public required ITextDisplay Text { get; init; }

    /// <summary>The layout around the text; its right padding makes room for a picture or the mascot.</summary>
    public required VerticalLayoutGroup TextLayout { get; init; }

    public required Node SpritesContainer { get; init; }
    public required IReadOnlyList<Image> SpriteViews { get; init; }
    public required IReadOnlyDictionary<CharacterType, Node> CharactersViews { get; init; }
    public required Node CharactersContainer { get; init; }
    public required Mask CharactersMask { get; init; }

    /// <summary>A layer drawn under the popups, for a mascot that stands behind one.</summary>
    public required Node CanvasUnderPopupView { get; init; }

    /// <summary>One pointing hand per possible target.</summary>
    public required IReadOnlyList<Node> HandHelpers { get; init; }
}
