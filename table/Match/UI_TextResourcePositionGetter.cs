using System.Numerics;
using Spades.Framework.Inventory;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Table.Match;

/// <summary>Where a reward's fly-in starts: on its icon inside the rewards text, else at a default point.</summary>
public sealed class UI_TextResourcePositionGetter : Component
{
    private const string TagStart = "<sprite name=\"";
    private const string TagEnd = "\">";

    public UI_TextResourcePositionGetter(Node defaultPosition, TextLabel text)
    {
        DefaultPosition = defaultPosition;
        Text = text;
    }

    public Node DefaultPosition { get; }
    public TextLabel Text { get; }

    public Vector3 GetPosition(ItemResource resource) => GetPosition(resource.ItemIconTMP);

    /// <summary>The world centre of the first icon the tag draws in the laid-out text; the default point's world position otherwise.</summary>
    public Vector3 GetPosition(string iconTag)
    {
        if (!string.IsNullOrEmpty(iconTag) && Text.Text.Contains(iconTag, StringComparison.Ordinal)
            && iconTag.Length > TagStart.Length + TagEnd.Length
            && Text.TryGetSpriteWorldCenter(iconTag[TagStart.Length..^TagEnd.Length], out var world))
            return world;
        return DefaultPosition.Position;
    }
}
