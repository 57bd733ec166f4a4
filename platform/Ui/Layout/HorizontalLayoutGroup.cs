/*
 * Arranges children in a row by telling the shared base class that it is not vertical.
 */
namespace Spades.Platform.Ui.Layout;

public sealed class HorizontalLayoutGroup() : HorizontalOrVerticalLayoutGroup(false);
