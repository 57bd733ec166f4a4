using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Board;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// A bare home screen until the real one exists: the title, the suits, a button that starts a
/// casual game and one that starts a game of an online-looking table. Shown while the main state is current.
/// </summary>
public static class HomeStandIn
{
    public const string PlayKey = "play";
    public static readonly Vector2 ButtonSize = new(620, 180);
    public static readonly Vector2 ButtonPosition = new(0, -330);
    public static readonly Vector2 SuitsSize = new(660, 210);
    public const string OnlineKey = "play_online";
    public static readonly Vector2 OnlineButtonSize = new(620, 150);
    public static readonly Vector2 OnlineButtonPosition = new(0, -540);

    private const string Suits = "\u2660 <color=#D23A3A>\u2665 \u2666</color> \u2663";
    private static readonly Rgba SuitsInk = new(1f, 0.97f, 0.9f);

    /// <param name="play">The button's action.</param>
    /// <param name="opened">Runs every time the screen opens.</param>
    /// <param name="playOnline">The online button's action: a game of an online-looking table.</param>
    public static UIBehaviour Build(Interface ui, MatchUiKit kit, UIStateBase mainState, Action play, Action opened, Action? playOnline = null)
    {
        var table = kit.Table;
        var root = new Node("home");
        root.AddComponent(new Canvas());
        var content = TableUiKit.Stretched(root, "content");
        TableUiKit.Stretched(content, "felt").AddComponent(new Image(table.Sprites.Felt) { RaycastTarget = false });
        var centre = TableUiKit.Child(content, "centre", TableLayout.TableSize);
        TableUiKit.Stretched(centre, "glow").AddComponent(new Image(table.Sprites.TableGlow) { RaycastTarget = false });

        kit.Text(centre, "title", new Vector2(1000, 220), new Vector2(0, 340), 170, MatchUiKit.Cream, bold: true).Text = "Spades";
        var strip = TableUiKit.Picture(centre, "suits", kit.Art.Panel, SuitsSize, new Vector2(0, 80), sliced: true);
        kit.Text(strip.Node, "glyphs", SuitsSize, default, 130, SuitsInk).Text = Suits;

        kit.Button(centre, "play", PlayKey, kit.Art.ButtonGreen, ButtonSize, ButtonPosition, play, 80);
        if (playOnline is not null) kit.Button(centre, "online", OnlineKey, kit.Art.ButtonBlue, OnlineButtonSize, OnlineButtonPosition, playOnline, 64);

        var screen = root.AddComponent(new UIBehaviour(ui.UiSystem, content));
        screen.ActiveStates.Add(mainState);
        screen.OnOpen += opened;
        ui.Ui.Add(root);
        return screen;
    }
}
