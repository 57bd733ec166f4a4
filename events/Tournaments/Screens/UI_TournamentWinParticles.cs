/*
 * Clears the emitters on activation, then emits a burst and starts each one only when round 3
 * stands at WonRound; deactivation clears them again.
 */
using Spades.Framework.UI;
using Spades.Platform.Ui.Particles;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The champion's confetti: bursts as the popup of a won final opens.</summary>
public sealed class UI_TournamentWinParticles(TournamentsSystem tournamentsSystem, IReadOnlyList<ParticleEmitter> particles) : UIBehaviour_Component
{
    public const int FinalRound = 3;
    public int Burst { get; init; } = 40;

    public bool ShouldPlay => tournamentsSystem.CurrentRound == FinalRound && tournamentsSystem.TournamentState == TournamentState.WonRound;

    protected override void Activated()
    {
        base.Activated();
        foreach (var emitter in particles)
        {
            // Comes before the check, so particles left from an earlier showing vanish even when
            // no new burst follows.
            emitter.Stop(clear: true);
            if (!ShouldPlay) continue;
            emitter.Emit(Burst);
            emitter.Play();
        }
    }

    protected override void Deactivated()
    {
        foreach (var emitter in particles) emitter.Stop(clear: true);
        base.Deactivated();
    }
}
