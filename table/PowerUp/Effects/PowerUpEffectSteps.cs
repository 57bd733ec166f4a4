using System.Collections;
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Tweening;

namespace Spades.Table.PowerUp.Effects;

/// <summary>Steps the effect buttons share: the stored ad decision, the payment type their analytics name, and the particles' flight.</summary>
public static class PowerUpEffectSteps
{
    public const float FlightSeconds = 0.5f;
    public const float FlightDotSize = 56f;
    public const string BidChangedBlocker = "bid_changed_animation";
    public const string SaveNilBlocker = "save_nil_animation";

    /// <summary>
    /// Whether the use must be paid by an ad, decided when the offer first shows: never with an
    /// owned item or no ad ready; always when the entry forces it; else by the ads watched lately.
    /// </summary>
    public static bool DecideShouldWatchAd(UIButton_PowerUp button, PowerUpEffectServices effects, PowerUpButtonServices services)
    {
        if (button.HasResource || !services.Ads.IsRewardedAdReady()) return false;
        if (button.Data is { ForceWatchAd: true }) return true;
        return effects.RewardedAdConfig.Value.ShouldWatchAd(services.Level.Value, services.Handler.RewardedAdsByDay, services.Handler.LocalNow);
    }

    public static string PaymentType(UIButton_PowerUp button) =>
        button.ShouldWatchAd ? "rewarded_ad" : button.ShouldBuyBySpades ? "spades" : "free";

    /// <summary>A glowing dot from the node to the seat's bid progress particle, in half a second; nothing to fly on shows nothing.</summary>
    public static void Fly(PowerUpEffectServices effects, Node from, PlayerSide to)
    {
        if (effects.FlightLayer is not { } layer || effects.BidProgressParticles(to) is not { } target) return;
        var dot = new Node("flying_particles") { SizeDelta = new Vector2(FlightDotSize, FlightDotSize) };
        layer.AddChild(dot);
        dot.AddComponent(new Image { Color = new Rgba(1f, 0.86f, 0.35f, 0.95f), Sprite = effects.FlightSprite, RaycastTarget = false });
        dot.Position = from.Position;
        effects.Base.Tweens.PositionTo(dot, target.Node.Position, FlightSeconds).SetEase(Ease.InSine).OnComplete(dot.Destroy);
    }

    public static void PlayTarget(PowerUpEffectServices effects, PlayerSide side) => effects.BidProgressParticles(side)?.Emit(24);

    public static IEnumerator Seconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
