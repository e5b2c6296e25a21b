using Gatewise.Core;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// Where on the screen the board shows something to read: every pin and every label (a bank's number, a bit's
/// weight, an element's caption, a gate's name). A mark laid over the board must leave these clear.
/// </summary>
public static class BoardReadables
{
    /// <summary>The screen boxes, in pixels, of the pins and shown labels under the board content, outside <paramref name="_except"/>.</summary>
    public static List<LayoutRect> Boxes(Transform _content, Transform? _except)
    {
        var boxes = new List<LayoutRect>();
        var texts = new List<Text>();
        _content.SceneObject.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            if (text.Content.Length > 0 && !_IsUnder(text.Transform, _except))
            {
                _Add(boxes, text.SceneObject);
            }
        }

        var pins = new List<NodePoint>();
        _content.SceneObject.GetComponentsInChildren(pins);
        foreach (var pin in pins)
        {
            if (pin.m_Sprite is { } face)
            {
                _Add(boxes, face.SceneObject);
            }
        }

        return boxes;
    }

    /// <summary>How many of the boxes the box lies over.</summary>
    public static int Covered(LayoutRect _box, List<LayoutRect> _readables) => _readables.Count(r => ScreenBox.Overlap(_box, r));

    private static void _Add(List<LayoutRect> _boxes, SceneObject _obj)
    {
        if (ScreenBox.Of(_obj) is { Width: > 0f, Height: > 0f } box)
        {
            _boxes.Add(box);
        }
    }

    private static bool _IsUnder(Transform _t, Transform? _root)
    {
        for (var p = _t; _root is not null && p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, _root))
            {
                return true;
            }
        }

        return false;
    }
}
