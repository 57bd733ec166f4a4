using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.PowerUp;

/// <summary>
/// The table's row of power-up buttons: every frame the buttons on offer stand side by side,
/// centred, in the order they were added; the hidden ones take no room.
/// </summary>
public sealed class PowerUpsView : Component
{
    public const float Spacing = 16f;

    private readonly List<UIButton_PowerUp> _buttons = [];

    public IReadOnlyList<UIButton_PowerUp> Buttons => _buttons;

    public T Add<T>(T button) where T : UIButton_PowerUp
    {
        _buttons.Add(button);
        return button;
    }

    public UIButton_PowerUp? Find(Spades.Engine.Model.PowerUps kind) => _buttons.FirstOrDefault(b => b.PowerUp == kind);

    protected override void Update(GameClock clock) => Layout();

    /// <summary>The widest the row may grow; a longer row shrinks its buttons to fit.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    public void Layout()
    {
        var shown = _buttons.Where(b => b.Views.ButtonObject.ActiveSelf).Select(b => b.Node).ToList();
        var width = shown.Sum(n => n.SizeDelta.X) + Spacing * Math.Max(0, shown.Count - 1);
        var scale = width > MaxWidth ? MaxWidth / width : 1f;
        var x = -width * scale / 2;
        foreach (var node in shown)
        {
            var size = node.SizeDelta.X * scale;
            node.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            node.AnchoredPosition = new System.Numerics.Vector2(x + size / 2, 0);
            x += size + Spacing * scale;
        }
    }
}
