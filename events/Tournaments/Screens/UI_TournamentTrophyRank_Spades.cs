/*
 * Turns a trophy's zero-based rank into a localized place name and a colour. It does not refresh
 * itself: the caller runs UpdateView with the record to show.
 */
using System.Globalization;
using Spades.Framework.UI;
using Spades.Events.Trophies;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Rendering;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A tournament trophy's place ("1st" for the champion), in its place's colour.</summary>
public sealed class UI_TournamentTrophyRank_Spades(ITextDisplay text, Graphic graphic, Func<string, string> localize, IReadOnlyList<Rgba> textColors)
    : UIBehaviour_Component
{
    public void UpdateView(TrophyData record)
    {
        var rank = TournamentTrophyViews.Rank(record);
        text.Text = localize(string.Format(CultureInfo.InvariantCulture, "rank_name_{0}", rank + 1));
        // Ranks beyond the list share its last colour: with three colours, rank 5 takes index 2.
        // An empty list leaves the colour as it is.
        if (textColors.Count > 0) graphic.Color = textColors[Math.Min(rank, textColors.Count - 1)];
    }
}
