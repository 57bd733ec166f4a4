using Spades.Framework.Localization;
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

/// <summary>A persisted map from a language to a list of strings, stored as a JSON object keyed by the language's name.</summary>
public class DictionaryVariable_LangStringArray(Dispatcher dispatcher, string key, Dictionary<SystemLanguage, List<string>>? defaultValue = null)
    : DictionaryVariable_GenericCollection<SystemLanguage, string>(dispatcher, key, defaultValue);
