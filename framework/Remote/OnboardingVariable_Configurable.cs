using Spades.Framework.Runtime;

namespace Spades.Framework.Remote;

/// <summary>A remote-configurable onboarding record: whether it runs and which steps it shows.</summary>
public sealed class OnboardingVariable_Configurable(Dispatcher dispatcher, RemoteConfigFeed feed, string key, OnboardingData? defaultValue = null)
    : JSONVariable_Configurable<OnboardingData>(dispatcher, feed, key, defaultValue);
