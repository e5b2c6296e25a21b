using System.Globalization;
using Gatewise.Editing;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.States;
using Gatewise.Frame.Types;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Opens the level named on the command line as soon as the game has started (as a level button would), and
/// then reads a circuit archive file into it. Names that are no level and files that cannot be read or do
/// not parse are said in the log; the game then simply stays where it is.
/// </summary>
public sealed class StartLevel : Behaviour
{
    private GameLevel _level;
    private ArchiveDesign? _design;
    private const int GiveUpAfter = 120;
    private int _step;

    /// <summary>Adds the opener when the command line asks for a level (an archive alone opens the free level).</summary>
    public static void AddIfAsked(DesktopOptions options)
    {
        if (options.Level == null && options.ArchiveFile == null)
        {
            return;
        }

        var level = GameLevel.FreeLevel;
        if (options.Level != null && !TryParseLevel(options.Level, out level))
        {
            Log.Warning($"--level {options.Level}: no such level (one of {string.Join(", ", Enum.GetNames<GameLevel>().Where(n => n != nameof(GameLevel.None)))})");
            return;
        }

        var opener = new SceneObject("StartLevel").AddComponent<StartLevel>();
        opener._level = level;
        opener._design = options.ArchiveFile == null ? null : ReadDesignFile(options.ArchiveFile);
    }

    /// <summary>The design of an --archive file, or null (and a warning saying why) when it cannot be read or does not parse.</summary>
    public static ArchiveDesign? ReadDesignFile(string path)
    {
        if (!ArchiveFile.TryRead(path, out var text, out var problem))
        {
            Log.Warning($"--archive: {problem}; the level opens empty.");
            return null;
        }

        var parsed = ArchiveParser.Parse(text);
        if (!parsed.Succeeded)
        {
            Log.Warning($"--archive {path} does not parse: {parsed.Error}; the level opens empty.");
        }

        return parsed.Design;
    }

    /// <summary>A level by its name ("AndLevel") or its number ("2").</summary>
    public static bool TryParseLevel(string text, out GameLevel level)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            level = (GameLevel)number;
            return Enum.IsDefined(level) && level != GameLevel.None;
        }

        return Enum.TryParse(text, ignoreCase: true, out level) && Enum.IsDefined(level) && level != GameLevel.None;
    }

    protected override void Update()
    {
        // Frame 1: the application root starts the game; frame 2: open the level; then, once the level's
        // board is set up, read the archive into it.
        _step++;
        if (_step == 2)
        {
            LC_WorldManager.Instance.m_CurrentGameLevel = _level;
            ClientAPP.Instance?.m_kGameStateMachine?.FixCurrentState(
                (int)LC_StateFactory.StateType.StateType_Game_Gaming, (float)GameEngine.Current.Clock.Time, false, false);
            Log.Info($"Opened {_level} from the command line");
        }
        else if (_step > 2 && (LC_CircuitManager.Instance.m_CurrentLevelLogic != null || _step > GiveUpAfter))
        {
            if (_design != null)
            {
                if (LC_CircuitManager.Instance.m_CurrentLevelLogic == null || ClientAPP.Instance is not { } root)
                {
                    Log.Warning($"The archive was not read: {_level} did not open.");
                }
                else
                {
                    root.StartRoutine(LC_CircuitManager.Instance.BuildArchive(_design));
                    Log.Info("Read the archive from the command line");
                }
            }

            SceneObject.Destroy(SceneObject);
        }
    }
}
