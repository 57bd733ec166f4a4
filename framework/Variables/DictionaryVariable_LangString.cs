using Spades.Framework.Localization;
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

/// <summary>A persisted map from a language to a string, stored as a JSON object keyed by the language's name.</summary>
public class DictionaryVariable_LangString(Dispatcher dispatcher, string key, Dictionary<SystemLanguage, string>? defaultValue = null)
    : _DictionaryVariable_Generic<SystemLanguage, string>(dispatcher, key, defaultValue);
