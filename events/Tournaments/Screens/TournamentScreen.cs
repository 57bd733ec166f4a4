/*
 * Carries the nodes and components that TournamentScreenBuilder.Build has made, so that callers
 * reach them without searching the node tree by name. The required members make the compiler
 * reject a Build that leaves one out. Qualification, Bracket and Waiting are siblings under one
 * stage node, and the tournament's state decides which of them shows.
 */
using Spades.Events.Tournaments.Game;
using Spades.Platform.Ui.Nodes;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The built tournament screen and its popups, with the parts tests and the root reach.</summary>
public sealed record TournamentScreen
{
    public required Node Root { get; init; }
    public required UI_Tournament Screen { get; init; }
    public required Node BackButton { get; init; }
    public required Node CollectionButton { get; init; }
    public required Node QualifyButton { get; init; }
    public required UIButton_TournamentPlayButton_Spades QualificationPlay { get; init; }
    public required UIButton_TournamentPlayButton_Spades RoundPlay { get; init; }
    public required Node Qualification { get; init; }
    public required Node Bracket { get; init; }
    public required Node Waiting { get; init; }
    public required UI_TournamentPopupsTrigger PopupsTrigger { get; init; }
    public required Node ResultRoot { get; init; }
    public required UI_TournamentResultPopup ResultPopup { get; init; }
    public required UIButton_TournamentClaimButton_Spades RoundClaim { get; init; }
    public required UIButton_TournamentClaimButtonFinals_Spades FinalClaim { get; init; }
    public required UI_TournamentWinParticles WinParticles { get; init; }
    public required Node CoinFlipRoot { get; init; }
    public required UI_CoinFlip CoinFlip { get; init; }
    public required UI_CoinFlipAnimation CoinFlipAnimation { get; init; }
    public required Node Coin { get; init; }
    /// <summary>
    /// Null when the services lack the tutorial's data, its helper, the highlight or the
    /// highlight's deactivation.
    /// </summary>
    public UI_TournamentTutorialTournamentScreen_Spades? Tutorial { get; init; }

    /// <summary>The collected badge shown over the trophies after the final's claim; none without its state.</summary>
    public Node? CollectedBadgeRoot { get; init; }
    public Framework.UI.UIBehaviour? CollectedBadge { get; init; }
}
