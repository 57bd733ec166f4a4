/*
 * Assembles the node trees for two displays and returns the view components that drive them.
 * BuildBadge makes one team's badge, nesting a stretched content node and badge node in a
 * fixed-size frame, while BuildTopBar makes both teams' score pills and the round title. The
 * builder keeps nothing it creates, so the returned views are the caller's handle on the result,
 * and a second call builds a second set.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Art;
using Spades.Table.Teams;

namespace Spades.Table.Board;

/// <summary>Builds the team badges of the table and the top bar with both teams' scores and the round title.</summary>
public sealed class TeamWidgetBuilder(TableServices services, TableUiKit kit)
{
    public static readonly Vector2 BadgeSize = new(210, 104);

    /// <summary>
    /// A localization key, not display text; a value other than Team1 gives "them".
    /// </summary>
    public static string TeamCaptionKey(PlayerTeam team) => team == PlayerTeam.Team1 ? "you" : "them";

    public UIView_TeamBid BuildBadge(Node parent, PlayerTeam team)
    {
        var sprites = kit.Sprites;
        var frame = TableUiKit.Child(parent, "team_bid_" + team, BadgeSize, TableLayout.TeamBadge(team));
        var content = TableUiKit.Stretched(frame, "content");
        var rect = TableUiKit.Stretched(content, "badge");
        var tint = team == PlayerTeam.Team1 ? new Rgba(0.1f, 0.26f, 0.45f, 0.92f) : new Rgba(0.42f, 0.12f, 0.14f, 0.92f);
        rect.AddComponent(new Image(sprites.Pill) { Type = ImageType.Sliced, Color = tint, RaycastTarget = false });
        // The group sets the width of its rows but not their height, which is why the labels below
        // pass a width of 0 and a real height: 26 for the caption, 44 for the tricks and 30 for
        // the bid.
        var layout = rect.AddComponent(new VerticalLayoutGroup
        {
            Padding = new Padding(8, 8, 10, UIView_TeamBid.HiddenBottomPadding),
            ChildAlignment = Alignment.UpperCenter,
            ChildControlWidth = true,
            ChildControlHeight = false,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        var caption = TableUiKit.Localized(kit.Label(rect, "caption", "", new Vector2(0, 26), default, 26, new Rgba(1, 1, 1, 0.8f), bold: true),
            services.Localize, TeamCaptionKey(team), upperCase: true);
        caption.Node.AddComponent(new LayoutElement { PreferredHeight = 26 });
        var score = kit.Label(rect, "tricks_bid", "0 / 0", new Vector2(0, 44), default, 42, bold: true);
        var bid = kit.Label(rect, "score", "", new Vector2(0, 30), default, 28, TableArt.Gold);
        // Starts hidden, in step with the HiddenBottomPadding the layout group was given; showing
        // this row and changing that padding belong together.
        bid.Node.SetActive(false);
        // With an emission rate of 0 the emitter gives no steady stream as built. The random
        // source is read through the lambda when asked for, not fixed here.
        var flames = TableUiKit.Stretched(rect, "flames").AddComponent(new ParticleEmitter(
            new ParticleSettings { MinLifetime = 0.35f, MaxLifetime = 0.7f, MinSpeed = 80, MaxSpeed = 220, Direction = 90, Spread = 140, SpawnRadius = 40, MinSize = 12, MaxSize = 26, EndSizeFactor = 0.1f, StartColor = new Rgba(1f, 0.85f, 0.35f), EndColor = new Rgba(1f, 0.35f, 0.1f, 0f), EmissionRate = 0 },
            () => services.EffectsRandom.Value)
        { Sprite = sprites.Spark });
        // Keeps the stretched flames node from being stacked as one more row under the labels.
        flames.Node.AddComponent(new LayoutElement { IgnoreLayout = true });
        // Added last because it takes the finished parts; it sits on the outer frame, while
        // RectTransform is the inner badge node.
        return frame.AddComponent(new UIView_TeamBid(services, team)
        {
            ApplyOffsetMin = true,
            Content = content,
            RectTransform = rect,
            LayoutGroup = layout,
            ScoreTextView = score,
            BidTextView = bid,
            FlameParticles = flames,
        });
    }

    public (IReadOnlyList<UIView_TeamScore> Scores, UIText_CurrentRound Round) BuildTopBar(Node topBar)
    {
        var sprites = kit.Sprites;
        TableUiKit.Stretched(topBar, "shade").AddComponent(new Image(sprites.Felt) { Color = new Rgba(0.02f, 0.05f, 0.04f, 0.75f), RaycastTarget = false });
        // The width is read from topBar once, so the bar must have its size before this call.
        TableUiKit.Picture(topBar, "rule", sprites.Felt, new Vector2(topBar.SizeDelta.X, 3), new Vector2(0, -TableLayout.TopBarHeight / 2 + 1), TableArt.Gold.WithAlpha(0.6f));
        var scores = new List<UIView_TeamScore>();
        // With centred pieces, the 320-wide pills at -330 and 330 cover 170 to 490 on either side,
        // leaving 340 between them for the 300-wide title. The returned scores follow this order,
        // Team1 first.
        foreach (var (team, x) in new[] { (PlayerTeam.Team1, -330f), (PlayerTeam.Team2, 330f) })
        {
            var light = TableUiKit.Picture(topBar, "lead_light_" + team, sprites.Halo, new Vector2(360, 150), new Vector2(x, 0), TableArt.Gold.WithAlpha(0.55f));
            // Large and bold: in a landscape window the table stands at about a quarter of its size.
            var pill = TableUiKit.Picture(topBar, "score_" + team, sprites.Pill, new Vector2(320, 108), new Vector2(x, 0), sliced: true);
            var caption = TableUiKit.Localized(kit.Label(pill.Node, "caption", "", new Vector2(140, 90), new Vector2(-78, 0), 40, new Rgba(1, 1, 1, 0.85f), bold: true),
                services.Localize, TeamCaptionKey(team), upperCase: true);
            caption.SetAutoSize(24, 40);
            var value = kit.Label(pill.Node, "value", "0", new Vector2(160, 90), new Vector2(70, 0), 60, TableArt.Gold, bold: true);
            scores.Add(pill.Node.AddComponent(new UIView_TeamScore(services, team, value, light)));
        }
        var title = kit.Label(topBar, "round", "", new Vector2(300, 90), default, 46, bold: true);
        var round = title.Node.AddComponent(new UIText_CurrentRound(services, title));
        return (scores, round);
    }
}
