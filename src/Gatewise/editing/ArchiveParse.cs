namespace Gatewise.Editing;

/// <summary>The outcome of parsing a design text: the design, or a message saying what is wrong with it.</summary>
public sealed class ArchiveParse
{
    private ArchiveParse(ArchiveDesign? _design, string _error)
    {
        Design = _design;
        Error = _error;
    }

    /// <summary>The parsed design; set exactly when <see cref="Succeeded"/>.</summary>
    public ArchiveDesign? Design { get; }

    /// <summary>What is wrong with the text, quoting at most <see cref="ArchiveLimits.QUOTED_CHARACTERS"/> of it; empty on success.</summary>
    public string Error { get; }

    public bool Succeeded => Design is not null;

    public static ArchiveParse Success(ArchiveDesign _design) => new(_design, string.Empty);

    public static ArchiveParse Failure(string _error) => new(null, _error);
}
