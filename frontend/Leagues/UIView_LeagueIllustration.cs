/*
 * Looks up the selected league's picture in the illustrations atlas on activation and again
 * whenever the selected index changes.
 */
using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Frontend.Leagues;

/// <summary>The selected league's illustration, "leagues_illustration_{n}"; empty when the atlas has none.</summary>
public sealed class UIView_LeagueIllustration(LeaguesServices services, Image view) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(services.Variables.SelectedLeagueIndex, ReloadView);
        ReloadView();
    }

    public void ReloadView()
    {
        // The index counts from 0 and the sprite names from 1, so index 0 asks for number 1.
        var name = string.Format(CultureInfo.InvariantCulture, "{0}{1}", LeaguesArt.IllustrationPrefix, services.Variables.SelectedLeagueIndex.Value + 1);
        view.Sprite = services.Art.Illustrations.TryGetSprite(name, out var sprite) ? sprite : null;
        // Set on each reload, so a league without a picture hides the image and the next one that
        // has a picture shows it again.
        view.Enabled = view.Sprite is not null;
    }
}
