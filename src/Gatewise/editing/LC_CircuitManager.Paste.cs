using System.Collections;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Editing.Placement;
using Gatewise.Engine.Routines;

namespace Gatewise.Editing;

/// <summary>
/// Adding a design to the board beside what is there: the selection's design text for copy and duplicate, and
/// a parsed design built at an offset, its wires joined among its own new elements only.
/// </summary>
public sealed partial class LC_CircuitManager
{
    /// <summary>The selected gates and player banks with the wires between them, as design text; empty when none is selected.</summary>
    public string GetSelectionArchiveString()
    {
        var level = m_CurrentLevelLogic;
        if (level is null)
        {
            return string.Empty;
        }

        var chosen = new HashSet<LC_LogicObjectBase>(
            level.m_ObjectList.Where(e => e.m_Select && e is Gate or Controller { m_CanRemove: true }), ReferenceEqualityComparer.Instance);
        var part = level.m_ObjectList.Where(e => chosen.Contains(e)
            || (e is LineWire { m_StartNode: { } from, m_EndNode: { } to } && _Owned(chosen, from) && _Owned(chosen, to))).ToList();
        return WriteDesign(part);
    }

    /// <summary>
    /// Builds <paramref name="_design"/> moved by (<paramref name="_dx"/>, <paramref name="_dy"/>) in board
    /// units, without touching what is on the board, and leaves what it built selected.
    /// </summary>
    public IEnumerator BuildDesignAt(ArchiveDesign _design, double _dx, double _dy)
    {
        var level = m_CurrentLevelLogic;
        if (level is null)
        {
            yield break;
        }

        var made = new List<LC_LogicObjectBase>();
        foreach (var element in _design.Elements)
        {
            if (_BuildElement(level, element with { X = element.X + _dx, Y = element.Y + _dy }) is { } built)
            {
                made.Add(built);
            }
        }

        // Pins are laid out at the end of the frame; wires are looked up among the new pins alone, so a copy
        // laid over its original joins its own pins.
        yield return WaitForEndOfFrame.Instance;
        if (m_CurrentLevelLogic != level)
        {
            yield break;
        }

        var pins = new ArchivePinFinder(made.Where(level.m_ObjectList.Contains).SelectMany(e => e.GetNodePoints()));
        foreach (var wire in _design.Wires)
        {
            var moved = wire with
            {
                FromX = (float)(wire.FromX + _dx),
                FromY = (float)(wire.FromY + _dy),
                ToX = (float)(wire.ToX + _dx),
                ToY = (float)(wire.ToY + _dy),
            };
            _BuildWire(level, pins, moved);
        }

        level.ReSetAllObjSelect();
        made.ForEach(e => e.SetSelect(true));
        FreePlace.Settle(level, made);
        level.UpdateAllNodeText();
        if (made.Exists(e => e is Gate))
        {
            // A new gate makes another circuit, as one dragged out of the gate list does: the rows ticked go.
            level.ResetContitionList();
        }
    }

    /// <summary>Starts <see cref="BuildDesignAt"/> on the application root.</summary>
    public void AddDesign(ArchiveDesign _design, double _dx, double _dy) => _StartBuild(BuildDesignAt(_design, _dx, _dy));

    private static bool _Owned(HashSet<LC_LogicObjectBase> _chosen, NodePoint _pin) => _pin.m_Belongs is { } owner && _chosen.Contains(owner);
}
