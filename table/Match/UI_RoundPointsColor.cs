/*
 * Colours the label once per activation by the sign of the team's points in the last round, so a
 * later round shows its colour at the next activation.
 */
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>A team's round points in green when they gained, red when they lost.</summary>
public sealed class UI_RoundPointsColor(TableServices services, PlayerTeam team, TextLabel label) : UIBehaviour_Component
{
    public static readonly Rgba Gain = new(0.45f, 0.95f, 0.5f);
    public static readonly Rgba Loss = new(1f, 0.45f, 0.45f);

    protected override void Activated()
    {
        base.Activated();
        // No last round counts as 0 points and gives white.
        var points = services.Board.Value.GetLastRoundDetails(team)?.RoundPoints ?? 0;
        label.Color = points > 0 ? Gain : points < 0 ? Loss : Rgba.White;
    }
}
