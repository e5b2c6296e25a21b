using System.Numerics;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// Moves and zooms the board camera, in screen terms: a design read from a file is framed into the open part
/// of the screen, as a level's opening framing shows its board, and the verdict card zooms out about a point.
/// </summary>
public static class BoardFraming
{
    /// <summary>Room kept round a framed design, as a share of the open area.</summary>
    public const float FIT_MARGIN = 0.08f;

    /// <summary>
    /// Brings every pin and label of the board into the part of the screen no list or bar covers: right of the
    /// list on the left, under the edit bar, over the gate list. A board that is already there is left as it is;
    /// one that is not is zoomed out as far as needed (never in) and centred there.
    /// </summary>
    public static void FitOpenArea()
    {
        if (!UI_Manager.Instance.GetUIScript<UI_MainView>(UI_PrefabNames.m_MainView, out var main) || main is null
            || LC_WorldManager.Instance.m_ContentNode is not { } content || CameraController.Board is not { m_Camera: { } view } camera
            || _OpenArea(main.Transform, view.ScreenSize) is not { } open)
        {
            return;
        }

        var boxes = BoardReadables.Boxes(content.Transform, null);
        if (boxes.Count == 0)
        {
            return;
        }

        var min = boxes.Select(b => b.Min).Aggregate(Vector2.Min);
        var max = boxes.Select(b => b.Max).Aggregate(Vector2.Max);
        if (min.X >= open.X && min.Y >= open.Y && max.X <= open.Max.X && max.Y <= open.Max.Y)
        {
            return;
        }

        var centre = view.ScreenToWorldPoint((min + max) / 2f);
        var room = 1f - (2f * FIT_MARGIN);
        var factor = MathF.Max(1f, MathF.Max((max.X - min.X) / (open.Width * room), (max.Y - min.Y) / (open.Height * room)));
        camera.SetOrthographicSize(view.OrthographicSize * factor);
        var k = view.WorldPerPoint;
        var shift = open.Center - (view.ScreenSize / 2f);
        var z = camera.Transform.Position.Z;
        camera.Transform.Position = new Vector3(centre.X - (shift.X * k), centre.Y + (shift.Y * k), z);
    }

    /// <summary>Zooms the board out by a factor, holding the board point under a screen point where it is.</summary>
    public static void ZoomOutAbout(CameraController _camera, Vector2 _screen, float _factor)
    {
        var view = _camera.m_Camera!;
        var fixedPoint = view.ScreenToWorldPoint(_screen);
        var before = view.OrthographicSize;
        _camera.SetOrthographicSize(before * _factor);
        var k = view.OrthographicSize / before;
        var at = _camera.Transform.Position;
        _camera.Transform.Position = new Vector3(fixedPoint.X + ((at.X - fixedPoint.X) * k), fixedPoint.Y + ((at.Y - fixedPoint.Y) * k), at.Z);
    }

    /// <summary>The screen box between the main view's lists and bars, in pixels.</summary>
    private static LayoutRect? _OpenArea(Transform _mainView, Vector2 _screen)
    {
        var left = 0f;
        foreach (var name in new[] { "ContitionList", "ControllerList" })
        {
            if (_mainView.Find(name) is { } list && list.SceneObject.ActiveInHierarchy && ScreenBox.Of(list.SceneObject) is { } box)
            {
                left = MathF.Max(left, box.Max.X);
            }
        }


        // The verdict card hangs lower than the edit bar; a read design is run next, and the card then comes.
        var top = 0f;
        foreach (var name in new[] { "EditBar", "VerdictCard" })
        {
            if (_mainView.Find(name) is { } bar && ScreenBox.Of(bar.SceneObject) is { } box)
            {
                top = MathF.Max(top, box.Max.Y);
            }
        }


        var bottom = _mainView.Find("GateList") is { } strip && ScreenBox.Of(strip.SceneObject) is { } gates ? gates.Y : _screen.Y;
        return bottom > top && _screen.X > left ? new LayoutRect(left, top, _screen.X - left, bottom - top) : null;
    }
}
