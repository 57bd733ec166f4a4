/*
 * Checks the real translation table and language configuration for mistakes in the data, such as a
 * missing English text, a malformed pattern or an offered language without a column. The folder is
 * found once by walking up to the directory that holds Spades.slnx. Tests load the table through
 * Table, which can attach a log sink first so that messages from parsing are caught.
 */
using System.Runtime.CompilerServices;
using Spades.Framework.Localization;
using Spades.Platform.Logging;
using Spades.TestSupport;

namespace Spades.Framework.Tests.Localization;

/// <summary>The table and configuration under assets/localization, as the app reads them.</summary>
public class ShippedLocalizationTests
{
    private static readonly string Folder = Path.Combine(RepositoryRoot(), "assets", "localization");

    // Build outputs may live outside the repository, so the source file's own place is tried too.
    private static string RepositoryRoot([CallerFilePath] string sourceFile = "")
    {
        // The folder of the binaries is tried first, then the folder of this source file, whose
        // path the compiler fills in through CallerFilePath. Each walk ends at the drive root,
        // where Parent is null.
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) ?? "" })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Spades.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("No Spades.slnx above " + AppContext.BaseDirectory + " or " + sourceFile);
    }

    private static LanguageDataMap Table(ILogSink? log = null)
    {
        // Must come before Load, or messages logged while parsing would be missed.
        if (log != null) Log.AddSink(log);
        return LanguageDataMapParser.Load(Path.Combine(Folder, "localization.csv"));
    }

    [Fact]
    public void The_table_reads_cleanly_and_every_key_has_english()
    {
        var log = new ThreadLogSink();
        var table = Table(log);

        Assert.Contains(SystemLanguage.English, table.Languages);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Language table"));
        Assert.All(table.Keys, key =>
        {
            table.TryGetValue(key, SystemLanguage.English, out var english);
            // The text itself is checked, so a blank cell fails as well; the key serves as the
            // message and names the row.
            Assert.False(string.IsNullOrWhiteSpace(english), key);
        });
    }

    [Fact]
    public void Every_text_formats()
    {
        var table = Table();
        // Six integers serve placeholders {0} to {5} and the plural conditions. A text that uses
        // {6} needs a longer array here, or it is listed as a failure.
        object?[] data = [2, 3, 4, 5, 6, 7];
        var failures = new List<string>();
        foreach (var key in table.Keys)
            foreach (var language in table.Languages)
            {
                table.TryGetValue(key, language, out var text);
                // Collects errors instead of stopping at the first, so one run lists each bad key
                // and language.
                LocalizationFormatter.Format(text, data, (e, _) => failures.Add($"{key} ({language}): {e.Message}"));
            }

        Assert.Empty(failures);
    }

    [Fact]
    public void Every_offered_language_has_a_table_column_and_four_time_units()
    {
        var table = Table();
        var config = LocalizationConfigLoader.Load(Path.Combine(Folder, LocalizationConfig.Name + ".json"));

        Assert.NotEmpty(config.SupportedLanguages);
        table.TryGetValue(LocalizedTime.FormatKey, SystemLanguage.English, out var english);
        Assert.All(config.SupportedLanguages, entry =>
        {
            Assert.True(table.HasLanguage(entry.Language), entry.Language.ToString());
            table.TryGetValue(LocalizedTime.FormatKey, entry.Language, out var own);
            // Counts the raw units, because UnitFormats fills in missing ones and would hide a
            // text that is too short.
            Assert.Equal(4, own.Split(';').Length);
            Assert.All(LocalizedTime.UnitFormats(own, english), format => Assert.Contains("{0}", format));
        });
    }
}
