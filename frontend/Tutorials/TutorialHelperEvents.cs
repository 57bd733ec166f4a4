using Spades.Framework.UI.Tutorials;
using Spades.Framework.Events;

namespace Spades.Frontend.Tutorials;

/// <summary>The shared events that drive the tutorial helper panel and its hands.</summary>
public sealed class TutorialHelperEvents
{
    public ShowTutorialHelperSpadesEvent ShowHelper { get; init; } = new();
    public SimpleEvent HideHelper { get; init; } = new();
    public ShowTutorialHandEvent ShowHandHelper { get; init; } = new();
    public SimpleEvent HideHandHelper { get; init; } = new();
}
