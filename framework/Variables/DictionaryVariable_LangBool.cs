using Spades.Framework.Localization;
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

/// <summary>A persisted map from a language to a bool, stored as a JSON object keyed by the language's name.</summary>
public class DictionaryVariable_LangBool(Dispatcher dispatcher, string key, Dictionary<SystemLanguage, bool>? defaultValue = null)
    : _DictionaryVariable_Generic<SystemLanguage, bool>(dispatcher, key, defaultValue);
