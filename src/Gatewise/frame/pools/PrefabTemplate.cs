using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;

namespace Gatewise.Frame.Pools;

/// <summary>A loaded object template: makes fresh instances of a named template on request.</summary>
public sealed class PrefabTemplate
{
    /// <summary>
    /// A template made by the factory of <paramref name="templateName"/>; its <see cref="Name"/> starts as the same
    /// name.
    /// </summary>
    public PrefabTemplate(string templateName)
    {
        TemplateName = templateName;
        Name = templateName;
    }

    /// <summary>The template's factory name.</summary>
    public string TemplateName { get; }

    /// <summary>The name the pool gives the loaded template.</summary>
    public string Name { get; set; }

    /// <summary>A new instance as a scene root; null (with a log line) when the template cannot be made.</summary>
    public SceneObject? Instantiate() => TemplateCatalog.Instantiate(TemplateName);
}
