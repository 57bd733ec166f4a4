/*
 * Sets up a localization service that is ready to use once the constructor returns. The
 * constructor loads any stored language and registers the exception recorder before it calls
 * Initialize, so both are in place when the system starts. Tests then work through System, and
 * look at Language, Dispatcher and Exceptions for side effects.
 */
using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Localization;
using Spades.Framework.Runtime;

namespace Spades.Framework.Tests.Localization;

/// <summary>A localization service over a small table, with a bus that records reported exceptions.</summary>
internal sealed class LocalizationFixture
{
    /// <summary>
    /// Empty cells stand for missing translations, and #COMMA# for a comma, since a plain one
    /// separates columns. In this raw string \n stays a backslash and an n. The "broken" row leaves
    /// its bracket open on purpose.
    /// </summary>
    public const string Table = """
        key,English,French,Arabic
        hello,Hello,Bonjour,مرحبا
        hello_name,Hello {0},Bonjour {0},مرحبا {0}
        only_english,Only English,,
        score,Score: 1#COMMA#250,Score : 1#COMMA#250,
        two_lines,First\nSecond,Premier\nSecond,
        cards,{0} {IsPlural(0):cards}{IsNotPlural(0):card},{0} {IsPlural(0):cartes}{IsNotPlural(0):carte},
        broken,You have {0,Vous avez {0,
        time_format,{0}d;{0}h;{0}m;{0}s,{0} jours,{0}ي;{0}س;{0}د;{0}ث
        """;

    /// <summary>
    /// German is offered here but has no column in Table, so tests can reach an offered language
    /// without texts.
    /// </summary>
    public static readonly LocalizationConfig Config = new(
        [
            new LanguageEntry(SystemLanguage.English, ["en", "en-US"]),
            new LanguageEntry(SystemLanguage.French, ["fr", "fr-FR"]),
            new LanguageEntry(SystemLanguage.Arabic, ["ar"]),
            new LanguageEntry(SystemLanguage.German, ["de"]),
        ],
        [new FontMapping(SystemLanguage.Arabic, "DejaVuSans", "DejaVuSans-Arabic")]);

    public LocalizationFixture(string deviceCulture = "en-US", SystemLanguage? stored = null, string table = Table)
    {
        Language = new LanguageVariable(Dispatcher);
        // Loads the enum name, the same form Serialized_Save writes; with null nothing is loaded
        // and the device culture decides.
        if (stored is { } language) Language.Serialized_Load(language.ToString());
        Facade.AddSystem(Exceptions);
        DeviceCulture = deviceCulture;
        System = new LocalizationSystem(LanguageDataMapParser.Parse(table), Config, Language, Facade,
            () => DeviceCulture, CultureInfo.InvariantCulture);
        System.Initialize();
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the dispatcher and bus exist when
    /// the constructor uses them.
    /// </summary>
    public Dispatcher Dispatcher { get; } = new();
    public Facade Facade { get; } = new();
    public ExceptionRecorder Exceptions { get; } = new();
    public LanguageVariable Language { get; }
    public LocalizationSystem System { get; }
    public string DeviceCulture { get; set; }

    internal sealed class ExceptionRecorder : Subsystem
    {
        public List<LogExceptionParameters> Reported { get; } = [];

        public override void AddSupportedCommandGroups() => Commands.Add(AnalyticsCommands.LogException);

        public override object? ExecuteCommand(Command command, object? payload)
        {
            // A payload of another type makes the cast throw, so it cannot pass as a recorded
            // report.
            Reported.Add((LogExceptionParameters)payload!);
            return null;
        }
    }
}
