using System.Numerics;
using Spades.Events.Trophies;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Match;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// Dresses the trophies screen's tournament cells: a won trophy shows its tournament's badge, its
/// place and the tournament's name; the running tournament's shows its badge in white and leads
/// to the tournament screen.
/// </summary>
public sealed class TournamentTrophyCells(MatchUiKit kit, Func<string, Sprite?> findSprite, Func<string, string> localize,
    Func<UI_TournamentCurrentTrophyButton> currentButton)
{
    /// <summary>Gold for the champion, silver for the final, bronze for the semi final, then steel.</summary>
    public static readonly Rgba[] RankColors =
        [new(1f, 0.84f, 0.3f), new(0.85f, 0.89f, 0.95f), new(0.93f, 0.6f, 0.36f), new(0.7f, 0.76f, 0.88f), new(0.6f, 0.64f, 0.74f)];

    public void Decorate(Node cell, TrophyData record)
    {
        if (cell.Find("cup")?.GetComponent<Image>() is not { } cup) return;
        switch (record.Trophy)
        {
            case TournamentTrophy:
                cup.Node.SizeDelta = new Vector2(120, 120);
                cup.Node.AnchoredPosition = new Vector2(0, 36);
                cup.Node.AddComponent(new UI_TournamentTrophyIcon_Spades(cup, findSprite)).UpdateView(record);
                if (cell.Find("label")?.GetComponent<TextLabel>() is { } rank)
                    rank.Node.AddComponent(new UI_TournamentTrophyRank_Spades(rank, rank, localize, RankColors)).UpdateView(record);
                var name = kit.Text(cell, "tournament", new Vector2(190, 40), new Vector2(0, -52), 26, MatchUiKit.Cream, bold: true);
                name.SetAutoSize(16, 26);
                name.Node.AddComponent(new UI_TournamentTrophyText(name, localize)).UpdateView(record);
                break;
            case TournamentCurrentTrophy:
                cup.Node.AddComponent(new UI_TournamentCurrentTrophyIcon_Spades(cup, findSprite)).UpdateView(record);
                if (cell.Find("laps")?.GetComponent<TextLabel>() is { } caption) caption.Text = localize((record.TrophyCustomData as TournamentTrophyData)?.TournamentName ?? "");
                if (cell.GetComponent<Button>() is { } button) button.Clicked += currentButton().OnButtonClick;
                break;
        }
    }
}
