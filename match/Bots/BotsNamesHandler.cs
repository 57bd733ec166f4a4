using Spades.Framework.Events;
using Spades.Platform.Logging;

namespace Spades.Match.Bots;

/// <summary>
/// The nicknames every new game draws its bots' names from: one name a line of the built-in
/// nickname list, loaded when <c>whenToInitialize</c> fires.
/// </summary>
public sealed class BotsNamesHandler
{
    /// <summary>The one name left when the list holds none.</summary>
    public const string FallbackName = "Player";

    private readonly SimpleEvent _whenToInitialize;
    private readonly Func<string?> _loadNicknames;
    private bool _enabled;

    /// <param name="loadNicknames">The text of the nickname list; null when it cannot be read.</param>
    public BotsNamesHandler(SimpleEvent whenToInitialize, Func<string?> loadNicknames)
    {
        _whenToInitialize = whenToInitialize;
        _loadNicknames = loadNicknames;
    }

    /// <summary>Empty until the list has been loaded once.</summary>
    public string[] Nicknames { get; private set; } = [];

    public void Enable()
    {
        if (_enabled) return;
        _enabled = true;
        _whenToInitialize.Subscribe(Initialize);
    }

    public void Disable()
    {
        if (!_enabled) return;
        _enabled = false;
        _whenToInitialize.Unsubscribe(Initialize);
    }

    public void Initialize() => Nicknames = Parse(_loadNicknames());

    /// <summary>
    /// One name a line, trimmed, blank lines dropped: a carriage return or an empty line would
    /// otherwise give a bot an empty or odd name.
    /// </summary>
    public static string[] Parse(string? text)
    {
        var names = (text ?? "").Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0).ToArray();
        if (names.Length > 0) return names;
        Log.Warning(LogChannels.Gameplay, $"The nickname list holds no name; every bot is called \"{FallbackName}\"");
        return [FallbackName];
    }
}
