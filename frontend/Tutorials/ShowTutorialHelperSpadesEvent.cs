using Spades.Framework.Events;

namespace Spades.Frontend.Tutorials;

/// <summary>Shows the tutorial helper panel with a text and a mascot pose.</summary>
public sealed class ShowTutorialHelperSpadesEvent : _Event_T2<TutorialHelperMainData, TutorialHelperCharacterData>;
