/*
 * Checks how a comma-separated table of texts is read into a map by key and language. The header
 * names the languages, and each later line holds a key and its texts. Damaged input never stops
 * the read: problems are logged and whatever can be used is kept, so the tests look at both the
 * map and the log.
 */
using Spades.Framework.Localization;
using Spades.Platform.Logging;

namespace Spades.Framework.Tests.Localization;

public class LanguageDataMapParserTests
{
    [Fact]
    public void Reads_one_text_per_key_and_language()
    {
        var map = LanguageDataMapParser.Parse("key,English,French\r\nyes,Yes,Oui\r\n\r\nno,No,Non\r\n");

        Assert.Equal([SystemLanguage.English, SystemLanguage.French], map.Languages);
        Assert.Equal(["yes", "no"], map.Keys);
        Assert.True(map.TryGetValue("no", SystemLanguage.French, out var text));
        Assert.Equal("Non", text);
        Assert.False(map.TryGetValue("maybe", SystemLanguage.English, out _));
    }

    [Fact]
    public void Texts_stay_escaped_as_stored()
    {
        // The comma marker and the backslash followed by n come back just as written; only the
        // real line break ends the row.
        var map = LanguageDataMapParser.Parse("key,English\nscore,1#COMMA#250\\nbags\n");

        map.TryGetValue("score", SystemLanguage.English, out var text);
        Assert.Equal("1#COMMA#250\\nbags", text);
    }

    [Fact]
    public void Broken_lines_and_columns_are_logged_and_read_as_far_as_they_go()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);

        // The unknown Klingon column is dropped but keeps its place, so in the "long" row A is
        // English, x is ignored and B is French. The second English column is ignored, and D has
        // no column at all.
        var map = LanguageDataMapParser.Parse(
            "key,English,Klingon,French,English\nshort,Short\nlong,A,x,B,C,D\n,orphan\nshort,Again,,Encore\n");

        Assert.Equal([SystemLanguage.English, SystemLanguage.French], map.Languages);
        Assert.Equal(["short", "long"], map.Keys);
        map.TryGetValue("long", SystemLanguage.French, out var french);
        Assert.Equal("B", french);
        map.TryGetValue("short", SystemLanguage.French, out var later);
        // The first "short" row has no French text, and the repeated row fills it in without
        // adding a second key.
        Assert.Equal("Encore", later);
        Assert.True(log.Contains("names no language (\"Klingon\")"));
        Assert.True(log.Contains("repeats English"));
        Assert.True(log.Contains("(\"long\") has 6 fields for 5 columns"));
        // Lines are counted from 1 with the header included.
        Assert.True(log.Contains("line 4 has no key"));
        Assert.True(log.Contains("\"short\" appears again"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n \n")]
    public void An_empty_table_has_no_languages(string content)
    {
        Assert.Empty(LanguageDataMapParser.Parse(content).Languages);
    }

    [Fact]
    public void A_missing_file_gives_an_empty_table()
    {
        // The random folder name makes sure that neither the folder nor the file exists.
        var map = LanguageDataMapParser.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "none.csv"));

        Assert.Empty(map.Keys);
    }
}
