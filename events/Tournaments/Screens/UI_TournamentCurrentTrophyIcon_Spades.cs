using Spades.Framework.UI;
using Spades.Events.Trophies;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The running tournament's trophy: its badge in white, not won yet.</summary>
public sealed class UI_TournamentCurrentTrophyIcon_Spades(Image image, Func<string, Sprite?> findSprite) : UIBehaviour_Component
{
    public void UpdateView(TrophyData record)
    {
        if (TournamentTrophyViews.Suffix(record) is { } suffix && findSprite("badge_" + suffix + "_white") is { } sprite) image.Sprite = sprite;
    }
}
