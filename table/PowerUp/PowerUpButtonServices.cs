using Spades.Engine.Persistence;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Leagues;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Services.Ads;
using Spades.Services.Analytics;
using Spades.Table.Match;

namespace Spades.Table.PowerUp;

/// <summary>What every power-up button shares; the composition root fills it once.</summary>
public sealed class PowerUpButtonServices
{
    public required Scheduler Scheduler { get; init; }
    public required TweenEngine Tweens { get; init; }
    public required BoardDataVariable Board { get; init; }
    public required PowerUpsVariable_Configurable Config { get; init; }
    public required PowerUpsHandler Handler { get; init; }
    public required IAdsDisplay Ads { get; init; }
    public required AnalyticsHandler Analytics { get; init; }
    public required IMatchTutorials Tutorials { get; init; }
    public required IGameplayLock Lock { get; init; }
    public required LeaguesHandler Leagues { get; init; }

    /// <summary>The spades balance.</summary>
    public required Resource_Long Spades { get; init; }

    /// <summary>The level variable the availability rules read: the rounds already begun.</summary>
    public required IntVariable Level { get; init; }

    /// <summary>Names of the power-ups the player has ever used; none counts every kind as used.</summary>
    public ListVariable_String? UsedPowerUps { get; init; }

    /// <summary>Raised by the match flow when it starts waiting for the player's card.</summary>
    public required SimpleEvent WaitForUserMove { get; init; }

    /// <summary>Raised after every use.</summary>
    public required SimpleEvent PowerUpUsed { get; init; }

    /// <summary>Opened when the player cannot pay; none only logs.</summary>
    public UIStateBase? ShopState { get; init; }

    /// <summary>The two sounds of a use (the second plays once the game has counted it); none plays nothing.</summary>
    public IReadOnlyList<AudioData> PurchasesAudioData { get; init; } = [];

    /// <summary>A text key in the player's language.</summary>
    public required Func<string, string> Localize { get; init; }
}
