using Spades.Framework.Localization;
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

/// <summary>A persisted map from a language to a int, stored as a JSON object keyed by the language's name.</summary>
public class DictionaryVariable_LangInt(Dispatcher dispatcher, string key, Dictionary<SystemLanguage, int>? defaultValue = null)
    : _DictionaryVariable_Generic<SystemLanguage, int>(dispatcher, key, defaultValue);
