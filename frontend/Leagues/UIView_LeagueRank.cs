using System.Globalization;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Leagues;

/// <summary>The player's rank in the current league (inactivity penalty included) with the arrow and size of its last change.</summary>
public sealed class UIView_LeagueRank(LeaguesServices services, TextLabel rankPlaceView, Image rankPlaceDifferenceArrowView, TextLabel rankPlaceDifferenceView)
    : UIBehaviour_Component
{
    /// <summary>A format with {0} for the rank.</summary>
    public string Context { get; init; } = "#{0}";

    public bool AlwaysShowArrow { get; init; }

    /// <summary>The first for a loss, the last otherwise.</summary>
    public IReadOnlyList<Sprite> RankDifferenceArrowSprites { get; init; } = [];

    protected override void Activated()
    {
        base.Activated();
        ReloadView();
    }

    public void ReloadView()
    {
        rankPlaceView.Text = string.Format(CultureInfo.InvariantCulture, Context, services.Leagues.GetRank());
        var difference = services.LatestRankDifference.Value;
        if (RankDifferenceArrowSprites.Count > 0)
            rankPlaceDifferenceArrowView.Sprite = difference < 0 ? RankDifferenceArrowSprites[0] : RankDifferenceArrowSprites[^1];
        rankPlaceDifferenceArrowView.Node.SetActive(AlwaysShowArrow || difference != 0);
        rankPlaceDifferenceView.Text = Math.Abs((long)difference).ToString(CultureInfo.InvariantCulture);
    }
}
