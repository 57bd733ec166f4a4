/*
 * Pins the text form in which each type of value is stored, so a change that would break reading
 * saved text shows up here. Tests call the serializers directly, without variables, and check
 * exact text, round trips or bad input. Bad input splits them: bools, doubles and the pieces of
 * int arrays fall back to false or zero, while dates, big integers, colours, enums and JSON null
 * throw. ReactiveVariableTests shows the effect: a bad date makes its variable log and take the
 * default, a bad int just becomes zero.
 */
using System.Globalization;
using System.Numerics;
using Spades.Framework.Variables.Serializers;
using Spades.Platform.Ui.Rendering;

namespace Spades.Framework.Tests.Variables;

public class SerializerTests
{
    [Theory]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("TRUE", true)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    public void Bools_read_true_or_false_case_insensitively_and_anything_else_as_false(string text, bool expected) =>
        Assert.Equal(expected, new CustomSerializer_Bool().Deserialize(text));

    [Theory]
    [InlineData(-15, "-15")]
    [InlineData(int.MaxValue, "2147483647")]
    public void Ints_round_trip_as_decimal(int value, string text)
    {
        var serializer = new CustomSerializer_Int();
        Assert.Equal(text, serializer.Serialize(value));
        Assert.Equal(value, serializer.Deserialize(text));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Reals_are_written_and_read_in_the_invariant_culture_whatever_the_machine(string cultureName)
    {
        var previous = CultureInfo.CurrentCulture;
        // German and French write a decimal comma, so 1.5 would come out as 1,5 if a serializer
        // used the current culture. The finally block restores the old culture even when an assert
        // fails.
        CultureInfo.CurrentCulture = new CultureInfo(cultureName);
        try
        {
            Assert.Equal("1.5", new CustomSerializer_Float().Serialize(1.5f));
            // Neither 0.1 nor 1/3 is exact in binary, and the comparison has no tolerance, so the
            // text must carry enough digits to rebuild the same value.
            Assert.Equal(0.1f, new CustomSerializer_Float().Deserialize(new CustomSerializer_Float().Serialize(0.1f)));
            Assert.Equal(1.0 / 3.0, new CustomSerializer_Double().Deserialize(new CustomSerializer_Double().Serialize(1.0 / 3.0)));
            Assert.Equal(2.25, new CustomSerializer_Double().Deserialize("2.25"));
            Assert.Equal(0d, new CustomSerializer_Double().Deserialize("2,25x"));
            // Month first, so 05/06 is 6 May, with a 24-hour clock. In a .NET date format a plain
            // slash stands for the culture's separator, which is a dot in German, so this also
            // checks that the slashes stay.
            Assert.Equal("05/06/2024 17:08:09", new CustomSerializer_DateTime().Serialize(new DateTime(2024, 5, 6, 17, 8, 9)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Dates_round_trip_to_the_second_and_garbage_throws()
    {
        var serializer = new CustomSerializer_DateTime();
        // Has no fraction of a second, since the stored text stops at seconds and would lose it.
        var date = new DateTime(1999, 12, 31, 23, 59, 58);

        Assert.Equal(date, serializer.Deserialize(serializer.Serialize(date)));
        Assert.ThrowsAny<FormatException>(() => serializer.Deserialize("abc"));
    }

    [Fact]
    public void String_arrays_escape_commas_and_read_back_whole()
    {
        var serializer = new CustomSerializer_StringArray();

        // A comma inside an item is written as ###, and each item, the last one included, is
        // followed by a comma.
        Assert.Equal("a###b,c,", serializer.Serialize(["a,b", "c"]));
        Assert.Equal(["a,b", "c"], serializer.Deserialize("a###b,c,"));
        // Splitting at the commas gives empty pieces before and after x, and these are dropped.
        Assert.Equal(["x"], serializer.Deserialize(",,x,"));
    }

    [Fact]
    public void String_lists_use_the_same_lossless_form_and_still_read_the_plain_form()
    {
        var serializer = new CustomSerializer_ListString();

        Assert.Equal("a###b,c,", serializer.Serialize(["a,b", "c"]));
        Assert.Equal(["a,b", "c"], serializer.Deserialize("a###b,c,"));
        Assert.Equal(["a", "b", "c"], serializer.Deserialize("a,b,c,"));
        // The empty item is lost: three items go in and two come back, so later items can change
        // position.
        Assert.Equal(["a", "c"], serializer.Deserialize(serializer.Serialize(["a", "", "c"])));
    }

    /// <summary>
    /// An unreadable piece becomes 0 and is not skipped, so the items after it keep their
    /// positions: [4,x,5] gives 4, 0, 5. The closing comma in the first row adds no extra item.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,", new[] { 1, 2, 3 })]
    [InlineData("[4,x,5]", new[] { 4, 0, 5 })]
    [InlineData("", new int[0])]
    public void Int_arrays_read_brackets_and_unparsable_pieces_as_zero(string text, int[] expected) =>
        Assert.Equal(expected, new CustomSerializer_IntArray().Deserialize(text));

    [Fact]
    public void Int_arrays_are_comma_terminated() =>
        Assert.Equal("1,-2,", new CustomSerializer_IntArray().Serialize([1, -2]));

    [Fact]
    public void Big_integers_round_trip_and_garbage_throws()
    {
        var serializer = new CustomSerializer_BigInteger();
        // Too large for a 64-bit integer, and the 7 at the low end would be lost if the value
        // passed through a double.
        var big = BigInteger.Pow(10, 30) + 7;

        Assert.Equal(big, serializer.Deserialize(serializer.Serialize(big)));
        Assert.ThrowsAny<FormatException>(() => serializer.Deserialize("12ab"));
    }

    [Fact]
    public void Colours_are_upper_hex_without_alpha()
    {
        var serializer = new CustomSerializer_Color();

        // The alpha of 0.2 is not stored, so a colour always reads back opaque. The green channel,
        // 128 of 255, is 80 in hex.
        Assert.Equal("#FF8000", serializer.Serialize(new Rgba(1f, 128 / 255f, 0f, 0.2f)));
        Assert.Equal(new Rgba(1f, 0f, 1f, 1f), serializer.Deserialize("#FF00FF"));
        // Channels outside 0 to 1 are clamped, so 3 becomes FF and -1 becomes 00.
        Assert.Equal("#FF0000", serializer.Serialize(new Rgba(3f, -1f, 0f)));
        Assert.Throws<FormatException>(() => serializer.Deserialize("#12"));
    }

    [Fact]
    public void Enums_travel_by_name_and_unknown_names_throw()
    {
        var serializer = new CustomSerializer_Enum<DayOfWeek>();

        Assert.Equal("Friday", serializer.Serialize(DayOfWeek.Friday));
        Assert.Equal(DayOfWeek.Monday, serializer.Deserialize("Monday"));
        Assert.Throws<FormatException>(() => serializer.Deserialize("Funday"));
        // Enum.Parse would accept 42 and return an undefined day, so the serializer has to refuse
        // numbers itself.
        Assert.Throws<FormatException>(() => serializer.Deserialize("42"));
    }

    [Fact]
    public void Dictionaries_become_json_objects_keyed_by_the_keys_text()
    {
        var serializer = new CustomSerializer_Dictionary<long, int>();
        var map = new Dictionary<long, int> { [1700000000] = 2 };

        // JSON object keys are strings, so the long key is written in quotes and must be parsed
        // back into a number.
        Assert.Equal("""{"1700000000":2}""", serializer.Serialize(map));
        Assert.Equal(map, serializer.Deserialize("""{"1700000000":2}"""));
    }

    [Fact]
    public void A_json_null_record_is_refused()
    {
        // JSON null parses without an error into a null reference, so it needs its own refusal;
        // otherwise a record variable could end up holding null.
        Assert.ThrowsAny<Exception>(() => new CustomSerializer_JSON<ReactiveVariableTests.Sample>().Deserialize("null"));
    }
}
