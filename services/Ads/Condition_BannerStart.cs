using Spades.Framework.Conditions;
using Spades.Framework.Variables;

namespace Spades.Services.Ads;

/// <summary>The home-screen banner condition: the player's level has reached the configuration's banner start.</summary>
public sealed class Condition_BannerStart(IntVariable level, KorimboGameConfig_Ads config) : Condition
{
    public override bool IsValid => level.Value >= config.Data.BannerStart;
}
