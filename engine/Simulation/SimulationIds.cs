namespace Spades.Engine.Simulation;

/// <summary>What a bidding simulation is run for.</summary>
public static class SimulationIds
{
    /// <summary>The proposals at the deal, with the nil trial.</summary>
    public const int Deal = 1;

    /// <summary>The nil trial's play-out; no proposals.</summary>
    public const int NilTrial = 2;

    /// <summary>The proposals after the player's bid; no nil trial.</summary>
    public const int AfterPlayerBid = 3;
}
