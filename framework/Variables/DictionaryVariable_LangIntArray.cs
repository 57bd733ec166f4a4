using Spades.Framework.Localization;
using Spades.Framework.Runtime;

namespace Spades.Framework.Variables;

/// <summary>A persisted map from a language to a list of ints, stored as a JSON object keyed by the language's name.</summary>
public class DictionaryVariable_LangIntArray(Dispatcher dispatcher, string key, Dictionary<SystemLanguage, List<int>>? defaultValue = null)
    : DictionaryVariable_GenericCollection<SystemLanguage, int>(dispatcher, key, defaultValue);
