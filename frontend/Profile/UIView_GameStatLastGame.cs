using System.Globalization;
using Spades.Framework.UI;
using Spades.Meta.Stats;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Profile;

/// <summary>One place of the recent games row: its number, and a win or a loss mark when that game was played.</summary>
public sealed class UIView_GameStatLastGame(int id, ITextDisplay gameIdView, Node winView, Node loseView, StatsDataVariable statsDataVariable)
    : UIBehaviour_Component
{
    /// <summary>0 is the most recent game.</summary>
    public int Id => id;

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView()
    {
        gameIdView.Text = string.Format(CultureInfo.CurrentCulture, "{0}", id + 1);
        var results = statsDataVariable.Value.GamesResults;
        var played = results is not null && id >= 0 && id < results.Count;
        winView.SetActive(played && results![id]);
        loseView.SetActive(played && !results![id]);
    }
}
