using System.Reflection;
using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Templates;

/// <summary>
/// Named factories of object trees ("NotGate", "UI_MainView", …). While a factory builds a tree, the
/// components' callbacks wait; they run once the whole tree exists and its fields are set.
/// </summary>
public static class TemplateCatalog
{
    private static readonly Dictionary<string, Func<SceneObject>> s_factories = new(StringComparer.Ordinal);

    internal static IEnumerable<string> Names => s_factories.Keys;

    internal static void Register(string name, Func<SceneObject> factory) => s_factories[name] = factory;

    /// <summary>
    /// Registers every method marked with <see cref="TemplateAttribute"/> in the given types. The types are named
    /// rather than found in their assembly: listing an assembly's types loads every one of them, which cost the
    /// game about 20 ms and 4 MiB at each start.
    /// </summary>
    public static void RegisterTypes(IEnumerable<Type> holders)
    {
        foreach (var type in holders)
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var attr = method.GetCustomAttribute<TemplateAttribute>();
                if (attr is not null && method.ReturnType == typeof(SceneObject) && method.GetParameters().Length == 0)
                {
                    Register(attr.Name, method.CreateDelegate<Func<SceneObject>>());
                }
            }
        }
    }

    /// <summary>Whether a template of that name was loaded (see <see cref="GameEngine.LoadTemplates"/>).</summary>
    public static bool Has(string name) => s_factories.ContainsKey(name);

    /// <summary>Builds an instance as a scene root; answers null (with a log line) when it cannot be made.</summary>
    public static SceneObject? Instantiate(string name)
    {
        if (!s_factories.TryGetValue(name, out var factory))
        {
            GameEngine.CurrentOrNull?.Log.Warning($"no template named '{name}'");
            return null;
        }

        SceneObject? root;
        Lifecycle.SuspendDepth++;
        try
        {
            root = factory();
            root.Name = name;
        }
        catch (Exception e)
        {
            GameEngine.CurrentOrNull?.Log.Error($"template '{name}' could not be made: {e.Message}");
            root = null;
        }
        finally
        {
            Lifecycle.SuspendDepth--;
        }

        if (root is not null && Lifecycle.SuspendDepth == 0)
        {
            root.FlushLifecycle();
        }

        return root;
    }
}
