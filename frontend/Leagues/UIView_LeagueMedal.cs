using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Frontend.Leagues;

/// <summary>The medal "medal_{n}" of the selected league, or with <see cref="Current"/> of the player's current league.</summary>
public sealed class UIView_LeagueMedal(LeaguesServices services, Image leagueMedalView) : UIBehaviour_Component
{
    /// <summary>Show the player's current league instead of the selected one.</summary>
    public bool Current { get; init; }

    protected override void Activated()
    {
        base.Activated();
        if (!Current) Subscriptions.On(services.Variables.SelectedLeagueIndex, ReloadView);
        ReloadView();
    }

    public void ReloadView()
    {
        var index = Current ? services.Leagues.GetCurrentLeagueIndex() : services.Variables.SelectedLeagueIndex.Value;
        var name = string.Format(CultureInfo.InvariantCulture, "{0}{1}", LeaguesArt.MedalPrefix, index + 1);
        leagueMedalView.Sprite = services.Art.Medals.TryGetSprite(name, out var sprite) ? sprite : null;
        leagueMedalView.Enabled = leagueMedalView.Sprite is not null;
    }
}
