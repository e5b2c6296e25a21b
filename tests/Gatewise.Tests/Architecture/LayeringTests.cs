/*
 * Holds the game to the part order in GameParts through two independent readings: type references
 * from the compiled assembly, and using lines from the source files. The assembly checks filter
 * one shared list of references, compare the parts of both ends by their level, and consult the
 * allow-list where exceptions are permitted. Further tests check that the allow-list has no stale
 * entries, that folders match namespaces, and that the reference reader finds known uses. Failures
 * list the offending pairs or files.
 */
using System.Text.RegularExpressions;
using Gatewise.App;
using Gatewise.PartMap;

namespace Gatewise.Tests.Architecture;

/// <summary>
/// The game's parts use only the parts below them, read from the compiled game (its type references) and from
/// its sources' usings, which also catch the constants the compiler copies into the using code.
/// </summary>
public sealed partial class LayeringTests
{
    private static readonly string s_assembly = typeof(ClientAPP).Assembly.Location;
    /// <summary>
    /// Static and lazy, so the assembly is decoded on first use and the tests then share the
    /// result.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<PartReference>> s_references = new(() => AssemblyReferences.Read(s_assembly));

    [Fact]
    public void NoPartUsesAHigherOneExceptWhereTheGameRulesNeedIt()
    {
        // References are one per use, so they are grouped by type pair to report each pair once
        // with its count.
        var unlisted = UpwardUses().Where(use => !IsAllowed(use.FromType, use.ToType))
            .GroupBy(use => $"{use.FromType} -> {use.ToType}")
            .Select(group => $"{group.Key} ({group.Count()} uses)")
            .ToList();

        Assert.True(unlisted.Count == 0, "upward uses not in the list of allowed ones:\n" + string.Join("\n", unlisted));
    }

    [Fact]
    public void EveryAllowedUpwardUseIsStillMade()
    {
        // Materialised because the list is searched again for each allowed entry.
        var upward = UpwardUses().ToList();
        var unused = GameParts.AllowedUpwardUses
            .Where(allowed => !upward.Any(use => Matches(allowed, use.FromType, use.ToType)))
            .Select(allowed => $"{allowed.From} -> {allowed.To}")
            .ToList();

        Assert.True(unused.Count == 0, "allowed upward uses nothing makes any more (drop them):\n" + string.Join("\n", unused));
    }

    /// <summary>
    /// The allow-list is not consulted here, so an entry added there cannot excuse the circuit
    /// model. Types in Gatewise.Content.Texts do not count as Gatewise.Content, because PartOf
    /// picks the longest prefix and Texts is a part of its own below Core.
    /// </summary>
    [Theory]
    [InlineData("Gatewise.Ui")]
    [InlineData("Gatewise.Editing")]
    [InlineData("Gatewise.Levels")]
    [InlineData("Gatewise.Content")]
    public void TheCircuitModelUsesNoPartAboveIt(string above)
    {
        var uses = s_references.Value
            .Where(use => GameParts.PartOf(use.FromType) == "Gatewise.Core" && GameParts.PartOf(use.ToType) == above)
            .Select(use => $"{use.FromType} -> {use.ToType}")
            .Distinct()
            .ToList();

        Assert.Empty(uses);
    }

    [Fact]
    public void EveryTypeLivesInTheNamespaceOfItsFolder()
    {
        // The directory is turned into a namespace and compared without case: core/gates gives
        // Gatewise.core.gates, which fits Gatewise.Core.Gates. An empty directory gives
        // "Gatewise." with its trailing dot, which no namespace equals, so such a type is
        // reported.
        var misplaced = AssemblyReferences.TypeDirectories(s_assembly)
            .Where(type => !string.Equals(GameParts.NamespaceOf(type.Key), "Gatewise." + type.Value.Replace('/', '.'), StringComparison.OrdinalIgnoreCase))
            .Select(type => $"{type.Key} in {type.Value}/")
            .ToList();

        Assert.True(misplaced.Count == 0, "types whose namespace is not their folder:\n" + string.Join("\n", misplaced));
    }

    [Fact]
    public void NoSourceFileImportsAHigherPartExceptWhereTheGameRulesNeedIt()
    {
        var unlisted = new List<string>();
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            // Without a file-scoped namespace line the group is empty, PartOf then finds no part,
            // and the file's imports are passed over.
            var own = NamespaceLine().Match(text).Groups[1].Value;
            // The file name stands for the type, cut at its first dot so that a partial type's
            // Level.Run.cs still counts as Level.
            var typeName = own + "." + Path.GetFileNameWithoutExtension(file).Split('.')[0];
            foreach (Match import in UsingLine().Matches(text))
            {
                var used = import.Groups[1].Value;
                // PartOf expects a type name and matches a part followed by a dot, so ".x" makes
                // the bare namespace Gatewise.Ui count as that part. A using names no type, so an
                // allowed use of one type, such as Gatewise.Ui.UI_Manager, also permits importing
                // its namespace.
                if (IsHigher(GameParts.PartOf(typeName), GameParts.PartOf(used + ".x"))
                    && !GameParts.AllowedUpwardUses.Any(allowed => Covers(allowed.From, typeName) && allowed.To.StartsWith(used + ".", StringComparison.Ordinal)))
                {
                    unlisted.Add($"{Path.GetRelativePath(SourceRoot(), file)}: using {used}");
                }
            }
        }

        Assert.True(unlisted.Count == 0, "sources that import a higher part:\n" + string.Join("\n", unlisted));
    }

    /// <summary>
    /// The reader is what every check here stands on: it has to see a use through each way code can name a type,
    /// or the checks above would pass on a blind reader.
    /// </summary>
    [Theory]
    [InlineData("Gatewise.Core.Gates.AndGate", "Gatewise.Core.Gates.TwoInputGate")] // base type
    [InlineData("Gatewise.Levels.Level", "Gatewise.Core.ICircuitBoard")] // implemented interface
    [InlineData("Gatewise.App.ClientAPP", "Gatewise.Editing.CameraController")] // field type
    [InlineData("Gatewise.Frame.LC_WorldManager", "Gatewise.Core.LC_LogicObjectBase")] // generic argument
    [InlineData("Gatewise.Editing.LC_CircuitManager", "Gatewise.Levels.Lessons.NotLevel")] // constructor call in a body
    [InlineData("Gatewise.Core.CircuitRoutes", "Gatewise.Core.CircuitBoard")] // static property in a body
    public void TheReaderSeesEveryKindOfUse(string from, string to)
    {
        Assert.Contains(s_references.Value, use => use.FromType == from && use.ToType == to);
    }

    /// <summary>
    /// Uses with an end outside the listed parts, such as engine types, drop out because IsHigher
    /// is false for null.
    /// </summary>
    private static IEnumerable<PartReference> UpwardUses() =>
        s_references.Value.Where(use => IsHigher(GameParts.PartOf(use.FromType), GameParts.PartOf(use.ToType)));

    /// <summary>
    /// Levels run from the bottom up: Levels is 4 and Ui is 6, so a use from Levels to Ui is
    /// upward, while the reverse, or a use within one part, is not.
    /// </summary>
    private static bool IsHigher(string? from, string? to) =>
        from is not null && to is not null && GameParts.LevelOf(to) > GameParts.LevelOf(from);

    private static bool IsAllowed(string from, string to) => GameParts.AllowedUpwardUses.Any(allowed => Matches(allowed, from, to));

    /// <summary>
    /// The using side may be a whole namespace, but the used side must be the exact type.
    /// </summary>
    private static bool Matches((string From, string To, string Reason) allowed, string from, string to) =>
        Covers(allowed.From, from) && allowed.To == to;

    /// <summary>An entry names one type, or every type of a namespace.</summary>
    private static bool Covers(string entry, string typeName) =>
        entry == typeName || GameParts.NamespaceOf(typeName) == entry;

    /// <summary>
    /// Climbs from the test output directory to the folder holding the solution file, so the
    /// sources are found whatever the build configuration's depth; throws when no parent has it.
    /// </summary>
    private static string SourceRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Gatewise.slnx")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("no Gatewise.slnx above the tests"), "src", "Gatewise");
    }

    /// <summary>
    /// Multiline lets the anchor match at the start of any line, since usings and comments come
    /// before the namespace.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// Engine namespaces match as well, but they belong to no part and so are never reported.
    /// </summary>
    [GeneratedRegex(@"^using\s+(Gatewise\.[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();
}
