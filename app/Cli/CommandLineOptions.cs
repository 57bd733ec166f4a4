/*
 * Turns the launch arguments into an immutable options record, or into one error text. Parse
 * starts from the defaults and walks the arguments left to right, copying the record with one
 * property changed for each option it knows; an option with a value also consumes the argument
 * after it. The first bad option ends the walk and drops what was read before it, so exactly one
 * half of the returned pair is non-null.
 */
namespace Spades.App.Cli;

/// <summary>The game's command line; parsing never throws, it reports an error text instead.</summary>
public sealed record CommandLineOptions
{
    public const string Usage = """
        Usage: Spades [options]

          --help                 Show this text and exit.
          --data-dir DIR         Keep saved state, logs and analytics in DIR instead of the user's data folder.
          --screenshot FILE      Render, save the frame as a PNG to FILE and exit.
          --frames N             With --screenshot: the number of frames to render first (default 120).
          --debug                Offer the developer menu: five quick taps on the version number in the
                                 settings show its opener ("debug_menu": true in settings.json does the same).

        One game at a time may use a data folder; a second one on the same folder says so and exits.

        Exit status: 0 done; 1 the screenshot was not written; 2 a bad option, or a data folder
        that cannot be created or written; 3 another game is using the data folder.
        """;

    public bool ShowHelp { get; init; }
    public string? DataDir { get; init; }
    public string? ScreenshotPath { get; init; }
    public int ScreenshotFrames { get; init; } = 120;

    /// <summary>This run is a tester's: the developer menu is offered.</summary>
    public bool Debug { get; init; }

    public static (CommandLineOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        // A repeated option overwrites the earlier one, and help does not stop the walk: "--help
        // --bogus" yields the error.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i onto the value, so the loop's own i++ then steps past it; at the end of the
            // list it returns null and leaves i alone. The next argument is taken whatever it
            // looks like: "--data-dir --debug" gives a folder named "--debug".
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--debug":
                    options = options with { Debug = true };
                    break;
                case "--data-dir":
                    if (Value() is not { Length: > 0 } dir) return (null, "--data-dir needs a folder");
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } file) return (null, "--screenshot needs a file name");
                    options = options with { ScreenshotPath = file };
                    break;
                case "--frames":
                    // A missing value reaches TryParse as null and fails just as "abc" does; 0 and
                    // negative numbers parse but fail the range test.
                    if (!int.TryParse(Value(), out var frames) || frames < 1) return (null, "--frames needs a whole number of at least 1");
                    options = options with { ScreenshotFrames = frames };
                    break;
                default:
                    return (null, $"Unknown option: {arg}");
            }
        }
        return (options, null);
    }
}
