using Spades.Framework.Events;

namespace Spades.Frontend.Tutorials;

/// <summary>Carries a hint's text to the in-match hint bubble.</summary>
public sealed class ContextualTutorialEvent : _GenericEvent<string>;
