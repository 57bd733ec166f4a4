using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>Home's tournament button in the round's colours: winning (a level score counts) or losing, with the time bar to match.</summary>
public sealed class UI_TournamentHomeButtonSpriteChanger(TournamentsSystem tournamentsSystem, Image button, Sprite winningSprite, Sprite losingSprite,
    Graphic timeBar) : UI_TournamentImageElement(tournamentsSystem, button)
{
    public Rgba WinningBarColor { get; init; } = new(0.24f, 0.75f, 0.35f);
    public Rgba LosingBarColor { get; init; } = new(0.82f, 0.22f, 0.29f);

    public bool Winning => TournamentsSystem.Score >= TournamentsSystem.Data.OpponentData.Score;

    protected override void UpdateView()
    {
        var winning = Winning;
        SetSprite(winning ? winningSprite : losingSprite);
        timeBar.Color = winning ? WinningBarColor : LosingBarColor;
    }
}
