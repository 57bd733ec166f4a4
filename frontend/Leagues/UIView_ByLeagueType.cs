/*
 * Follows the selected league index, turns it into a tier through LeagueCarousel.Tier, and uses
 * the tier as a position in Sprites for an image or in Colors for another graphic.
 */
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Leagues;

/// <summary>Dresses an image or a text in the selected league's tier: one of four sprites or colours.</summary>
public sealed class UIView_ByLeagueType(LeaguesServices services, Graphic? view) : UIBehaviour_Component
{
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];
    public IReadOnlyList<Rgba> Colors { get; init; } = [];

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(services.Variables.SelectedLeagueIndex, ReloadView);
        ReloadView();
    }

    public void ReloadView()
    {
        var tier = LeagueCarousel.Tier(services.Variables.SelectedLeagueIndex.Value);
        // An image takes only a sprite, never a colour. A null view, or a tier past the end of its
        // list, matches no case and changes nothing; with the default empty lists that holds even
        // for tier 0.
        switch (view)
        {
            case Image image when tier < Sprites.Count:
                image.Sprite = Sprites[tier];
                break;
            case not Image and not null when tier < Colors.Count:
                view.Color = Colors[tier];
                break;
        }
    }
}
