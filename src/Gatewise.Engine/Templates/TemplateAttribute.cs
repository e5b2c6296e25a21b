namespace Gatewise.Engine.Templates;

/// <summary>
/// Marks a static method <c>SceneObject Build()</c> as the factory of a named template.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute : Attribute
{
    /// <summary>Names the template the marked static method builds; a later template of the same name replaces an earlier one.</summary>
    public TemplateAttribute(string name) => Name = name;

    internal string Name { get; }
}
