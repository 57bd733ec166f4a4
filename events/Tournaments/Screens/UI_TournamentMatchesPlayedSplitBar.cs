/*
 * Draws a bar of equal segments, one per game of the current round. Each view update first works
 * out the two counts, then Layout creates any missing segments, places them across the bar's
 * present width and colours them. Segments are kept and reused between updates.
 */
using System.Numerics;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The games played of the stage as a segmented bar: one segment per game of the round, those
/// played (by the player, or by the opponent) lit.
/// </summary>
public sealed class UI_TournamentMatchesPlayedSplitBar(TournamentsSystem tournamentsSystem, Node bar, Sprite segment, bool opponent)
    : UI_TournamentVisualElement(tournamentsSystem)
{
    public const float Gap = 10f;
    private readonly List<Image> _segments = [];

    public Rgba PlayedColor { get; init; } = Rgba.White;
    public Rgba LeftColor { get; init; } = new(1f, 1f, 1f, 0.18f);

    /// <summary>The games of the round.</summary>
    public int MaxProgress { get; private set; }

    /// <summary>The games played of them.</summary>
    public int CurrentProgress { get; private set; }

    public IReadOnlyList<Image> Segments => _segments;

    protected override void UpdateView()
    {
        var system = TournamentsSystem;
        // A negative round is read as round 0, and the count is kept from going below zero because
        // Math.Clamp below throws when its upper bound is under its lower one.
        MaxProgress = Math.Max(0, system.MatchesPerRound(Math.Max(0, system.CurrentRound)));
        var played = opponent ? system.Data.OpponentData.MatchesPlayed : system.MatchesPlayed;
        CurrentProgress = Math.Clamp(played, 0, MaxProgress);
        Layout();
    }

    private void Layout()
    {
        // The list only grows; segments beyond a smaller round's count are switched off in the
        // loop below, so Segments can hold more than MaxProgress.
        while (_segments.Count < MaxProgress)
        {
            var node = new Node("segment_" + _segments.Count);
            bar.AddChild(node);
            _segments.Add(node.AddComponent(new Image(segment) { Type = ImageType.Sliced, RaycastTarget = false }));
        }
        var width = bar.Rect.Width;
        var height = bar.Rect.Height;
        // The gaps lie between segments, one fewer than the segments: a width of 320 with 3 games
        // gives (320 - 20) / 3 = 100 each.
        var each = MaxProgress == 0 ? 0f : (width - Gap * (MaxProgress - 1)) / MaxProgress;
        for (var i = 0; i < _segments.Count; i++)
        {
            var image = _segments[i];
            image.Node.SetActive(i < MaxProgress);
            if (i >= MaxProgress) continue;
            image.Node.SizeDelta = new Vector2(each, height);
            // Centres are measured from the bar's middle; in that example they fall at -110, 0 and
            // 110.
            image.Node.AnchoredPosition = new Vector2(-width / 2f + each / 2f + i * (each + Gap), 0);
            image.Color = i < CurrentProgress ? PlayedColor : LeftColor;
        }
    }
}
