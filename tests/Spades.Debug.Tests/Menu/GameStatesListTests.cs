/*
 * Checks that GameStatesList.Parse turns UTF-8 JSON bytes into names, comparing them joined by
 * commas, and that one number among the texts, a bare string or a cut-off list yields null.
 */
using System.Text;
using Spades.Debug.Menu.Drawers;

namespace Spades.Debug.Tests.Menu;

public class GameStatesListTests
{
    [Theory]
    [InlineData("""["level_12", "rich"]""", "level_12,rich")]
    [InlineData("""{ "a": "level_12", "b": "rich" }""", "level_12,rich")]
    [InlineData("[]", "")]
    [InlineData("""["level_12", 5]""", null)]
    [InlineData("\"level_12\"", null)]
    [InlineData("[\"level_12\"", null)]
    public void The_names_are_the_text_values_of_a_list_or_an_object(string body, string? expected)
    {
        // The null test keeps refused input apart from an empty list, which joins to "".
        var names = GameStatesList.Parse(Encoding.UTF8.GetBytes(body));
        Assert.Equal(expected, names is null ? null : string.Join(",", names));
    }
}
