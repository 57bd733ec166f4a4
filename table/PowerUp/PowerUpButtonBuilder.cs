using System.Numerics;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Board;
using Kind = Spades.Engine.Model.PowerUps;

namespace Spades.Table.PowerUp;

/// <summary>
/// Builds a power-up button's node tree: a holder that stays live (its component keeps listening
/// while the button is hidden) around the button itself, a round disc with the kind's glyph, the
/// highlight ring and the three payment marks. Sizes are units of the 1080 x 1920 reference.
/// </summary>
public sealed class PowerUpButtonBuilder(TableUiKit kit, PowerUpSprites sprites)
{
    public static readonly Vector2 Size = new(150, 150);
    public const float DiscSize = 140f;
    public const float GlyphSize = 86f;
    public const float HighlightSize = 200f;
    public static readonly Vector2 PriceSize = new(132, 54);
    public static readonly Vector2 PricePosition = new(0, -66);
    public const float PriceFontSize = 40f;
    public const float BadgeSize = 58f;
    public static readonly Vector2 AdPosition = new(52, -44);
    public static readonly Vector2 CounterPosition = new(52, 50);
    public const float CounterFontSize = 36f;
    public const float FlareSize = 320f;

    public static readonly Rgba PriceColor = new(0.29f, 0.17f, 0.02f);

    public PowerUpSprites Sprites => sprites;

    /// <summary>A base button of the kind.</summary>
    public UIButton_PowerUp Build(Node parent, PowerUpButtonServices services, Kind kind, Framework.Inventory.Resource resource,
        Image? flare = null, Vector2 position = default) =>
        Build(parent, kind, views => new UIButton_PowerUp(services, kind, resource, views), flare, position);

    /// <summary>A button of the kind made by <paramref name="create"/> over the built views, attached to its holder.</summary>
    public T Build<T>(Node parent, Kind kind, Func<PowerUpButtonViews, T> create, Image? flare = null, Vector2 position = default)
        where T : UIButton_PowerUp
    {
        var holder = TableUiKit.Child(parent, "power_up_" + kind, Size, position);
        var button = TableUiKit.Stretched(holder, "button");
        var group = button.AddComponent(new CanvasGroup());

        var highlight = TableUiKit.Picture(button, "highlight", sprites.Highlight, new Vector2(HighlightSize, HighlightSize));
        highlight.Node.SetActive(false);
        var disc = TableUiKit.Picture(button, "disc", sprites.Button, new Vector2(DiscSize, DiscSize));
        disc.RaycastTarget = true;
        TableUiKit.Picture(button, "glyph", sprites.Glyphs.GetValueOrDefault(kind), new Vector2(GlyphSize, GlyphSize), new Vector2(0, 4));
        var tap = button.AddComponent(new Button { TargetGraphic = disc });

        var cost = TableUiKit.Picture(button, "cost", sprites.PricePill, PriceSize, PricePosition, sliced: true);
        var costText = kit.Label(cost.Node, "value", "", PriceSize - new Vector2(16, 6), new Vector2(0, 1), PriceFontSize, PriceColor, bold: true);
        costText.SetAutoSize(24, PriceFontSize);

        var ad = TableUiKit.Picture(button, "ad", sprites.AdBadge, new Vector2(BadgeSize, BadgeSize), AdPosition);

        var counter = TableUiKit.Picture(button, "counter", sprites.Counter, new Vector2(BadgeSize, BadgeSize), CounterPosition);
        var counterText = kit.Label(counter.Node, "value", "", new Vector2(BadgeSize, BadgeSize) * 0.8f, new Vector2(0, 1), CounterFontSize, Rgba.White, bold: true);
        counterText.SetAutoSize(20, CounterFontSize);

        var views = new PowerUpButtonViews
        {
            ButtonObject = button,
            Button = tap,
            CanvasGroup = group,
            AdView = ad.Node,
            CostView = cost.Node,
            CostValueView = costText,
            CounterView = counter.Node,
            CounterValueView = counterText,
            HighlightView = highlight,
            FlareView = flare,
        };
        return holder.AddComponent(create(views));
    }

    /// <summary>The burst a panel's buttons share, above them and at scale 0 until a use.</summary>
    public Image BuildFlare(Node parent)
    {
        var flare = TableUiKit.Picture(parent, "flare", sprites.Flare, new Vector2(FlareSize, FlareSize), default, new Rgba(1f, 0.85f, 0.45f, 0.9f));
        flare.Node.LocalScale = Vector3.Zero;
        return flare;
    }
}
