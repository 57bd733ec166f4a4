using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Cards;

/// <summary>
/// One seat's row of hand slots that the card views fly to: sized and padded by the number of
/// cards held, with gaps beside the playable cards, and bent into a fan for South.
/// </summary>
public sealed class CardsHolder : Component
{
    public const int SlotsAcross = 7;
    public const float FanBaseY = 50f;
    public const float FanLift = 40f;

    private readonly Scheduler _scheduler;
    private readonly HorizontalLayoutGroup _layoutGroup;
    private readonly List<Node> _cardTargets;
    private readonly List<LayoutElement> _cardSeparators;
    private readonly Padding _startPadding;
    private int _index;
    private RoutineHandle? _coroutineHandle;
    private bool _initialized;

    public CardsHolder(PlayerSide side, Scheduler scheduler, HorizontalLayoutGroup layoutGroup, List<Node> cardTargets, List<LayoutElement> cardSeparators)
    {
        Side = side;
        _scheduler = scheduler;
        _layoutGroup = layoutGroup;
        _cardTargets = cardTargets;
        _cardSeparators = cardSeparators;
        _startPadding = layoutGroup.Padding;
    }

    public PlayerSide Side { get; }
    public IReadOnlyList<Node> CardTargets => _cardTargets;
    public IReadOnlyList<LayoutElement> CardSeparators => _cardSeparators;
    public HorizontalLayoutGroup LayoutGroup => _layoutGroup;
    public int Index => _index;

    /// <summary>True once South's row has been fanned; never cleared.</summary>
    public bool IsFanned => _initialized;

    public void ResetIndex() => _index = -1;

    public Node GetNextTarget(bool reverse)
    {
        _index += 1;
        var index = reverse ? _cardTargets.Count - 1 - _index : _index;
        return _cardTargets[Math.Clamp(index, 0, _cardTargets.Count - 1)];
    }

    public Node? GetCardTargetByIndex(int index) => index >= 0 && index < _cardTargets.Count ? _cardTargets[index] : null;

    public int ActiveTargetsCount => _cardTargets.Count(t => t.ActiveSelf);

    public void SetActiveTargetsCount(int count)
    {
        var shown = Math.Clamp(count, 0, _cardTargets.Count);
        for (var i = 0; i < _cardTargets.Count; i++) _cardTargets[i].SetActive(i < shown);
        ReloadLayout(shown);
    }

    /// <summary>Opens the gap of every listed hand position; all others close.</summary>
    public void HighlightTargetsByIndex(IReadOnlyCollection<int> indexes)
    {
        for (var k = 0; k < _cardSeparators.Count; k++) _cardSeparators[k].IgnoreLayout = !indexes.Contains(k);
        ReloadLayout(ActiveTargetsCount);
    }

    public void ReloadLayout(int count)
    {
        _coroutineHandle?.Stop();
        _coroutineHandle = null;

        if (!_initialized)
        {
            var width = (Node.Rect.Width - (SlotsAcross - 1) * _layoutGroup.Spacing) / SlotsAcross;
            foreach (var target in _cardTargets) target.SizeDelta = target.SizeDelta with { X = width };
        }
        _layoutGroup.Enabled = true;
        _layoutGroup.Padding = count <= 12 ? default : _startPadding;
        _layoutGroup.ChildControlWidth = count > 6;

        if (Side == PlayerSide.South) _coroutineHandle = _scheduler.Start(FanNextFrame(count));
    }

    private IEnumerator FanNextFrame(int count)
    {
        yield return Wait.Frame;
        Fan(count);
    }

    /// <summary>Bends the placed row: the middle stands 40 units above the ends and the ends lean about 8 degrees outwards.</summary>
    public void Fan(int count)
    {
        _initialized = true;
        // Place the row once more here: the frame's layout pass may not have run since the call.
        _layoutGroup.CalculateLayoutInputHorizontal();
        _layoutGroup.SetLayoutHorizontal();
        _layoutGroup.CalculateLayoutInputVertical();
        _layoutGroup.SetLayoutVertical();
        _layoutGroup.Enabled = false;
        var padding = _layoutGroup.Padding;
        var centre = (Node.Rect.Width + padding.Left - padding.Right) / 2f;
        if (centre <= 0) return;
        for (var i = 0; i < Math.Min(count, _cardTargets.Count); i++)
        {
            var slot = _cardTargets[i];
            var xn = slot.AnchoredPosition.X / centre;
            slot.AnchoredPosition = slot.AnchoredPosition with { Y = FanY(xn) };
            slot.LocalEulerAngles = new Vector3(0, 0, FanAngle(xn));
        }
    }

    public static float FanY(float xn) => FanBaseY + FanLift * MathF.Sin(xn * MathF.PI / 2f);

    public static float FanAngle(float xn) =>
        MathF.Atan(20f * MathF.PI * MathF.Cos(xn * MathF.PI / 2f)) * (180f / MathF.PI) * 0.09f * MathF.Abs(1f - xn);
}
