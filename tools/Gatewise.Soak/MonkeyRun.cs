namespace Gatewise.Soak;

/// <summary>Random play from a true first start, counting what escapes, how long frames take and how big the scene gets.</summary>
public static class MonkeyRun
{
    public static SoakReport Run(int _frames, int _seed)
    {
        var report = new SoakReport();
        using var soak = SoakGame.FirstStart();
        report.ObjectsAtStart = soak.Objects;
        var inPlay = soak.LiveObjects;
        Play(soak, _frames, _seed, report);
        report.ObjectsAtEnd = soak.Objects;
        report.InPlay = (inPlay, soak.LiveObjects);
        return report;
    }

    /// <summary>Plays <paramref name="_frames"/> frames of random input on a running game.</summary>
    public static void Play(SoakGame _soak, int _frames, int _seed, SoakReport _report)
    {
        var monkey = new Monkey(_soak.Game, _seed);
        for (var i = 0; i < _frames; i++)
        {
            monkey.Act();
            _report.Frame(() => _soak.Game.Step());
            if (i % 250 == 0)
            {
                _report.Objects(_soak.Objects);
                _soak.NoteScreens(_report);
                _soak.TakeErrors(_report);
            }
        }

        _soak.TakeErrors(_report);
    }
}
