using Gatewise.App;
using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Frame.Types;

namespace Gatewise.Hosting;

/// <summary>
/// A design text read into the level on the board: parsed whole first (a text that does not parse changes
/// nothing and says why at once), then built over a few frames. Done once the design stands on the board.
/// </summary>
public sealed class DesignReading
{
    /// <summary>Whether reading has ended: the design is built, or it was refused.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the text was not read, in the catalogue; none when it was.</summary>
    public TextRef? Reason { get; private set; }

    /// <summary>The reason in English, as the log keeps it; empty when the text was read.</summary>
    public string Error => Reason?.Resolve(LanguageType.English) ?? string.Empty;

    /// <summary>
    /// True when the text was read and built, or is still being built; false once it was refused, with
    /// <see cref="Reason"/> saying why.
    /// </summary>
    public bool Succeeded => Reason is null;

    /// <summary>Parses the text and, when it parses, starts building it into the level on the board.</summary>
    public static DesignReading Start(string _text)
    {
        var reading = new DesignReading();
        if (LC_CircuitManager.Instance.m_CurrentLevelLogic is null || ClientAPP.Instance is null)
        {
            reading.Reason = TextId.ArchiveNoLevelOpen;
            reading.IsDone = true;
            return reading;
        }

        var parsed = LC_CircuitManager.Instance.ReadDesign(_text.Trim(), () => reading.IsDone = true);
        reading.Reason = parsed.Reason;
        reading.IsDone |= !parsed.Succeeded;
        return reading;
    }
}
