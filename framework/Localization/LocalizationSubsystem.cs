/*
 * Answers the two localization commands by unpacking an untyped payload and calling the
 * LocalizationSystem it was given. Data sequences pass through ToList first, and a payload of
 * another shape ends in BadPayload's exception.
 */
using System.Collections;
using Spades.Framework.Bus;

namespace Spades.Framework.Localization;

/// <summary>Serves <see cref="LocalizationCommands"/> on the bus.</summary>
public sealed class LocalizationSubsystem(LocalizationSystem system) : Subsystem
{
    public override void AddSupportedCommandGroups()
    {
        Commands.Add(LocalizationCommands.Localize);
        Commands.Add(LocalizationCommands.LocalizeFormatted);
    }

    public override object? ExecuteCommand(Command command, object? payload)
    {
        if (command == LocalizationCommands.LocalizeFormatted)
        {
            // This command needs all three items; a bare key or a pair throws.
            return payload is (string key, TextCase textCase, IEnumerable data)
                ? system.LocalizeFormatted(key, textCase, ToList(data))
                : throw BadPayload(command, payload);
        }
        return payload switch
        {
            string key => system.Localize(key),
            (string key, TextCase textCase) => system.Localize(key, textCase),
            (string key, TextCase textCase, IEnumerable data) => system.Localize(key, textCase, ToList(data)),
            _ => throw BadPayload(command, payload),
        };
    }

    /// <summary>
    /// A string is itself a sequence of characters, so it is wrapped whole: "Bob" fills {0} as
    /// "Bob", not as "B".
    /// </summary>
    private static object?[] ToList(IEnumerable data) => data is string text ? [text] : data.Cast<object?>().ToArray();

    private static ArgumentException BadPayload(Command command, object? payload) =>
        new($"{command.Name} takes a key, (key, TextCase) or (key, TextCase, data), not {payload?.GetType().Name ?? "null"}.", nameof(payload));
}
