using System.Numerics;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Tutorials;

/// <summary>What the tutorial helper panel says and where it stands; only the y of <see cref="Position"/> is used.</summary>
public readonly record struct TutorialHelperMainData(
    string Text,
    Vector3 Position,
    IReadOnlyList<Sprite>? Sprites = null,
    bool ExtraPadding = false,
    Action? OnClicked = null);
