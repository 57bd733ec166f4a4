using Spades.Framework.Variables.Serializers;

namespace Spades.Framework.Localization;

/// <summary>A language by its name ("English").</summary>
public sealed class CustomSerializer_SystemLanguage : CustomSerializer_Enum<SystemLanguage>;
