namespace Gatewise.PartMap;

/// <summary>
/// Prints how often code in each folder of an assembly's source uses names declared in another folder, from the
/// compiled assembly and its PDB: `Gatewise.PartMap ASSEMBLY [FROM TO]`; with two folders it lists the type pairs
/// behind that one count; with --namespaces it counts between namespaces instead.
/// </summary>
public static class Program
{
    /// <summary>Prints the table; 2 for bad usage.</summary>
    public static int Main(string[] args)
    {
        if (args.Length is not (1 or 2 or 3) || !File.Exists(args[0]) || args is [_, not "--namespaces"])
        {
            Console.Error.WriteLine("usage: Gatewise.PartMap ASSEMBLY [--namespaces | FROM_FOLDER TO_FOLDER]");
            return 2;
        }

        var across = AssemblyReferences.Read(args[0]).Where(use => use.FromFolder != use.ToFolder).ToList();
        if (args.Length == 2)
        {
            Print(AssemblyReferences.Read(args[0])
                .Where(use => NamespaceOf(use.FromType) != NamespaceOf(use.ToType))
                .GroupBy(use => $"{NamespaceOf(use.FromType)} -> {NamespaceOf(use.ToType)}"));
        }
        else if (args.Length == 3)
        {
            across = [.. across.Where(use => use.FromFolder == args[1] && use.ToFolder == args[2])];
            Print(across.GroupBy(use => $"{use.FromType} -> {use.ToType}"));
        }
        else
        {
            Print(across.GroupBy(use => $"{use.FromFolder}/ -> {use.ToFolder}/"));
        }

        return 0;
    }

    private static string NamespaceOf(string typeName) => typeName[..typeName.LastIndexOf('.')];

    private static void Print(IEnumerable<IGrouping<string, PartReference>> groups)
    {
        foreach (var group in groups.OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            Console.WriteLine($"{group.Count(),6}  {group.Key}");
        }
    }
}
