using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Text;
using Spades.Table.Board;

namespace Spades.Table.Teams;

/// <summary>A team's running score, with a light on the leading team (the lowest team on a tie).</summary>
public sealed class UIView_TeamScore : UIBehaviour_Component
{
    private readonly TableServices _services;
    private readonly TextLabel _scoreTextView;
    private readonly Image? _lightView;

    public UIView_TeamScore(TableServices services, PlayerTeam team, TextLabel scoreTextView, Image? lightView = null)
    {
        _services = services;
        Team = team;
        _scoreTextView = scoreTextView;
        _lightView = lightView;
    }

    public PlayerTeam Team { get; }

    protected override void Activated()
    {
        base.Activated();
        var board = _services.Board.Value;
        Subscriptions.Add(() => board.OnTeamScoreChanged += ReloadView, () => board.OnTeamScoreChanged -= ReloadView);
        ReloadView(Team);
    }

    /// <summary>Any team's change redraws every score, as the lead may have changed.</summary>
    public void ReloadView(PlayerTeam changed)
    {
        var board = _services.Board.Value;
        if (_lightView is not null) _lightView.Enabled = board.LeadersTeam() == Team;
        _scoreTextView.Text = LocalizedText.Number(board.GetTeamScore(Team));
    }
}
