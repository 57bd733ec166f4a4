using Spades.Framework.UI;
using Spades.Events.Trophies;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A won tournament trophy's badge: in colour for the champion, white in the locked colour for the places below.</summary>
public sealed class UI_TournamentTrophyIcon_Spades(Image image, Func<string, Sprite?> findSprite) : UIBehaviour_Component
{
    public Rgba LockedColor { get; init; } = new(0.62f, 0.68f, 0.82f, 1f);

    public void UpdateView(TrophyData record)
    {
        if (TournamentTrophyViews.Suffix(record) is not { } suffix) return;
        var rank = TournamentTrophyViews.Rank(record);
        if (findSprite("badge_" + suffix + (rank > 0 ? "_white" : "")) is { } sprite) image.Sprite = sprite;
        image.Color = rank > 0 ? LockedColor : Rgba.White;
    }
}
