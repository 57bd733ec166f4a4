using System.Globalization;
using Spades.Events.EpicRaces;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Hub;

/// <summary>The races tile's panel: the player's place, and an arrow with how many places it last moved.</summary>
public sealed class UI_EpicRaceHomeInfo(EpicRacesSystem epicRacesSystem, IntVariable latestRankDifferenceVariable, ITextDisplay rankPlaceView,
    Image rankPlaceDifferenceArrowView, ITextDisplay rankPlaceDifferenceView) : UI_HomeEventInfo
{
    /// <summary>The place's text, with {0} for the 1-based place.</summary>
    public string Context { get; init; } = "{0}";
    public bool AlwaysShowArrow { get; init; }

    /// <summary>Up (first) for a place gained, down (last) otherwise.</summary>
    public IReadOnlyList<Sprite> RankDifferenceArrowSprites { get; init; } = [];

    public override void UpdateView()
    {
        var culture = CultureInfo.CurrentCulture;
        rankPlaceView.Text = string.Format(culture, Context, epicRacesSystem.GetPlayerRank(0) + 1);
        var difference = latestRankDifferenceVariable.Value;
        if (RankDifferenceArrowSprites.Count > 0)
            rankPlaceDifferenceArrowView.Sprite = difference < 0 ? RankDifferenceArrowSprites[0] : RankDifferenceArrowSprites[^1];
        rankPlaceDifferenceArrowView.Node.SetActive(AlwaysShowArrow || difference != 0);
        rankPlaceDifferenceView.Text = string.Format(culture, "{0}", Math.Abs(difference));
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => epicRacesSystem.OnPlayersScoresChanged += UpdateView, () => epicRacesSystem.OnPlayersScoresChanged -= UpdateView);
        UpdateView();
    }
}
