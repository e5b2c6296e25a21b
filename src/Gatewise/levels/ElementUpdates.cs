using System.Reflection;
using Gatewise.Core;

namespace Gatewise.Levels;

/// <summary>
/// The board's elements other than wires that have per-frame logic of their own (their type overrides
/// <see cref="LC_LogicObjectBase.UpdateLogic"/>; gates and banks do not). They are looked for again only when
/// the object list is another list or has another length, so a frame does not call every gate of the board.
/// Wires are updated through <see cref="WireUpdates"/>.
/// </summary>
internal sealed class ElementUpdates
{
    private static readonly Dictionary<Type, bool> s_OwnLogic = new();

    private readonly List<LC_LogicObjectBase> _Ticking = new();
    private List<LC_LogicObjectBase>? _Seen;
    private int _SeenCount = -1;

    public void Run(List<LC_LogicObjectBase> _all, float _dt)
    {
        if (!ReferenceEquals(_all, _Seen) || _all.Count != _SeenCount)
        {
            _Find(_all);
        }

        for (var i = 0; i < _Ticking.Count; i++)
        {
            _Ticking[i].UpdateLogic(_dt);
        }
    }

    private void _Find(List<LC_LogicObjectBase> _all)
    {
        _Seen = _all;
        _SeenCount = _all.Count;
        _Ticking.Clear();
        foreach (var element in _all)
        {
            if (element is not LineWire && _HasOwnLogic(element.GetType()))
            {
                _Ticking.Add(element);
            }
        }
    }

    private static bool _HasOwnLogic(Type _type)
    {
        if (!s_OwnLogic.TryGetValue(_type, out var own))
        {
            var method = _type.GetMethod(nameof(LC_LogicObjectBase.UpdateLogic), BindingFlags.Instance | BindingFlags.Public, new[] { typeof(float) });
            own = method is not null && method.DeclaringType != typeof(LC_LogicObjectBase);
            s_OwnLogic[_type] = own;
        }

        return own;
    }
}
