using Gatewise.Content.Texts;
using Gatewise.Frame.Types;

namespace Gatewise.Editing;

/// <summary>The outcome of parsing a design text: the design, or a message saying what is wrong with it.</summary>
public sealed class ArchiveParse
{
    private ArchiveParse(ArchiveDesign? _design, TextRef? _reason)
    {
        Design = _design;
        Reason = _reason;
    }

    /// <summary>The parsed design; set exactly when <see cref="Succeeded"/>.</summary>
    public ArchiveDesign? Design { get; }

    /// <summary>
    /// What is wrong with the text, in the catalogue so that it reads in any language, quoting at most
    /// <see cref="ArchiveLimits.QUOTED_CHARACTERS"/> of the text; none on success.
    /// </summary>
    public TextRef? Reason { get; }

    /// <summary>The reason in English, as the log keeps it; empty on success.</summary>
    public string Error => Reason?.Resolve(LanguageType.English) ?? string.Empty;

    /// <summary>
    /// True when the text read whole as a design; <see cref="Design"/> is then set and <see cref="Reason"/> is not.
    /// </summary>
    public bool Succeeded => Design is not null;

    internal static ArchiveParse Success(ArchiveDesign _design) => new(_design, null);

    internal static ArchiveParse Failure(TextRef _reason) => new(null, _reason);
}
