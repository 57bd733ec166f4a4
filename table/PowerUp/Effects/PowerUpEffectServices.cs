using Spades.Meta.Rewards;
using Spades.Engine.Model;
using Spades.Framework.Audio;
using Spades.Framework.Events;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Seats;
using Spades.Table.Teams;

namespace Spades.Table.PowerUp.Effects;

/// <summary>What the effect buttons need beyond the base services; the composition root fills it once.</summary>
public sealed class PowerUpEffectServices
{
    public required PowerUpButtonServices Base { get; init; }

    /// <summary>Raised by the match flow after each seat's card.</summary>
    public required IntEvent PlayerMoveCompleted { get; init; }

    public required SimpleEvent CardsDealCompleted { get; init; }

    public required SimpleEvent GameplayStarted { get; init; }

    public required PowerUpRewardedAdDataVariable_Configurable RewardedAdConfig { get; init; }

    public required PowerHandDataVariable_Configurable PowerHandConfig { get; init; }

    public required ICardsPeek CardsPeek { get; init; }

    /// <summary>Starts and ends the global input blockers of the effects' animations.</summary>
    public required IInputBlockers Blockers { get; init; }

    /// <summary>The team's badge on the table; none at tables without one.</summary>
    public Func<PlayerTeam, UIView_TeamBid?> TeamBid { get; init; } = _ => null;

    /// <summary>The seat's nil marker.</summary>
    public Func<PlayerSide, UIView_PlayerNil?> PlayerNil { get; init; } = _ => null;

    /// <summary>The seat's bid progress particle on its avatar, where the flying particles land.</summary>
    public Func<PlayerSide, ParticleEmitter?> BidProgressParticles { get; init; } = _ => null;

    /// <summary>The layer the flying particles cross the table on; none shows no flight.</summary>
    public Node? FlightLayer { get; init; }

    public Sprite? FlightSprite { get; init; }

    public AudioData? BidChangedAudioData { get; init; }

    /// <summary>A contextual message over the table, already localized.</summary>
    public Action<string> ShowContextualMessage { get; init; } = _ => { };

    public Action HideContextualText { get; init; } = () => { };

    /// <summary>The player's bid-suggestion setting.</summary>
    public required BoolVariable BidSuggestion { get; init; }

    /// <summary>The bids allowed during the first-bid tutorial.</summary>
    public required Func<IReadOnlyList<int>> AllowedFirstBids { get; init; }

    /// <summary>South's bid estimate for the hint: the AI's estimate over the current board.</summary>
    public required Func<BoardData, int> HintBid { get; init; }
}
