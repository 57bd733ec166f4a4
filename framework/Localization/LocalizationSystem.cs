using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Systems;
using Spades.Platform.Logging;

namespace Spades.Framework.Localization;

/// <summary>
/// Turns text keys into the player's language: English when the language has no text for a key,
/// the key itself when the table does not know it. Arabic comes out shaped and in visual order,
/// ready to draw.
/// </summary>
public sealed class LocalizationSystem : _KorimboSystem_Configurable<LocalizationConfig>, ISubsystemCreatorGeneric
{
    private const string EscapedComma = "#COMMA#";
    private const string EscapedLineBreak = "\\n";

    private readonly LanguageDataMap _table;
    private readonly Facade _facade;
    private readonly Func<string> _deviceCulture;
    private readonly CultureInfo? _textCulture;
    private readonly Dictionary<SystemLanguage, string[]> _timeFormats = [];
    private SystemLanguage? _reportedMissing;

    /// <param name="deviceCulture">The device's culture name, such as "fr-FR".</param>
    /// <param name="textCulture">The culture of case changes; the current culture when not given.</param>
    public LocalizationSystem(LanguageDataMap table, LocalizationConfig config, LanguageVariable currentLanguage,
        Facade facade, Func<string> deviceCulture, CultureInfo? textCulture = null)
        : base(config)
    {
        _table = table;
        CurrentLanguage = currentLanguage;
        _facade = facade;
        _deviceCulture = deviceCulture;
        _textCulture = textCulture;
    }

    public LanguageVariable CurrentLanguage { get; }

    /// <summary>The languages of the table, in column order.</summary>
    public IReadOnlyList<SystemLanguage> SupportedLanguages => _table.Languages;

    public override string ConfigName => LocalizationConfig.Name;

    /// <summary>
    /// Takes the device's language unless the player already has one (so storage must have loaded
    /// it first), is ready at once, and from then on reports language changes on the bus.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        ChooseLanguage(forced: false);
        MarkInitialized();
        CurrentLanguage.Unsubscribe(NotifyLanguageChanged);
        CurrentLanguage.Subscribe(NotifyLanguageChanged);
    }

    public Subsystem CreateSubsystem() => new LocalizationSubsystem(this);

    public void SetCurrentLanguage(SystemLanguage language) => CurrentLanguage.Value = language;

    /// <summary>The key's text in the current language, filled with <paramref name="data"/> when given, in the case asked.</summary>
    public string Localize(string key, TextCase textCase = TextCase.AsIs, IReadOnlyList<object?>? data = null)
    {
        var language = DisplayLanguage;
        if (LookUp(key, language) is not { } text) return key;
        if (data != null) text = Format(text, data);
        text = TextCaseConverter.Apply(text, textCase, TextCulture);
        return ShapeForDisplay(text, language);
    }

    /// <summary>
    /// Like <see cref="Localize"/>, but the case is applied before the data goes in, so names and
    /// numbers keep theirs.
    /// </summary>
    public string LocalizeFormatted(string key, TextCase textCase, IReadOnlyList<object?> data)
    {
        var language = DisplayLanguage;
        if (LookUp(key, language) is not { } text) return key;
        text = Format(TextCaseConverter.Apply(text, textCase, TextCulture), data);
        return ShapeForDisplay(text, language);
    }

    /// <summary>Fills a text that is already localised, reporting a bad one like the service's own texts.</summary>
    public string Format(string text, IReadOnlyList<object?> data) =>
        LocalizationFormatter.Format(text, data, ReportFormatError);

    /// <summary>
    /// Shapes a text composed from localised pieces for drawing when the current language needs it.
    /// Texts from <see cref="Localize"/> are shaped already.
    /// </summary>
    public string ShapeForDisplay(string text) => ShapeForDisplay(text, DisplayLanguage);

    /// <summary>
    /// The language texts are shown in: the player's; the device's while none is chosen yet (as
    /// the first start will choose); English while the table has no texts in the player's. The
    /// stored choice is left alone, so it holds again once the table has it or until the player
    /// chooses another.
    /// </summary>
    public SystemLanguage DisplayLanguage
    {
        get
        {
            var language = CurrentLanguage.Value;
            if (_table.HasLanguage(language) || _table.Languages.Count == 0) return language;
            if (language == SystemLanguage.Unknown) return DeviceLanguage(report: false);
            var fallback = FallbackLanguage;
            if (_reportedMissing != language)
            {
                _reportedMissing = language;
                Log.Warning(LogChannels.Localization, $"The language table has no {language} texts; showing {fallback}.");
            }
            return fallback;
        }
    }

    /// <summary>The text of a key in one given language (English where that language has none); the key when unknown.</summary>
    public string TextIn(string key, SystemLanguage language) => LookUp(key, language) ?? key;

    /// <summary>The font to draw the current language with, for a text set in <paramref name="baseFont"/>.</summary>
    public string GetFont(string baseFont)
    {
        var language = DisplayLanguage;
        var mapping = Config.Fonts.FirstOrDefault(f => f.Language == language && f.BaseFont == baseFont);
        return mapping?.Font ?? baseFont;
    }

    /// <summary>The four unit formats (days, hours, minutes, seconds) of the current language, unshaped.</summary>
    public IReadOnlyList<string> TimeUnitFormats()
    {
        var language = DisplayLanguage;
        if (!_timeFormats.TryGetValue(language, out var formats))
        {
            var localized = LookUp(LocalizedTime.FormatKey, language) ?? LocalizedTime.FormatKey;
            var english = LookUp(LocalizedTime.FormatKey, SystemLanguage.English) ?? LocalizedTime.FormatKey;
            _timeFormats[language] = formats = LocalizedTime.UnitFormats(localized, english);
        }
        return formats;
    }

    /// <summary>
    /// Sets <see cref="CurrentLanguage"/> to the device's language when forced or when none is
    /// stored. A language the table lacks falls back to English.
    /// </summary>
    public void ChooseLanguage(bool forced)
    {
        if (!forced && CurrentLanguage.Value != SystemLanguage.Unknown) return;
        CurrentLanguage.Value = DeviceLanguage(report: true);
    }

    private SystemLanguage DeviceLanguage(bool report)
    {
        var language = LanguageMatcher.Match(_deviceCulture(), Config.SupportedLanguages);
        if (_table.HasLanguage(language) || _table.Languages.Count == 0) return language;
        var fallback = FallbackLanguage;
        if (report) Log.Warning(LogChannels.Localization, $"The language table has no {language} texts; using {fallback}.");
        return fallback;
    }

    private SystemLanguage FallbackLanguage =>
        _table.HasLanguage(SystemLanguage.English) ? SystemLanguage.English : _table.Languages[0];

    private CultureInfo TextCulture => _textCulture ?? CultureInfo.CurrentCulture;

    /// <summary>The unescaped text of a key, English when the language has none; null for an unknown key.</summary>
    private string? LookUp(string key, SystemLanguage language)
    {
        if (!_table.TryGetValue(key, language, out var text)) return null;
        if (text.Length == 0) _table.TryGetValue(key, SystemLanguage.English, out text);
        return text.Replace(EscapedComma, ",", StringComparison.Ordinal)
            .Replace(EscapedLineBreak, "\n", StringComparison.Ordinal);
    }

    // Letters are joined but stay in reading order: the text layout turns each line after wrapping.
    private static string ShapeForDisplay(string text, SystemLanguage language) =>
        language == SystemLanguage.Arabic ? ArabicJoiner.Join(text) : text;

    private void ReportFormatError(Exception error, string path) =>
        _facade.Execute(AnalyticsCommands.LogException, new LogExceptionParameters(error, path), requireReceiver: false);

    private void NotifyLanguageChanged() => _facade.Notify(LocalizationEvents.LanguageChanged, CurrentLanguage.Value);
}
