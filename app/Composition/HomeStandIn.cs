using System.Numerics;
using Spades.Framework.UI;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;

namespace Spades.App.Composition;

/// <summary>
/// A bare home screen until the real one exists: the title and one button that starts a casual
/// game. Shown while the main state is current.
/// </summary>
public static class HomeStandIn
{
    public const string PlayKey = "play";
    public static readonly Vector2 ButtonSize = new(620, 190);
    public static readonly Vector2 ButtonPosition = new(0, -380);

    private static readonly Rgba Cream = new(0.96f, 0.94f, 0.88f);
    private const string Suits = "\u2660 <color=#C81E28>\u2665 \u2666</color> \u2663";

    /// <param name="play">The button's action.</param>
    /// <param name="opened">Runs every time the screen opens.</param>
    public static UIBehaviour Build(Interface ui, TableUiKit kit, UIStateBase mainState, Func<string, string> localize, Action play, Action opened)
    {
        var root = new Node("home");
        root.AddComponent(new Canvas());
        var content = TableUiKit.Stretched(root, "content");
        TableUiKit.Stretched(content, "felt").AddComponent(new Image(kit.Sprites.Felt) { RaycastTarget = false });
        var centre = TableUiKit.Child(content, "centre", TableLayout.TableSize);
        TableUiKit.Stretched(centre, "glow").AddComponent(new Image(kit.Sprites.TableGlow) { RaycastTarget = false });

        kit.Label(centre, "title", "<b>Spades</b>", new Vector2(1000, 220), new Vector2(0, 330), 170, Cream);
        var strip = TableUiKit.Picture(centre, "suits", kit.Sprites.Pill, new Vector2(640, 200), new Vector2(0, 60), Cream, sliced: true);
        kit.Label(strip.Node, "glyphs", Suits, new Vector2(640, 200), default, 130, new Rgba(0.1f, 0.1f, 0.12f));

        var button = TableUiKit.Picture(centre, "play", kit.Sprites.Pill, ButtonSize, ButtonPosition, TableArt.Gold, sliced: true);
        button.RaycastTarget = true;
        var caption = kit.Label(button.Node, "caption", "", ButtonSize, default, 88, new Rgba(0.25f, 0.16f, 0.02f));
        caption.RaycastTarget = false;
        button.Node.AddComponent(new Button()).Clicked += play;

        var screen = root.AddComponent(new UIBehaviour(ui.UiSystem, content));
        screen.ActiveStates.Add(mainState);
        screen.OnOpen += () =>
        {
            caption.Text = "<b>" + localize(PlayKey) + "</b>";
            opened();
        };
        ui.Ui.Add(root);
        return screen;
    }
}
