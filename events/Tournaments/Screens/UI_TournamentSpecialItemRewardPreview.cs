using Spades.Meta.Tournaments;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>The next special prize a won final brings; hidden when none is left (or its picture is unknown).</summary>
public sealed class UI_TournamentSpecialItemRewardPreview(TournamentsSystem tournamentsSystem, TournamentRewardsHandler rewardsHandler, Image icon,
    Node container, Func<string, Sprite?> findSprite) : UI_TournamentImageElement(tournamentsSystem, icon)
{
    protected override void UpdateView()
    {
        var name = rewardsHandler.GetSpecialItemIcon();
        var sprite = name == "" ? null : findSprite(name);
        container.SetActive(sprite != null);
        if (sprite != null) SetSprite(sprite);
    }
}
