/*
 * Selects the shared base group's true mode and adds nothing else.
 */
namespace Spades.Platform.Ui.Layout;

public sealed class VerticalLayoutGroup() : HorizontalOrVerticalLayoutGroup(true);
