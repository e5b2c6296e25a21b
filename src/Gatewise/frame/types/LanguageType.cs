namespace Gatewise.Frame.Types;

/// <summary>The language setting.</summary>
public enum LanguageType
{
    Chinese = 0,
    English = 1,
}
