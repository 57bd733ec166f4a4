using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Debug.Game;

/// <summary>One letter size for a whole debug screen: labels that fill their boxes would each pick their own.</summary>
public static class DebugText
{
    public const float MaxFontSize = 44;

    public static void Even(Node root, float maxFontSize = MaxFontSize)
    {
        foreach (var label in root.GetComponentsInChildren<TextLabel>(includeInactive: true)) label.SetAutoSize(0, maxFontSize);
    }
}
