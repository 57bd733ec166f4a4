namespace Spades.Framework.Localization;

/// <summary>
/// The case a localised text is shown in. The smart cases change the text but keep rich-text
/// sprite tags as written, so sprite names still resolve.
/// </summary>
public enum TextCase
{
    AsIs = 0,
    UPPERCASE = 1,
    lowercase = 2,
    Capitalized = 3,
    TitleCase = 4,
    SMART_UPPERCASE = 5,
    smart_lowercase = 6,
    Smart_Capitalized = 7,
    Smart_TitleCase = 8,
}
