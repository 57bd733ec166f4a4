/*
 * Compares the player's node count with the scores the track last displayed and turns the
 * difference into an icon's number. The icons view checks IsActive, then calls UpdateView, and
 * calls PlayAnimation later.
 */
using System.Globalization;
using Spades.Events.EpicRaces.Screens;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.EpicRaces.Package;

/// <summary>The nodes the player gained since the track last showed them ("+{0}"), with a burst as it pops in.</summary>
public sealed class UIEpicRaceHomeScreenLastProgressIcon(EpicRacesSystem race, Node container, Node content, ITextDisplay text, Spades.Platform.Ui.Particles.ParticleEmitter? particles)
    : UI_EpicRaceHomeScreenInfoIcon(container, content)
{
    public const int BurstCount = 14;

    /// <summary>
    /// Entry 0 is the player's own score. With 12 nodes and 9 last displayed this gives 3; a null
    /// or empty array counts as 0 and gives 12.
    /// </summary>
    public int Gained => race.PlayerNodes - (race.Data.PlayersLastDisplayedScores is { Length: > 0 } shown ? shown[0] : 0);

    public override bool IsActive => Gained > 0;

    public override void UpdateView() => text.Text = "+" + Gained.ToString(CultureInfo.InvariantCulture);

    public override void PlayAnimation() => particles?.Emit(BurstCount);
}
