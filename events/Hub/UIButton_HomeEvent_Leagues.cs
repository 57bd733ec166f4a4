using Spades.Engine.Model;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Meta.Xp;

namespace Spades.Events.Hub;

/// <summary>The leagues tile: its badge also stays until the player has opened leagues since reaching a new league.</summary>
public sealed class UIButton_HomeEvent_Leagues(FeaturesHandler featuresHandler, XpHandler xpHandler, BoolVariable featureOpenedOnceVariable,
    BoolVariable newLeaguePlayedVariable, Func<string, string> localize)
    : UIButton_HomeEvent(GameType.Leagues, featuresHandler, xpHandler, featureOpenedOnceVariable, localize)
{
    public override bool IsNotificationActive => !FeatureOpenedOnce.Value || !newLeaguePlayedVariable.Value;

    public override void OnButtonClicked()
    {
        newLeaguePlayedVariable.Value = true;
        base.OnButtonClicked();
    }
}
