using Spades.Framework.Bus;
using Spades.Framework.Localization;

namespace Spades.TestSupport;

/// <summary>Answers the localise command from a table; unknown keys come back as they are.</summary>
public sealed class FakeLocalization : Subsystem
{
    public Dictionary<string, string> Texts { get; } = [];

    public override void AddSupportedCommandGroups() => Commands.Add(LocalizationCommands.Localize);

    public override object? ExecuteCommand(Command command, object? payload) =>
        payload is string key && Texts.TryGetValue(key, out var text) ? text : payload as string;
}
