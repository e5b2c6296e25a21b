using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Gatewise.PartMap;

/// <summary>
/// Places methods and types in the folder, under the project's source root, of the file the PDB says they come
/// from: a method by its own sequence points, a type by the file most of its methods come from (or, for a type
/// without method bodies, by the document the compiler recorded for it).
/// </summary>
internal sealed class SourceFolders
{
    private static readonly Guid s_typeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private readonly MetadataReader _md;
    private readonly MetadataReader _pdb;
    private readonly string _root;
    private readonly Dictionary<TypeDefinitionHandle, string> _typeFolders = [];

    public SourceFolders(MetadataReader md, MetadataReader pdb)
    {
        _md = md;
        _pdb = pdb;
        _root = CommonDirectory(pdb.Documents.Select(DocumentPath).Where(path => !IsGenerated(path)).ToList());
    }

    public string? OfMethod(MethodDefinitionHandle handle)
    {
        var document = _pdb.GetMethodDebugInformation(handle).Document;
        return document.IsNil ? null : FolderOf(DocumentPath(document));
    }

    public string OfType(TypeDefinitionHandle handle)
    {
        if (!_typeFolders.TryGetValue(handle, out var folder))
        {
            folder = MethodDocuments(handle).Concat(RecordedDocuments(handle)).Select(FolderOf)
                .GroupBy(found => found)
                .OrderByDescending(group => group.Count())
                .Select(group => group.Key)
                .FirstOrDefault() ?? "";
            _typeFolders[handle] = folder;
        }

        return folder;
    }

    private IEnumerable<string> MethodDocuments(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        var own = type.GetMethods()
            .Select(method => _pdb.GetMethodDebugInformation(method).Document)
            .Where(document => !document.IsNil)
            .Select(DocumentPath);
        return own.Concat(type.GetNestedTypes().SelectMany(MethodDocuments));
    }

    private IEnumerable<string> RecordedDocuments(TypeDefinitionHandle handle)
    {
        foreach (var infoHandle in _pdb.GetCustomDebugInformation(handle))
        {
            var info = _pdb.GetCustomDebugInformation(infoHandle);
            if (_pdb.GetGuid(info.Kind) != s_typeDocuments)
            {
                continue;
            }

            var blob = _pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0)
            {
                yield return DocumentPath(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
            }
        }
    }

    /// <summary>The directory below the source root of the file most of the type's methods come from.</summary>
    public string DirectoryOfType(TypeDefinitionHandle handle) =>
        MethodDocuments(handle).Concat(RecordedDocuments(handle))
            .Select(path => Relative(path)[..Math.Max(0, Relative(path).LastIndexOf('/'))])
            .GroupBy(found => found)
            .OrderByDescending(group => group.Count())
            .Select(group => group.Key)
            .FirstOrDefault() ?? "";

    /// <summary>The first folder below the source root ("core" for core/gates/AndGate.cs), "" for the root's own files.</summary>
    private string FolderOf(string path)
    {
        var relative = Relative(path);
        var slash = relative.IndexOf('/');
        return slash < 0 ? "" : relative[..slash];
    }

    private string Relative(string path) => path.StartsWith(_root, StringComparison.Ordinal) ? path[_root.Length..] : path;

    private string DocumentPath(DocumentHandle handle) => _pdb.GetString(_pdb.GetDocument(handle).Name).Replace('\\', '/');

    private static bool IsGenerated(string path) => path.Contains("/obj/", StringComparison.Ordinal);

    private static string CommonDirectory(List<string> paths)
    {
        if (paths.Count == 0)
        {
            return "";
        }

        var common = paths[0][..(paths[0].LastIndexOf('/') + 1)];
        foreach (var path in paths)
        {
            while (!path.StartsWith(common, StringComparison.Ordinal))
            {
                common = common[..(common.TrimEnd('/').LastIndexOf('/') + 1)];
            }
        }

        return common;
    }
}
