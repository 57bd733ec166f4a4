/*
 * Redraws the panel from the tournament service's current state, once on activation and again
 * whenever the service reports a data change. UpdateView picks one of two layouts by stage and
 * fills only that one, so the hidden layout keeps its old values until its stage returns. The
 * round layout goes through DrawSegments, which keeps its images in a list between redraws.
 */
using System.Globalization;
using Spades.Events.Tournaments;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Events.Hub;

/// <summary>
/// The tournaments tile's panel: the qualification score and its bar, or one segment per game of
/// the round, white for the games played; hidden in the other stages.
/// </summary>
public sealed class UI_TournamentHomeInfo(TournamentsSystem tournamentsSystem, Node eventInfoQualifications, Node eventInfoMatches,
    ITextDisplay qualificationScoreText, Image fillSlider, HorizontalLayoutGroup segmentsLayout, Node segmentsParent,
    Func<Node, Image> matchFillSegmentPrefab) : UI_HomeEventInfo
{
    public const float SegmentsSpacing = 40f;
    public static readonly Rgba Played = new(1, 1, 1, 1);
    public static readonly Rgba NotPlayed = new(0, 0, 0, 0);

    private readonly List<Image> _instantiatedSegments = [];

    public IReadOnlyList<Image> Segments => _instantiatedSegments;

    /// <summary>The panel's own object, hidden outside the stages it describes.</summary>
    public Node? Panel { get; init; }

    public override void UpdateView()
    {
        var state = tournamentsSystem.TournamentState;
        var qualifications = state is TournamentState.InQualifications or TournamentState.Qualified;
        var round = state is TournamentState.InRound or TournamentState.WonRound or TournamentState.LostRound;
        Panel?.SetActive(qualifications || round);
        eventInfoQualifications.SetActive(qualifications);
        eventInfoMatches.SetActive(round);
        if (qualifications)
        {
            var target = tournamentsSystem.TargetScore(0);
            var score = tournamentsSystem.Score;
            qualificationScoreText.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", score, target);
            // The cast makes this a float division: 150 of 200 fills 0.75, and 250 of 200 is
            // clamped to 1. A target of 0 or less leaves the bar empty.
            fillSlider.FillAmount = target > 0 ? Math.Clamp((float)score / target, 0f, 1f) : 0f;
        }
        if (round) DrawSegments(tournamentsSystem.MatchesPerRound(tournamentsSystem.CurrentRound), tournamentsSystem.MatchesPlayed);
    }

    private void DrawSegments(int count, int played)
    {
        count = Math.Max(0, count);
        // An unchanged count only recolours the existing images. Otherwise the old nodes are
        // destroyed before the list is cleared, because the list is what this class finds them by.
        if (count != _instantiatedSegments.Count)
        {
            foreach (var segment in _instantiatedSegments) segment.Node.Destroy();
            _instantiatedSegments.Clear();
            for (var i = 0; i < count; i++) _instantiatedSegments.Add(matchFillSegmentPrefab(segmentsParent));
        }
        // The gap narrows as games are added: 4 segments give 10, 5 give 8. The guard keeps a
        // count of 0 out of the division.
        if (count > 0) segmentsLayout.Spacing = SegmentsSpacing / count;
        for (var i = 0; i < count; i++) _instantiatedSegments[i].Color = i < played ? Played : NotPlayed;
    }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => tournamentsSystem.OnTournamentDataChanged += UpdateView, () => tournamentsSystem.OnTournamentDataChanged -= UpdateView);
        UpdateView();
    }
}
