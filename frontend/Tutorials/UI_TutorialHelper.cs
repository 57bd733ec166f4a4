/*
 * Puts one tutorial step on screen by writing a request into nodes it was given at construction;
 * it creates none of its own. ShowHelper fills the panel, swaps the tap listener and picks one
 * mascot pose, while ShowHandHelper separately places pointing hands and starts an endless tween
 * on each. The hide methods mostly scale things to zero, so showing again has to restore the
 * scale. Two pieces of state outlive a request: the poses' starting positions, read once in the
 * constructor, and the tap listener now attached to the button.
 */
using Spades.Framework.UI.Tutorials;
using System.Numerics;
using Spades.Framework.Events;
using Spades.Platform.Logging;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Tutorials;

/// <summary>
/// The tutorial speech panel with the mascot in one of its poses, optional pictures and pointing
/// hands. It follows its four shared events while enabled.
/// </summary>
public sealed class UI_TutorialHelper : Component
{
    public const string LogChannel = LogChannels.Tutorials;
    public const int ExtraRightPadding = 250;
    public const int RightPadding = 50;
    public const float MirrorAboveX = 400f;
    public const float HandTravel = 40f;
    public const float HandSeconds = 0.75f;
    private const float DirectionTolerance = 0.00001f;

    private readonly TutorialHelperParts _parts;
    private readonly TutorialHelperEvents _events;
    private readonly TweenEngine _tweens;
    private readonly Action? _clickSound;
    /// <summary>
    /// Each pose's position as it was at construction. ShowHelper may move a pose for one request,
    /// so this is what lets a later request without Repositioned put it back.
    /// </summary>
    private readonly Dictionary<CharacterType, Vector2> _charactersViewsPositions = [];
    /// <summary>
    /// The exact delegate attached to the button, or null when the panel ignores taps. It is kept
    /// because a lambda can only be unsubscribed through the same instance.
    /// </summary>
    private Action? _clickListener;

    /// <param name="clickSound">Plays the click sound of a panel that reacts to taps.</param>
    public UI_TutorialHelper(TutorialHelperParts parts, TutorialHelperEvents events, TweenEngine tweens, Action? clickSound = null)
    {
        _parts = parts;
        _events = events;
        _tweens = tweens;
        _clickSound = clickSound;
        foreach (var (type, view) in parts.CharactersViews) _charactersViewsPositions[type] = view.AnchoredPosition;
    }

    /// <summary>The speech panel; scripted tutorials pop it in and out themselves.</summary>
    public Node HelperView => _parts.HelperView;

    /// <summary>The parent of the mascot's poses; its scale turns and sizes whichever pose shows.</summary>
    public Node CharactersView => _parts.CharactersContainer;

    public void ShowHelper(TutorialHelperMainData main, TutorialHelperCharacterData character)
    {
        SetClickListener(main.OnClicked);
        ShowSprites(main.Sprites);

        var panel = _parts.HelperView;
        // Only Y comes from the request; the panel keeps its own X.
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = main.Position.Y };
        // Undoes the zero scale left by HideHelper.
        panel.LocalScale = Vector3.One;
        _parts.Text.Text = main.Text;
        _parts.TextLayout.Padding = _parts.TextLayout.Padding with { Right = main.ExtraPadding ? ExtraRightPadding : RightPadding };

        _parts.CharactersMask.Enabled = character.Masked;
        // Visits all poses so that the previous one is switched off; a character with no entry
        // here leaves none showing.
        foreach (var (type, view) in _parts.CharactersViews)
        {
            var shown = type == character.Character;
            view.SetActive(shown);
            if (shown) view.AnchoredPosition = character.Repositioned ? character.Position : _charactersViewsPositions[type];
        }

        var container = _parts.CharactersContainer;
        container.SetParent(character.BehindPopup ? _parts.CanvasUnderPopupView : panel);
        // Must follow SetParent, because the sibling order applies under the new parent. As first
        // sibling the mascot draws behind the parent's other children.
        container.SetAsFirstSibling();
    }

    public void HideHelper()
    {
        _parts.HelperView.LocalScale = Vector3.Zero;
        // The poses are switched off on their own because their container may sit under the popup
        // canvas, where the panel's zero scale does not reach them.
        foreach (var view in _parts.CharactersViews.Values) view.SetActive(false);
        HideHandHelper();
    }

    public void ShowHandHelper(ShowTutorialHandData request)
    {
        var hands = _parts.HandHelpers;
        for (var i = 0; i < request.Targets.Count; i++)
        {
            // Hands already placed for earlier targets stay: with 3 targets and 2 hands, two are
            // shown and the third is only logged.
            if (i >= hands.Count)
            {
                Log.Warning(LogChannel, $"{request.Targets.Count} hand targets but only {hands.Count} hands");
                return;
            }
            var target = request.Targets[i];
            // Target i always uses hand i, so a skipped target does not pass its hand on to the
            // next one.
            if (!target.ActiveInHierarchy) continue;
            var hand = hands[i];
            // The previous loop never ends by itself and would keep moving the hand away from its
            // new place.
            _tweens.Kill(hand);

            var world = target.Position;
            // The world position is set first, with depth flattened; the offset is then added in
            // anchored units and would be overwritten in the reverse order.
            hand.Position = world with { Z = 0 };
            hand.AnchoredPosition += request.Offset;
            hand.LocalEulerAngles = new Vector3(0, 0, GetHandRotation(request.Direction));
            var s = request.Scale;
            var mirrored = hand.AnchoredPosition.X + request.Offset.X > MirrorAboveX;
            hand.LocalScale = new Vector3(mirrored ? -s : s, s, s);

            var direction = new Vector3(request.Direction, 0);
            // Swings away from the pointing direction and back. For direction (0, 1) the hand goes
            // 40 units down in 0.75 seconds, returns in another 0.75, and repeats until killed.
            _tweens.LocalPositionTo(hand, hand.LocalPosition - direction * HandTravel, HandSeconds)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public void HideHandHelper()
    {
        foreach (var hand in _parts.HandHelpers)
        {
            _tweens.Kill(hand);
            hand.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>Degrees about z for a pointing direction: up 0, down 180, right -90, anything else 90.</summary>
    public static float GetHandRotation(Vector2 direction)
    {
        if (Near(direction, Vector2.UnitY)) return 0f;
        if (Near(direction, -Vector2.UnitY)) return 180f;
        if (Near(direction, Vector2.UnitX)) return -90f;
        return 90f;
    }

    /// <summary>A hand at this x faces right up to 400 and is mirrored beyond.</summary>
    public static Vector3 GetHandScale(float x) => x <= MirrorAboveX ? Vector3.One : new Vector3(-1, 1, 1);

    protected override void Activated()
    {
        Subscriptions.On(_events.ShowHelper, ShowHelper);
        Subscriptions.On(_events.HideHelper, HideHelper);
        Subscriptions.On(_events.ShowHandHelper, ShowHandHelper);
        Subscriptions.On(_events.HideHandHelper, HideHandHelper);
    }

    private void SetClickListener(Action? onClicked)
    {
        // Detaches the previous step's listener first; otherwise one tap would run the callbacks
        // of both steps.
        if (_clickListener != null) _parts.Button.Clicked -= _clickListener;
        _clickListener = null;
        if (onClicked == null) return;
        _clickListener = () =>
        {
            _clickSound?.Invoke();
            onClicked();
        };
        _parts.Button.Clicked += _clickListener;
    }

    private void ShowSprites(IReadOnlyList<Sprite>? sprites)
    {
        var any = sprites is { Count: > 0 };
        _parts.SpritesContainer.SetActive(any);
        if (!any) return;
        var slots = _parts.SpriteViews;
        // Surplus pictures are dropped, not fatal: 3 pictures for 2 slots log a warning and show
        // the first two.
        if (sprites!.Count > slots.Count) Log.Warning(LogChannel, $"{sprites.Count} pictures but only {slots.Count} slots");
        for (var i = 0; i < Math.Min(sprites.Count, slots.Count); i++) slots[i].Sprite = sprites[i];
    }

    /// <summary>
    /// Compares points, not angles, so directions need unit length: (0, 2) lies 1 away from (0, 1),
    /// matches nothing, and GetHandRotation falls through to 90.
    /// </summary>
    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < DirectionTolerance;
}
