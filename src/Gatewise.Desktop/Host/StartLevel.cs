using Gatewise.Content.Texts;
using Gatewise.Editing;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Frame.Types;
using Gatewise.Hosting;
using Gatewise.Ui;

namespace Gatewise.Desktop.Host;

/// <summary>
/// Opens the level named on the command line as soon as the game has started (as a level button would), and
/// then reads a circuit archive file into it. Names that are no level and files that cannot be read or do
/// not parse are said in the log; the game then simply stays where it is. A file that could not be used is
/// said in the window as well, since the player who named it is looking there, not at the log.
/// </summary>
internal sealed class StartLevel : Behaviour
{
    private GameLevel _level;
    private string? _archiveFile;
    private string? _archive;
    private bool _unusable;
    private TextRef? _unreadable;
    private DesignReading? _reading;
    private string? _unknownLevel;
    private const int GiveUpAfter = 120;
    private int _step;

    /// <summary>Adds the opener when the command line asks for a level (an archive alone opens the free level).</summary>
    public static void AddIfAsked(DesktopOptions options)
    {
        if (options.Level == null && options.ArchiveFile == null)
        {
            return;
        }

        var opener = new SceneObject("StartLevel").AddComponent<StartLevel>();
        var level = GameLevel.FreeLevel;
        if (options.Level != null && !GameSurface.TryFindLevel(options.Level, out level))
        {
            // Said once the game has started, when the player's language is known.
            opener._unknownLevel = options.Level;
            return;
        }

        opener._level = level;
        opener._archiveFile = options.ArchiveFile;
        if (options.ArchiveFile != null && !ArchiveFile.TryRead(options.ArchiveFile, out opener._archive, out var problem))
        {
            opener._unreadable = problem;
            opener._archive = null;
            opener._unusable = true;
        }
    }

    protected override void Update()
    {
        // Frame 1: the application root starts the game; frame 2: open the level; then, once the level's
        // board is set up, read the archive into it.
        _step++;
        if (_step == 2 && _unknownLevel != null)
        {
            Log.Warning(Texts.Format(TextId.StartUnknownLevel, _unknownLevel, GameSurface.LevelListing));
            SceneObject.Destroy(SceneObject);
        }
        else if (_step == 2)
        {
            _SayUnreadable();
            GameSurface.OpenLevel(_level);
            Log.Info($"Opened {_level} from the command line");
        }
        else if (_reading is not null)
        {
            _FrameOnceRead(_reading);
        }
        else if (_step > 2 && (LC_CircuitManager.Instance.m_CurrentLevelLogic != null || _step > GiveUpAfter))
        {
            if (_archive != null)
            {
                ReadArchive(_archive);
            }

            if (_unusable && GameSurface.OpenedLevel != null)
            {
                UI_TipsManager.ShowMessageBox(TextId.TipArchiveNotRead, MessageViewType.OK, null, null);
            }

            if (_reading is null)
            {
                SceneObject.Destroy(SceneObject);
            }
        }
    }

    /// <summary>Said with the level's opening rather than at once, when the player's language is known.</summary>
    private void _SayUnreadable()
    {
        if (_unreadable is { } problem)
        {
            Log.Warning(Texts.Format(TextId.StartArchiveUnreadable, problem));
        }
    }

    /// <summary>A design read from a file is framed once it stands on the board, as the level's own board is.</summary>
    private void _FrameOnceRead(DesignReading _read)
    {
        if (_read.IsDone || _step > 2 * GiveUpAfter)
        {
            BoardFraming.FitOpenArea();
            SceneObject.Destroy(SceneObject);
        }
    }

    private void ReadArchive(string text)
    {
        if (GameSurface.OpenedLevel == null)
        {
            Log.Warning(Texts.Format(TextId.StartArchiveUnread, _level));
            return;
        }

        var read = GameSurface.ReadDesign(text);
        if (read.Succeeded)
        {
            Log.Info("Read the archive from the command line");
            _reading = read;
        }
        else
        {
            Log.Warning(Texts.Format(TextId.StartArchiveBad, _archiveFile ?? string.Empty, read.Reason!.Value));
            _unusable = true;
        }
    }
}
