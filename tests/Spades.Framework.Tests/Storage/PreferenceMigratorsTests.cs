/*
 * Checks that values in the old store format are imported into the new variables and that the old
 * keys are then removed. Kinds maps a short name to a factory for one variable type with its
 * migrator, and Cases gives the old entries and the expected text for such a name. The test fills
 * a MemoryKeyValueStore, builds the variable over it, migrates, and compares the display text and
 * the keys that are left.
 */
using Spades.Framework.Localization;
using Spades.Framework.Runtime;
using Spades.Framework.Storage;
using Spades.Framework.Variables;

namespace Spades.Framework.Tests.Storage;

/// <summary>The readers of the old store format, each on the variable kind it imports into.</summary>
public class PreferenceMigratorsTests
{
    /// <summary>
    /// Single values and the number-keyed dictionaries are stored under this exact key. The
    /// per-language kinds use it as a prefix, so the English entry is "OldEnglish".
    /// </summary>
    private const string OldKey = "Old";

    /// <summary>
    /// The entries are factories and not finished variables, because a migrator is bound to the
    /// store of the case that runs.
    /// </summary>
    private static readonly Dictionary<string, Func<Dispatcher, IKeyValueStore, Migrating>> Kinds = new()
    {
        ["int"] = (d, s) => Of(new IntVariable(d, "int", 1) { Migrator = PreferenceMigrators.MigrateInt(s), MigrationKey = OldKey }),
        ["bool"] = (d, s) => Of(new BoolVariable(d, "bool") { Migrator = PreferenceMigrators.MigrateBool(s), MigrationKey = OldKey }),
        ["language"] = (d, s) => Of(new LanguageVariable(d) { Migrator = PreferenceMigrators.MigrateSystemLanguage(s), MigrationKey = OldKey }),
        ["int_int"] = (d, s) => Of(new DictionaryVariable_IntInt(d, "int_int") { Migrator = PreferenceMigrators.MigrateDictionaryIntInt(s), MigrationKey = OldKey }),
        ["int_bool"] = (d, s) => Of(new _DictionaryVariable_Generic<int, bool>(d, "int_bool") { Migrator = PreferenceMigrators.MigrateDictionaryIntBool(s), MigrationKey = OldKey }),
        ["lang_int"] = (d, s) => Of(new DictionaryVariable_LangInt(d, "lang_int") { Migrator = PreferenceMigrators.MigrateDictionaryLangInt(s), MigrationKey = OldKey }),
        ["lang_bool"] = (d, s) => Of(new DictionaryVariable_LangBool(d, "lang_bool") { Migrator = PreferenceMigrators.MigrateDictionaryLangBool(s), MigrationKey = OldKey }),
        ["lang_string"] = (d, s) => Of(new DictionaryVariable_LangString(d, "lang_string") { Migrator = PreferenceMigrators.MigrateDictionaryLangString(s), MigrationKey = OldKey }),
        ["lang_int_array"] = (d, s) => Of(new DictionaryVariable_LangIntArray(d, "lang_int_array") { Migrator = PreferenceMigrators.MigrateDictionaryLangIntArray(s), MigrationKey = OldKey }),
        ["lang_string_array"] = (d, s) => Of(new DictionaryVariable_LangStringArray(d, "lang_string_array") { Migrator = PreferenceMigrators.MigrateDictionaryLangStringArray(s), MigrationKey = OldKey }),
    };

    /// <summary>
    /// Number text reads as true when it is not zero, an unknown language becomes "Unknown", and
    /// broken JSON gives an empty dictionary. Lists end in a comma that adds no element, so "1,2,"
    /// gives [1,2]. In string lists "###" stands for a comma inside an element: "a###b,c," splits
    /// into "a###b" and "c", which become "a,b" and "c".
    /// </summary>
    public static TheoryData<string, string[], string> Cases => new()
    {
        // kind, the old store as key=value pairs, the imported value's stored text
        { "int", ["Old=12"], "12" },
        { "bool", ["Old=2"], "True" },
        { "bool", ["Old=0"], "False" },
        { "language", ["Old=French"], "French" },
        { "language", ["Old=Klingon"], "Unknown" },
        { "int_int", ["""Old={"1":5,"2":6}"""], """{"1":5,"2":6}""" },
        { "int_int", ["Old=not json"], "{}" },
        { "int_bool", ["""Old={"3":true}"""], """{"3":true}""" },
        { "lang_int", ["OldEnglish=3", "OldFrench=4"], """{"English":3,"French":4}""" },
        { "lang_bool", ["OldGerman=1", "OldSpanish=0"], """{"German":true,"Spanish":false}""" },
        { "lang_string", ["OldArabic=ok"], """{"Arabic":"ok"}""" },
        { "lang_int_array", ["OldEnglish=1,2,"], """{"English":[1,2]}""" },
        { "lang_string_array", ["OldEnglish=a###b,c,"], """{"English":["a,b","c"]}""" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_old_value_is_imported_once_and_its_keys_deleted(string kind, string[] old, string expected)
    {
        var store = new MemoryKeyValueStore();
        // The pair is split at its first equals sign, so the value may hold more of them: "Old=12"
        // has it at index 3, which gives the key "Old" and the value "12".
        foreach (var pair in old) store.SetString(pair[..pair.IndexOf('=')], pair[(pair.IndexOf('=') + 1)..]);
        // This entry has to survive, which shows that the import deletes its own keys and not the
        // whole store.
        store.SetString("Unrelated", "kept");
        var variable = Kinds[kind](new Dispatcher(), store);

        Assert.True(variable.Stored.NeedsMigration());
        variable.Stored.Migrate();

        Assert.Equal(expected, variable.Display.DisplayValue);
        Assert.Equal(["Unrelated"], store.Values.Keys);
        // The old keys are gone, so a later start would not import again over newer values.
        Assert.False(variable.Stored.NeedsMigration());
    }

    [Fact]
    public void A_per_language_import_does_not_mistake_the_bare_old_key_for_a_language()
    {
        var store = new MemoryKeyValueStore();
        // The key is the bare prefix with no language name after it, so a per-language migrator
        // must find nothing to import.
        store.SetString(OldKey, "5");

        Assert.False(Kinds["lang_int"](new Dispatcher(), store).Stored.NeedsMigration());
    }

    /// <summary>
    /// The same object is passed twice, once per view. The two constraints on T let one variable
    /// serve as both without a cast.
    /// </summary>
    private static Migrating Of<T>(T variable) where T : DisplayStringValueObject, ISerialized => new(variable, variable);

    /// <summary>
    /// Gives variables of different types one common shape: Stored runs the migration, and Display
    /// shows the value it produced.
    /// </summary>
    private sealed record Migrating(ISerialized Stored, DisplayStringValueObject Display);
}
