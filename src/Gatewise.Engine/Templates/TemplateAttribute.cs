namespace Gatewise.Engine.Templates;

/// <summary>
/// Marks a static method <c>SceneObject Build()</c> as the factory of a named template.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute : Attribute
{
    public TemplateAttribute(string name) => Name = name;

    public string Name { get; }
}
