using System.Collections;
using System.Numerics;
using Spades.Framework.UI;
using Spades.Match.Input;
using Spades.Meta.Themes;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Collections;

/// <summary>
/// One item's tile: its preview, a lock while it is not owned and the selection marks while it is
/// its category's choice. A tap selects an owned item, buys a spades item (with the unlock
/// animation) or, when the spades do not reach, opens the shop.
/// </summary>
public sealed class UI_CollectionItemSelector : Component
{
    public const string UnlockBlocker = InputsHandler.AnimateCollectionUnlock;
    public const float ShakeSeconds = 0.5f;
    public const float ShakeStrength = 20f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;
    public const float MarksSeconds = 0.3f;

    private readonly InputsHandler _inputsHandler;
    private readonly ThemesHandler _themesHandler;
    private readonly UIStateBase _shopState;
    private readonly Scheduler _scheduler;
    private readonly TweenEngine _tweens;
    private bool _unlocked;
    private ThemesSetItem? _item;
    private CollectionUnlockMethod? _unlockMethod;
    private UI_CollectionItemSet? _itemSet;
    private ThemeCategory _category;
    private CollectionLock? _lockView;
    private RoutineHandle? _unlockAnimation;

    /// <param name="category">The category of the grid that makes the tile, so that it follows that category's selection from the start.</param>
    public UI_CollectionItemSelector(ThemeCategory category, InputsHandler inputsHandler, ThemesHandler themesHandler, UIStateBase shopState,
        Scheduler scheduler, TweenEngine tweens)
    {
        _category = category;
        _inputsHandler = inputsHandler;
        _themesHandler = themesHandler;
        _shopState = shopState;
        _scheduler = scheduler;
        _tweens = tweens;
    }

    public Sprite? Background { get; init; }
    public required Image BackgroundView { get; init; }

    /// <summary>What the unlock animation shakes.</summary>
    public required Node ContentView { get; init; }
    public required IReadOnlyList<Image> SelectedStateViews { get; init; }
    public required Image PreviewView { get; init; }
    public required Node LockContainer { get; init; }

    public ThemeCategory Category => _category;
    public string? ID => _item?.Id;
    public bool Unlocked => _unlocked;
    public CollectionLock? LockView => _lockView;
    public bool IsAnimatingUnlock => _unlockAnimation is { IsRunning: true };

    protected override void Activated() =>
        Subscriptions.Add(() => _themesHandler.Subscribe(_category, OnThemeSelected), () => _themesHandler.Unsubscribe(_category, OnThemeSelected));

    protected override void Removed() => _unlockAnimation?.Stop();

    /// <summary>Shows the item and its lock view; leaves the selection marks as they are.</summary>
    public void Setup(ThemeCategory category, ThemesSetItem item, Sprite? preview, UI_CollectionItemSet itemSet, CollectionUnlockMethod? unlockMethod)
    {
        PreviewView.Sprite = preview;
        PreviewView.Enabled = preview is not null;
        BackgroundView.Sprite = Background;
        if (_lockView is null && unlockMethod?.LockPrefab is { } lockPrefab)
        {
            _lockView = lockPrefab();
            LockContainer.AddChild(_lockView.RectTransform);
            _lockView.RectTransform.AnchoredPosition = Vector2.Zero;
        }
        _lockView?.Setup(category, item);
        _item = item;
        _unlockMethod = unlockMethod;
        _itemSet = itemSet;
        if (category != _category && IsLive)
        {
            // A tile handed to another category follows that category's selection instead.
            _themesHandler.Unsubscribe(_category, OnThemeSelected);
            _themesHandler.Subscribe(category, OnThemeSelected);
        }
        _category = category;
    }

    public void UpdateLockStatus(bool animate)
    {
        if (_item is null || _itemSet is null) return;
        _unlocked = false;
        var requiresInput = _unlockMethod?.RequiresInput ?? true;
        var canUnlock = !requiresInput && _unlockMethod!.CanUnlock(_item);
        var unlocked = !canUnlock || requiresInput ? _itemSet.IsUnlocked(_item.Id) : true;
        _unlocked = unlocked;
        if (unlocked && animate) _unlockAnimation = _scheduler.Start(AnimateUnlock());
        else LockContainer.SetActive(!unlocked);
    }

    public void UpdateSelectStatus(bool isSelected)
    {
        foreach (var mark in SelectedStateViews) mark.Enabled = isSelected;
    }

    public void OnThemeSelected()
    {
        if (_item is null) return;
        UpdateSelectStatus(_item.Id == _themesHandler.GetCollectionUnlockedItemsSet(_category).SelectedItem);
    }

    /// <summary>Tries the item's purchase; an owned item only has its lock brought up to date.</summary>
    public void UnlockByInput()
    {
        if (_item is null || _itemSet is null) return;
        if (_itemSet.IsUnlocked(_item.Id))
        {
            UpdateLockStatus(false);
            return;
        }
        _itemSet.TryUnlock(_item);
        UpdateLockStatus(animate: _item.UnlockMethod == ThemeUnlockMethod.Spades);
    }

    /// <summary>The tile's tap.</summary>
    public void Select()
    {
        if (_item is null || _itemSet is null) return;
        var requiresInput = _unlockMethod?.RequiresInput == true;
        if (requiresInput) UnlockByInput();
        if (_unlocked) _itemSet.Select(this, _item.Id);
        else if (requiresInput) _shopState.Activate();
    }

    /// <summary>Shake, open the lock, bring the marks back; no other tap gets through meanwhile.</summary>
    public IEnumerator AnimateUnlock()
    {
        _inputsHandler.AddBlockerProcess(true, UnlockBlocker, 1);
        try
        {
            foreach (var mark in SelectedStateViews) mark.Node.LocalScale = Vector3.Zero;
            _tweens.Kill(ContentView);
            _tweens.Shake(() => ContentView.AnchoredPosition, p => ContentView.AnchoredPosition = p, ShakeSeconds, ShakeStrength, ShakeVibrato,
                ShakeRandomness, fadeOut: true).SetTarget(ContentView);
            yield return Wait.Seconds(ShakeSeconds);
            if (_lockView is not null) yield return _lockView.AnimateUnlock();
            foreach (var mark in SelectedStateViews)
                _tweens.LocalScaleTo(mark.Node, 1f, MarksSeconds).SetEase(Ease.OutBack);
            yield return Wait.Seconds(MarksSeconds);
            LockContainer.SetActive(!_unlocked);
        }
        finally
        {
            // Also when the tile goes mid-way: the blocker must not outlive the animation.
            _inputsHandler.RemoveBlockerProcess(true, UnlockBlocker, 1);
        }
    }
}
