/*
 * Forwards each click straight to TournamentsSystem, with no check or state here.
 */
using Spades.Framework.UI.Buttons;

namespace Spades.Events.Tournaments.Screens;

public sealed class UIButton_TournamentQualify(TournamentsSystem tournamentsSystem) : _ButtonElement
{
    public override void OnButtonClick() => tournamentsSystem.QualifyButtonPressed();
}
