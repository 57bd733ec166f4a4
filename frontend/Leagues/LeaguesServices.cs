using Spades.Framework.Variables;
using Spades.Meta.Currencies;
using Spades.Meta.Leagues;
using Spades.Meta.Xp;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;

namespace Spades.Frontend.Leagues;

/// <summary>What the leagues screens and their views read and follow.</summary>
public sealed record LeaguesServices
{
    public required LeaguesHandler Leagues { get; init; }
    public required CurrenciesHandler Currencies { get; init; }
    public required XpHandler Xp { get; init; }
    public required LeaguesScreenVariables Variables { get; init; }

    /// <summary>The last change of rank to show (negative: places lost).</summary>
    public required IntVariable LatestRankDifference { get; init; }

    /// <summary>The player's language: texts are looked up again when it changes.</summary>
    public required ISerialized Language { get; init; }

    public required Func<string, string> Localize { get; init; }
    public required LeaguesSprites Art { get; init; }
    public required TweenEngine Tweens { get; init; }
    public required Scheduler Scheduler { get; init; }
}
