using Spades.Engine.Model;
using Spades.Framework.Variables;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;

namespace Spades.Table.Talk;

/// <summary>What the seat bubbles and South's picker share; built once in the composition root.</summary>
public sealed class TableTalkServices
{
    public required TweenEngine Tweens { get; init; }
    public required Scheduler Scheduler { get; init; }

    /// <summary>A text key in the player's language.</summary>
    public required Func<string, string> Localize { get; init; }

    public required PlayerSideStringStringEvent ShowEmoteEvent { get; init; }
    public required PlayerSideStringStringEvent ShowTauntEvent { get; init; }

    /// <summary>Developer switch: the bubbles show the rule id that made a bot speak.</summary>
    public required BoolVariable ShowDebugChatIdVariable { get; init; }

    /// <summary>Developer switch: a bubble stays up while it is on.</summary>
    public required BoolVariable DebugWaitForClickVariable { get; init; }

    /// <summary>On while any seat's bubble is showing; the round waits for it before it ends.</summary>
    public BoolVariable? EmoteAnimatingVariable { get; init; }

    /// <summary>South's picker is open; card taps are blocked meanwhile.</summary>
    public required BoolVariable EmotesOpenedVariable { get; init; }

    /// <summary>The player's "emotes_taunts" setting.</summary>
    public required BoolVariable EmotesSettingVariable { get; init; }

    /// <summary>The remote switch of table talk.</summary>
    public required Func<bool> EmotesEnabled { get; init; }

    /// <summary>The seats whose bubble is up; the shared flag is on while any is.</summary>
    internal HashSet<PlayerSide> AnimatingSeats { get; } = [];
}
