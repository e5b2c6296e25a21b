namespace Gatewise.Engine.Scene;

/// <summary>Marks a field that a copy of a live object starts afresh instead of copying.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute
{
}
