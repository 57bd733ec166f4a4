/*
 * Supplies the switches PlayerSkill.Level consults on each read; the base class does the work, and
 * this class fixes the record type and key.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;

namespace Spades.Frontend.Settings;

/// <summary>The remote custom-onboarding record; its remote key is its storage key.</summary>
public sealed class CustomOnboardingDataVariable_Configurable : JSONVariable_Configurable<CustomOnboardingData>
{
    public const string DefaultKey = "custom_onboarding_data";
    public const string DefaultFile = "custom_onboarding_data.json";

    /// <summary>
    /// The default is passed on as given; DefaultFile is not read here.
    /// </summary>
    public CustomOnboardingDataVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed,
        CustomOnboardingData? defaultValue = null, string key = DefaultKey)
        : base(dispatcher, feed, key, defaultValue)
    {
    }
}
