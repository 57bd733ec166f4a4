namespace Spades.App.Tests;

/// <summary>
/// Which layer may reference which: one arrow a project reference. A layer may use whatever its
/// arrows reach, directly or through the layers below; nothing else. Keep it in step with the
/// README's layout section.
/// </summary>
public static class Layering
{
    public const string App = "Spades";

    public static readonly IReadOnlyDictionary<string, string[]> Arrows = new Dictionary<string, string[]>
    {
        ["Spades.Platform"] = [],
        ["Spades.Platform.Ui"] = ["Spades.Platform"],
        ["Spades.Platform.Raylib"] = ["Spades.Platform", "Spades.Platform.Ui"],
        ["Spades.Platform.Art"] = ["Spades.Platform", "Spades.Platform.Ui"],
        ["Spades.Framework"] = ["Spades.Platform"],
        ["Spades.Framework.Ui"] = ["Spades.Framework", "Spades.Platform.Ui", "Spades.Platform.Art"],
        ["Spades.Engine"] = ["Spades.Framework"],
        ["Spades.Services"] = ["Spades.Engine", "Spades.Framework.Ui"],
        ["Spades.Meta"] = ["Spades.Engine", "Spades.Framework.Ui"],
        ["Spades.Table"] = ["Spades.Meta", "Spades.Services"],
        ["Spades.Match"] = ["Spades.Table", "Spades.Meta", "Spades.Services"],
        ["Spades.Frontend"] = ["Spades.Match", "Spades.Meta"],
        ["Spades.Events"] = ["Spades.Frontend"],
        ["Spades.Debug"] = ["Spades.Events"],
        [App] = ["Spades.Debug", "Spades.Platform.Raylib"],
    };

    /// <summary>Every layer a layer's arrows reach, itself excluded.</summary>
    public static IReadOnlySet<string> Reach(string layer)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var open = new Stack<string>(Arrows.GetValueOrDefault(layer, []));
        while (open.Count > 0)
        {
            var next = open.Pop();
            if (!reached.Add(next)) continue;
            foreach (var below in Arrows.GetValueOrDefault(next, [])) open.Push(below);
        }
        return reached;
    }

    public static bool Allows(string from, string to) => Reach(from).Contains(to);
}
