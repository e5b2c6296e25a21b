using Gatewise.Editing;
using Gatewise.Frame.Types;

namespace Gatewise.Soak;

/// <summary>
/// Reads broken and mutated design texts onto the free-design board as the read button does, one after
/// another on one game, counting what the parser rejects, what escapes, and how long each frame takes.
/// </summary>
public static class FuzzRun
{
    /// <summary>Frames a read may take before the run counts it as stuck: a design at the limits takes five.</summary>
    private const int MAX_BUILD_FRAMES = 30;

    public static SoakReport Run(int _inputs, int _seed)
    {
        var report = new SoakReport();
        using var soak = SoakGame.Returning();
        soak.Open(GameLevel.FreeLevel);
        report.ObjectsAtStart = soak.Objects;
        var inPlay = soak.LiveObjects;
        var texts = new DesignMutator(_seed);
        for (var i = 0; i < _inputs; i++)
        {
            _ReadOne(soak, texts.Next(), report);
            if (i % 100 == 0)
            {
                report.Objects(soak.Objects);
            }
        }

        report.ObjectsAtEnd = soak.Objects;
        report.InPlay = (inPlay, soak.LiveObjects);
        return report;
    }

    private static void _ReadOne(SoakGame _soak, string _text, SoakReport _report)
    {
        _report.Inputs++;
        var built = false;
        ArchiveParse? parsed = null;
        _report.Frame(() =>
        {
            parsed = LC_CircuitManager.Instance.ReadDesign(_text, () => built = true);
            _soak.Game.Step();
        });
        if (parsed is { Succeeded: false })
        {
            _report.Rejected++;
        }
        else
        {
            for (var frame = 0; frame < MAX_BUILD_FRAMES && !built; frame++)
            {
                _report.Frame(() => _soak.Game.Step());
            }

            if (!built)
            {
                _report.Exception("a read that parsed did not finish building: " + ArchiveParser.Quote(_text));
            }
        }

        _soak.TakeErrors(_report);
    }
}
