using Spades.Framework.Events;

namespace Spades.Frontend.Tutorials;

/// <summary>Shows pointing hands on the tutorial helper.</summary>
public sealed class ShowTutorialHandEvent : _GenericEvent<ShowTutorialHandData>;
