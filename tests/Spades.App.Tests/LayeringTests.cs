/*
 * Holds the code to the layering table in three ways: sample questions to the table itself, the
 * references of the compiled assemblies, and the project files on disk. The assembly tests share a
 * graph built by loading the app's assembly and following its references, while the project test
 * reads XML found under the repository root. Violations are gathered in a list first, so one
 * failure names them all.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Spades.App.Tests;

public class LayeringTests
{
    /// <summary>
    /// The allowed cases include indirect ones: Spades.Frontend reaches Spades.Engine through
    /// Spades.Meta. The refused ones cover upward references and the siblings Spades.Meta and
    /// Spades.Services, neither of which may use the other.
    /// </summary>
    [Theory]
    [InlineData("Spades.Match", "Spades.Table", true)]
    [InlineData("Spades.Frontend", "Spades.Engine", true)]
    [InlineData("Spades.Meta", "Spades.Platform.Ui", true)]
    [InlineData("Spades.Table", "Spades.Match", false)]
    [InlineData("Spades.Table", "Spades.Frontend", false)]
    [InlineData("Spades.Engine", "Spades.Platform.Ui", false)]
    [InlineData("Spades.Engine", "Spades.Framework.Ui", false)]
    [InlineData("Spades.Framework", "Spades.Platform.Ui", false)]
    [InlineData("Spades.Meta", "Spades.Services", false)]
    [InlineData("Spades.Services", "Spades.Meta", false)]
    [InlineData("Spades.Platform.Ui", "Spades.Platform.Raylib", false)]
    [InlineData("Spades.Engine", "Spades.Platform.Art", false)]
    [InlineData("Spades.Table", "Spades.Platform.Art", true)]
    public void The_table_allows_an_arrow_only_down_the_layers(string from, string to, bool allowed) =>
        Assert.Equal(allowed, Layering.Allows(from, to));

    [Fact]
    public void Every_shipped_assembly_uses_only_layers_below_it()
    {
        var broken = new List<string>();
        foreach (var (name, references) in ShippedAssemblies())
        {
            // An assembly missing from the table is reported once by name. Without the skip, each
            // of its references would be listed as broken too.
            if (!Layering.Arrows.ContainsKey(name))
            {
                broken.Add(name + " is not in the layering table");
                continue;
            }
            broken.AddRange(references.Where(r => !Layering.Allows(name, r)).Select(r => $"{name} -> {r}"));
        }
        Assert.Empty(broken);
    }

    [Fact]
    public void The_engine_reaches_neither_the_ui_toolkit_nor_drawing()
    {
        // This walks the compiled references, not the table, so it holds even if someone adds an
        // arrow to the table. Indexing the graph by any reached name works because
        // ShippedAssemblies gives every referenced assembly an entry.
        var graph = ShippedAssemblies();
        var reached = new HashSet<string>();
        var open = new Stack<string>(graph["Spades.Engine"]);
        while (open.Count > 0)
        {
            var next = open.Pop();
            if (reached.Add(next)) foreach (var r in graph[next]) open.Push(r);
        }

        Assert.DoesNotContain("Spades.Platform.Ui", reached);
        Assert.DoesNotContain("Spades.Framework.Ui", reached);
        Assert.DoesNotContain("Spades.Platform.Raylib", reached);
        Assert.DoesNotContain("Spades.Platform.Art", reached);
    }

    [Fact]
    public void Every_project_reference_is_an_arrow_of_the_table()
    {
        // Keyed by full path so that a resolved reference can be looked up directly. Test, bench
        // and obj folders are left out because the table lists shipped projects only.
        var projects = Directory.EnumerateFiles(RepositoryRoot(), "*.csproj", SearchOption.AllDirectories)
            .Where(p => !IsUnder(p, "tests") && !IsUnder(p, "bench") && !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .ToDictionary(Path.GetFullPath, p => XDocument.Load(p));
        // An explicit AssemblyName wins over the file name, since the table uses assembly names.
        string NameOf(string project) =>
            projects[project].Descendants("AssemblyName").Select(e => e.Value).FirstOrDefault() ?? Path.GetFileNameWithoutExtension(project);

        var broken = new List<string>();
        foreach (var (path, project) in projects)
        {
            var from = NameOf(path);
            foreach (var reference in project.Descendants("ProjectReference").Select(e => e.Attribute("Include")!.Value))
            {
                // References are relative to the project's own folder, and their backslashes would
                // not separate folders on every system.
                var target = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, reference.Replace('\\', '/')));
                // A target outside the collected projects keeps its full path, which matches no
                // arrow and so is reported.
                var to = projects.ContainsKey(target) ? NameOf(target) : target;
                // Only direct arrows count here, unlike in Allows: a project reference that is
                // merely reachable through another layer still fails.
                if (!Layering.Arrows.GetValueOrDefault(from, []).Contains(to)) broken.Add($"{from} -> {to}");
            }
        }
        Assert.Empty(broken);
        // Compares both ways, so a table row without a project fails just as a project without a
        // row does.
        Assert.Equal(Layering.Arrows.Keys.Order(), projects.Keys.Select(NameOf).Order());
    }

    /// <summary>The app and every Spades assembly it loads, each with the Spades assemblies its code uses.</summary>
    private static Dictionary<string, string[]> ShippedAssemblies()
    {
        var graph = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var open = new Stack<Assembly>([typeof(GameRoot).Assembly]);
        while (open.Count > 0)
        {
            var assembly = open.Pop();
            var name = assembly.GetName().Name!;
            // Assemblies can be pushed several times by different users; the first visit fills the
            // entry and later ones stop here.
            if (graph.ContainsKey(name)) continue;
            var references = assembly.GetReferencedAssemblies().Where(r => IsOurs(r.Name)).ToArray();
            graph[name] = references.Select(r => r.Name!).ToArray();
            foreach (var reference in references) open.Push(Assembly.Load(reference));
        }
        return graph;
    }

    private static bool IsOurs(string? name) => name is not null && (name == Layering.App || name.StartsWith("Spades.", StringComparison.Ordinal));

    /// <summary>
    /// The separator after the folder name keeps a sibling such as "tests2" from counting as
    /// "tests".
    /// </summary>
    private static bool IsUnder(string path, string folder) =>
        Path.GetRelativePath(RepositoryRoot(), path).StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    // Build outputs may live outside the repository, so the source file's own place is tried too.
    private static string RepositoryRoot([CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) ?? "" })
        {
            // Climbs to the root of the drive, where Parent becomes null, before the next starting
            // place is tried.
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Spades.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("No Spades.slnx above " + AppContext.BaseDirectory + " or " + sourceFile);
    }
}
