using System.Numerics;
using Gatewise.Editing;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// Room for the verdict card: the opening framing of some boards reaches the top of the window, where the card
/// lies. When the card would cover a pin or a label, the board zooms out about the middle of the gate list's
/// top edge just far enough that all of it comes out from under the card, so that nothing near the gate list
/// goes under it either.
/// </summary>
public static class VerdictCardRoom
{
    /// <summary>Pixels, at interface scale 1, kept between the card and what the board shows.</summary>
    public const float MARGIN = 10f;

    /// <summary>Zooming out moves the board across as well, which can bring other things under the card.</summary>
    private const int PASSES = 4;

    internal static void Make(SceneObject _card, Transform? _floor)
    {
        var content = LC_WorldManager.Instance.m_ContentNode;
        var camera = CameraController.Board;
        if (content is null || camera?.m_Camera is null || ScreenBox.Of(_card) is not { } card)
        {
            return;
        }

        var floor = _floor is not null && ScreenBox.Of(_floor.SceneObject) is { } list ? list.Y : camera.m_Camera.ScreenSize.Y;
        var reach = card.Max.Y + (MARGIN * Canvas.ScaleFactor);
        for (var pass = 0; pass < PASSES && floor > reach; pass++)
        {
            var factor = 1f;
            foreach (var box in BoardReadables.Boxes(content.Transform, null))
            {
                if (box.X < card.Max.X && box.Max.X > card.X && box.Y < reach && box.Y < floor)
                {
                    factor = MathF.Max(factor, (floor - box.Y) / (floor - reach));
                }
            }

            if (factor <= 1f)
            {
                return;
            }

            BoardFraming.ZoomOutAbout(camera, new Vector2(card.Center.X, floor), factor * 1.01f);
        }
    }
}
