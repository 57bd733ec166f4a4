using System.Numerics;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Tutorials;

/// <summary>
/// A request for pointing hands: one hand per target, moved by <see cref="Offset"/> from the
/// target, pointing along <see cref="Direction"/> (y up) at <see cref="Scale"/>.
/// </summary>
public readonly record struct ShowTutorialHandData(
    IReadOnlyList<Node> Targets,
    Vector2 Offset,
    Vector2 Direction,
    float Scale = 1f);
