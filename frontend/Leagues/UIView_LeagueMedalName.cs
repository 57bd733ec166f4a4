using System.Globalization;
using Spades.Framework.UI;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Leagues;

/// <summary>The name of the player's current league's medal, set as its screen opens.</summary>
public sealed class UIView_LeagueMedalName(LeaguesServices services, TextLabel leagueMedalNameView) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        var key = string.Format(CultureInfo.InvariantCulture, "league_medal_name_{0}", services.Leagues.GetCurrentLeagueIndex() + 1);
        leagueMedalNameView.Text = services.Localize(key);
    }
}
