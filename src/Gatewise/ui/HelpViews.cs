using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>Opening the help view of a level, or of the lesson that teaches a gate.</summary>
public static class HelpViews
{
    /// <summary>Opens the help view of a level: "UI_" + the level's name + "HelpView". Nothing for <c>None</c>.</summary>
    public static void OpenHelpViewString(GameLevel _level)
    {
        if (_level == GameLevel.None)
        {
            return;
        }

        UI_Manager.Instance.ShowUI("UI_" + _level + "HelpView");
    }

    /// <summary>Opens the help view of the lesson level that teaches the gate; other kinds open nothing.</summary>
    public static void OpenHelpViewString(GateType _gateType)
    {
        var level = _gateType switch
        {
            GateType.NotGate => GameLevel.NotLevel,
            GateType.AndGate => GameLevel.AndLevel,
            GateType.OrGate => GameLevel.OrLevel,
            GateType.NAndGate => GameLevel.NAndLevel,
            GateType.NOrGate => GameLevel.NOrLevel,
            GateType.XOrGate => GameLevel.XOrLevel,
            GateType.XNOrGate => GameLevel.XNOrLevel,
            GateType.HalfAdder => GameLevel.HalfAdder,
            GateType.FullAdder => GameLevel.FullAdder,
            _ => GameLevel.None,
        };
        OpenHelpViewString(level);
    }
}
