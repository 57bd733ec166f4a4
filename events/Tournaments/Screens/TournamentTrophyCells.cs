using System.Numerics;
using Spades.Events.Trophies;
using Spades.Events.Trophies.Screens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Match;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// Dresses the trophies screen's tournament items: a won trophy shows its tournament's badge, its
/// place and the tournament's name; the running tournament's shows its badge in white, its name,
/// and leads to the tournament screen. Items are pooled, so each view redraws on every record set.
/// </summary>
public sealed class TournamentTrophyCells(MatchUiKit kit, Func<string, Sprite?> findSprite, Func<string, string> localize,
    Func<UI_TournamentCurrentTrophyButton> currentButton)
{
    /// <summary>Gold for the champion, silver for the final, bronze for the semi final, then steel.</summary>
    public static readonly Rgba[] RankColors =
        [new(1f, 0.84f, 0.3f), new(0.85f, 0.89f, 0.95f), new(0.93f, 0.6f, 0.36f), new(0.7f, 0.76f, 0.88f), new(0.6f, 0.64f, 0.74f)];

    public void Decorate(Node cell, UI_Trophy trophy)
    {
        if (cell.Find("cup")?.GetComponent<Image>() is not { } cup) return;
        switch (cell.Name)
        {
            case "tournament_trophy":
                cup.Node.SizeDelta = new Vector2(120, 120);
                cup.Node.AnchoredPosition = new Vector2(0, 36);
                var icon = cup.Node.AddComponent(new UI_TournamentTrophyIcon_Spades(cup, findSprite));
                var rank = cell.Find("label")?.GetComponent<TextLabel>() is { } label
                    ? label.Node.AddComponent(new UI_TournamentTrophyRank_Spades(label, label, localize, RankColors))
                    : null;
                var name = kit.Text(cell, "tournament", new Vector2(190, 40), new Vector2(0, -52), 26, MatchUiKit.Cream, bold: true);
                name.SetAutoSize(16, 26);
                var text = name.Node.AddComponent(new UI_TournamentTrophyText(name, localize));
                OnRecord(trophy, record =>
                {
                    icon.UpdateView(record);
                    rank?.UpdateView(record);
                    text.UpdateView(record);
                });
                break;
            case "tournament_current":
                var current = cup.Node.AddComponent(new UI_TournamentCurrentTrophyIcon_Spades(cup, findSprite));
                var caption = kit.Text(cell, "name", new Vector2(190, 46), new Vector2(0, -85), 30, Rgba.White, bold: true);
                caption.SetAutoSize(18, 30);
                if (cell.Find("holder")?.GetComponent<Image>() is { } holder)
                {
                    holder.RaycastTarget = true;
                    cell.AddComponent(new Button { TargetGraphic = holder }).Clicked += () => currentButton().OnButtonClick();
                }
                OnRecord(trophy, record =>
                {
                    current.UpdateView(record);
                    caption.Text = localize((record.TrophyCustomData as TournamentTrophyData)?.TournamentName ?? "");
                });
                break;
        }
    }

    // Subscribed after the item's own parts, so these views draw over theirs.
    private static void OnRecord(UI_Trophy trophy, Action<TrophyData> update) =>
        trophy.OnUpdateView += () =>
        {
            if (trophy.TrophyData is { } record) update(record);
        };
}
