using Spades.Framework.Events;
using Spades.Platform.Timing;
using Spades.Services.Ads;

namespace Spades.Frontend.Modes;

/// <summary>What every play button and the in-match Home button share.</summary>
public sealed record ModeEntryServices
{
    public required IMatchEntry Match { get; init; }
    public required IAdsDisplay Ads { get; init; }
    public required Scheduler Scheduler { get; init; }

    /// <summary>Opens the generic popup: title, message key and buttons.</summary>
    public required PopupEvent PopupOpen { get; init; }

    public required SimpleEvent PopupClose { get; init; }

    /// <summary>The application's name, the confirmation popup's title.</summary>
    public required string ProductName { get; init; }

    /// <summary>Raised just before a play button starts a match, so home can put its tutorials away.</summary>
    public required SimpleEvent PrepareMainScreenForGame { get; init; }
}
