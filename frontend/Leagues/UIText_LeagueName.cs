/*
 * Keeps a label showing the name of the selected league. Activation subscribes to the language and
 * to the selected index, then loads once by hand so that the label is filled before either
 * changes.
 */
using System.Globalization;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Meta.Leagues;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Leagues;

/// <summary>The selected league's localized name, in the league's title colour (its colour when the title colour does not parse).</summary>
public sealed class UIText_LeagueName(LeaguesServices services, TextLabel leagueNameView) : UIBehaviour_Component
{
    public bool UpdateColor { get; init; } = true;
    public bool UseShortVersion { get; init; }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(services.Language, ReloadView);
        Subscriptions.On(services.Variables.SelectedLeagueIndex, ReloadView);
        ReloadView();
    }

    public void ReloadView()
    {
        // An index without a league blanks the text and leaves the colour as it was.
        if (services.Leagues.GetLeagueData(services.Variables.SelectedLeagueIndex.Value) is not { } league)
        {
            leagueNameView.Text = "";
            return;
        }
        leagueNameView.Text = services.Localize(NameKey(league.Id, UseShortVersion));
        if (!UpdateColor) return;
        // The stored colours carry no "#", so it is added for the parser. If neither parses, the
        // label keeps the colour it had.
        if (RichTextColors.TryParse("#" + league.ColorTitle, out var title)) leagueNameView.Color = title;
        else if (RichTextColors.TryParse("#" + league.Color, out var color)) leagueNameView.Color = color;
    }

    /// <summary>
    /// League 3 gives "league_name_3", or "league_name_3_short" for the short version.
    /// </summary>
    public static string NameKey(int leagueId, bool shortVersion = false) =>
        string.Format(CultureInfo.InvariantCulture, "league_name_{0}{1}", leagueId, shortVersion ? "_short" : "");
}
