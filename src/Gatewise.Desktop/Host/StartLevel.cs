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
/// then reads a circuit archive file into it. Names that are no level and files that cannot be read are
/// said in the log; the game then simply stays where it is.
/// </summary>
public sealed class StartLevel : Behaviour
{
    private GameLevel _level;
    private string? _archive;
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

        string? archive = null;
        if (options.ArchiveFile != null)
        {
            try
            {
                archive = File.ReadAllText(options.ArchiveFile).Trim();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Warning($"--archive {options.ArchiveFile} cannot be read ({e.Message}); the level opens empty.");
            }
        }

        var opener = new SceneObject("StartLevel").AddComponent<StartLevel>();
        opener._level = level;
        opener._archive = archive;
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
            if (!string.IsNullOrEmpty(_archive))
            {
                if (LC_CircuitManager.Instance.m_CurrentLevelLogic == null || ClientAPP.Instance is not { } root)
                {
                    Log.Warning($"The archive was not read: {_level} did not open.");
                }
                else
                {
                    root.StartRoutine(LC_CircuitManager.Instance.ReadArchiveString(_archive));
                    Log.Info("Read the archive from the command line");
                }
            }

            SceneObject.Destroy(SceneObject);
        }
    }
}
