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

    public void Layout()
    {
        var shown = _buttons.Where(b => b.Views.ButtonObject.ActiveSelf).Select(b => b.Node).ToList();
        var width = shown.Sum(n => n.SizeDelta.X) + Spacing * Math.Max(0, shown.Count - 1);
        var x = -width / 2;
        foreach (var node in shown)
        {
            node.AnchoredPosition = new System.Numerics.Vector2(x + node.SizeDelta.X / 2, 0);
            x += node.SizeDelta.X + Spacing;
        }
    }
}
