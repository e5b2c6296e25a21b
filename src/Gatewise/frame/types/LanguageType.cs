namespace Gatewise.Frame.Types;

/// <summary>The language setting.</summary>
public enum LanguageType
{
    // The two languages of the text catalogue.
#pragma warning disable CS1591
    Chinese = 0,
    English = 1,
#pragma warning restore CS1591
}
