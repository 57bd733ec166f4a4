using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.Talk;

/// <summary>
/// A seat's speech bubble: for its own seat it pops up an animated emote face or a taunt line,
/// holds it, shrinks it and stays deaf a moment longer. Whatever arrives while a bubble is up is
/// dropped, not queued.
/// </summary>
public sealed class UIView_PlayerEmotesTaunts : UIBehaviour_Component
{
    public const float ShowSeconds = 0.3f;
    public const float HoldSeconds = 2f;
    public const float HideSeconds = 0.3f;
    public const float SettleSeconds = 0.3f;

    private readonly TableTalkServices _services;
    private RoutineHandle? _routine;
    private bool _isAnimating;

    public UIView_PlayerEmotesTaunts(TableTalkServices services, PlayerSide side)
    {
        _services = services;
        Side = side;
    }

    public PlayerSide Side { get; }

    public required Node ContentEmotes { get; init; }
    public required TextLabel EmoteRuleIdView { get; init; }

    /// <summary>The faces by emote key.</summary>
    public required IReadOnlyDictionary<string, UIView_Emote> Emotes { get; init; }

    public required Node ContentTaunts { get; init; }
    public required TextLabel TauntTextView { get; init; }
    public required TextLabel TauntRuleIdView { get; init; }

    /// <summary>A bubble of this seat is up (or has just shrunk).</summary>
    public bool IsAnimating
    {
        get => _isAnimating;
        private set
        {
            _isAnimating = value;
            var seats = _services.AnimatingSeats;
            if (value) seats.Add(Side);
            else seats.Remove(Side);
            if (_services.EmoteAnimatingVariable is { } shared) shared.Value = seats.Count > 0;
        }
    }

    private TweenEngine Tweens => _services.Tweens;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(_services.ShowEmoteEvent, OnShowEmote);
        Subscriptions.On(_services.ShowTauntEvent, OnShowTaunt);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // A hidden table cuts a bubble short; the round must not wait on it.
        if (_routine is { IsRunning: true }) _routine.Stop();
        _routine = null;
        foreach (var content in new[] { ContentEmotes, ContentTaunts })
        {
            Tweens.Kill(content);
            content.LocalScale = Vector3.Zero;
        }
        StopFaces();
        if (IsAnimating) IsAnimating = false;
    }

    public void OnShowEmote(PlayerSide seat, string ruleId, string key)
    {
        if (seat != Side || IsAnimating) return;
        ShowRuleId(EmoteRuleIdView, ruleId);
        StopFaces();
        // A key without a face shows nothing.
        if (!Emotes.TryGetValue(key, out var face)) return;
        face.Animate();
        _routine = _services.Scheduler.Start(AnimateEmote());
    }

    public void OnShowTaunt(PlayerSide seat, string ruleId, string key)
    {
        if (seat != Side || IsAnimating) return;
        ShowRuleId(TauntRuleIdView, ruleId);
        TauntTextView.Text = _services.Localize(key);
        _routine = _services.Scheduler.Start(AnimateTaunt());
    }

    public IEnumerator AnimateEmote()
    {
        yield return Pop(ContentEmotes);
        StopFaces();
        IsAnimating = false;
    }

    public IEnumerator AnimateTaunt()
    {
        yield return Pop(ContentTaunts);
        IsAnimating = false;
    }

    /// <summary>In with an overshoot, held (longer while the developer wait is on), out, then a beat of silence.</summary>
    private IEnumerator Pop(Node content)
    {
        IsAnimating = true;
        Tweens.Kill(content);
        content.LocalScale = Vector3.Zero;
        Tweens.LocalScaleTo(content, 1f, ShowSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(ShowSeconds + HoldSeconds);
        yield return Wait.While(() => _services.DebugWaitForClickVariable.Value);
        Tweens.LocalScaleTo(content, 0f, HideSeconds);
        yield return Wait.Seconds(HideSeconds + SettleSeconds);
    }

    private void ShowRuleId(TextLabel label, string ruleId)
    {
        label.Node.SetActive(_services.ShowDebugChatIdVariable.Value);
        label.Text = ruleId;
    }

    private void StopFaces()
    {
        foreach (var face in Emotes.Values) face.StopAnimation();
    }
}
