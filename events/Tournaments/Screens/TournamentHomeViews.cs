using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The round's views on home's tournaments item.</summary>
public sealed record TournamentHomeViews(Node Round, UI_TournamentScoreBarHome ScoreBar, UI_TournamentHomeButtonSpriteChanger Colours);
