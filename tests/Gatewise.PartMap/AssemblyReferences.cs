using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Gatewise.PartMap;

/// <summary>
/// Reads which of an assembly's own types use which, from what the compiler kept rather than from the source's
/// usings: base types and interfaces, field and method signatures, locals, and every type, method and field token
/// in the method bodies. Each side is placed in a folder by the portable PDB next to the assembly, so a method
/// counts where its file is even when its class is spread over several folders.
/// </summary>
public sealed class AssemblyReferences : IDisposable
{
    private readonly PEReader _pe;
    private readonly MetadataReaderProvider _pdbProvider;
    private readonly MetadataReader _md;
    private readonly SourceFolders _folders;

    private AssemblyReferences(string assemblyPath)
    {
        _pe = new PEReader(File.OpenRead(assemblyPath));
        _md = _pe.GetMetadataReader();
        var pdbPath = Path.ChangeExtension(assemblyPath, ".pdb");
        _pdbProvider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath));
        _folders = new SourceFolders(_md, _pdbProvider.GetMetadataReader());
    }

    /// <summary>Every use of one of the assembly's types by another of its types, one entry per use.</summary>
    public static IReadOnlyList<PartReference> Read(string assemblyPath)
    {
        using var reader = new AssemblyReferences(assemblyPath);
        return reader.ReadAll();
    }

    /// <summary>
    /// The directory below the source root ("core/gates") each of the assembly's top-level types is declared in,
    /// by the type's full name.
    /// </summary>
    public static IReadOnlyDictionary<string, string> TypeDirectories(string assemblyPath)
    {
        using var reader = new AssemblyReferences(assemblyPath);
        return reader.OwnTypes().ToDictionary(reader.NameOf, reader._folders.DirectoryOfType);
    }

    /// <summary>Closes the assembly and its PDB.</summary>
    public void Dispose()
    {
        _pdbProvider.Dispose();
        _pe.Dispose();
    }

    private List<PartReference> ReadAll()
    {
        var found = new List<PartReference>();
        foreach (var handle in _md.TypeDefinitions)
        {
            var top = TopLevel(handle);
            if (IsOwn(top))
            {
                ReadType(handle, top, found);
            }
        }

        return found;
    }

    private void ReadType(TypeDefinitionHandle handle, TypeDefinitionHandle top, List<PartReference> found)
    {
        var type = _md.GetTypeDefinition(handle);
        var folder = _folders.OfType(top);
        AddAll(found, top, folder, TypesIn(type.BaseType));
        foreach (var implemented in type.GetInterfaceImplementations())
        {
            AddAll(found, top, folder, TypesIn(_md.GetInterfaceImplementation(implemented).Interface));
        }

        foreach (var fieldHandle in type.GetFields())
        {
            AddAll(found, top, folder, _md.GetFieldDefinition(fieldHandle).DecodeSignature(TypeCollector.Instance, null));
        }

        foreach (var methodHandle in type.GetMethods())
        {
            ReadMethod(methodHandle, top, found);
        }
    }

    private void ReadMethod(MethodDefinitionHandle handle, TypeDefinitionHandle top, List<PartReference> found)
    {
        var method = _md.GetMethodDefinition(handle);
        var folder = _folders.OfMethod(handle) ?? _folders.OfType(top);
        var signature = method.DecodeSignature(TypeCollector.Instance, null);
        AddAll(found, top, folder, signature.ReturnType);
        foreach (var parameter in signature.ParameterTypes)
        {
            AddAll(found, top, folder, parameter);
        }

        if (method.RelativeVirtualAddress == 0)
        {
            return;
        }

        var body = _pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
        {
            var locals = _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(TypeCollector.Instance, null);
            foreach (var local in locals)
            {
                AddAll(found, top, folder, local);
            }
        }

        foreach (var token in ILTokens.Of(body.GetILReader()))
        {
            foreach (var (target, targetFolder) in Resolve(token))
            {
                Add(found, top, folder, target, targetFolder);
            }
        }
    }

    /// <summary>The own types a token in a method body names, each with the folder of the named member.</summary>
    private IEnumerable<(TypeDefinitionHandle Type, string? Folder)> Resolve(EntityHandle token)
    {
        switch (token.Kind)
        {
            case HandleKind.MethodDefinition:
                var method = (MethodDefinitionHandle)token;
                yield return (_md.GetMethodDefinition(method).GetDeclaringType(), _folders.OfMethod(method));
                break;
            case HandleKind.FieldDefinition:
                yield return (_md.GetFieldDefinition((FieldDefinitionHandle)token).GetDeclaringType(), null);
                break;
            case HandleKind.MemberReference:
                foreach (var type in TypesIn(_md.GetMemberReference((MemberReferenceHandle)token).Parent))
                {
                    yield return (type, null);
                }

                break;
            case HandleKind.MethodSpecification:
                var instantiation = _md.GetMethodSpecification((MethodSpecificationHandle)token);
                foreach (var found in Resolve(instantiation.Method))
                {
                    yield return found;
                }

                foreach (var argument in instantiation.DecodeSignature(TypeCollector.Instance, null))
                {
                    foreach (var type in argument)
                    {
                        yield return (type, null);
                    }
                }

                break;
            default:
                foreach (var type in TypesIn(token))
                {
                    yield return (type, null);
                }

                break;
        }
    }

    private ImmutableArray<TypeDefinitionHandle> TypesIn(EntityHandle handle) => handle.IsNil ? [] : handle.Kind switch
    {
        HandleKind.TypeDefinition => [(TypeDefinitionHandle)handle],
        HandleKind.TypeSpecification =>
            _md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(TypeCollector.Instance, null),
        _ => [],
    };

    private void AddAll(List<PartReference> found, TypeDefinitionHandle from, string folder, ImmutableArray<TypeDefinitionHandle> targets)
    {
        foreach (var target in targets)
        {
            Add(found, from, folder, target, null);
        }
    }

    private void Add(List<PartReference> found, TypeDefinitionHandle from, string folder, TypeDefinitionHandle target, string? targetFolder)
    {
        var targetTop = TopLevel(target);
        if (targetTop != from && IsOwn(targetTop))
        {
            found.Add(new PartReference(folder, NameOf(from), targetFolder ?? _folders.OfType(targetTop), NameOf(targetTop)));
        }
    }

    private IEnumerable<TypeDefinitionHandle> OwnTypes() =>
        _md.TypeDefinitions.Where(handle => TopLevel(handle) == handle && IsOwn(handle));

    /// <summary>Lambdas, iterators and nested classes belong to the class whose source holds them.</summary>
    private TypeDefinitionHandle TopLevel(TypeDefinitionHandle handle)
    {
        var declaring = _md.GetTypeDefinition(handle).GetDeclaringType();
        return declaring.IsNil ? handle : TopLevel(declaring);
    }

    /// <summary>Leaves out the module type and what the compiler made with no source of its own.</summary>
    private bool IsOwn(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        var name = _md.GetString(type.Name);
        return !type.Namespace.IsNil && !name.StartsWith('<') && !_md.GetString(type.Namespace).StartsWith("System", StringComparison.Ordinal)
               && !_md.GetString(type.Namespace).StartsWith("Microsoft", StringComparison.Ordinal);
    }

    private string NameOf(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        return _md.GetString(type.Namespace) + "." + _md.GetString(type.Name);
    }
}
