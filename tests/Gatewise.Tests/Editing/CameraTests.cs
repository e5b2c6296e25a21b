/*
 * Exercises the main camera of a running game: panning by drag, zooming by wheel and pinch, the
 * background colour for the run state, and the reset. Input goes in as screen pixels through the
 * headless host, and the results are read from the camera in world units. The camera is reached
 * through the static ClientAPP.Instance, so the board has to be open before Camera is used.
 */
using System.Numerics;
using Gatewise.App;
using Gatewise.Editing;
using Gatewise.Frame;
using Gatewise.Frame.Types;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Editing;

public sealed class CameraTests : IDisposable
{
    private readonly BoardDriver _board = BoardDriver.Open(GameLevel.FreeLevel);

    public void Dispose() => _board.Dispose();

    private static CameraController Camera => ClientAPP.Instance!.m_MainCamera!;

    /// <summary>
    /// The orthographic size is half the visible height, so twice the size spread over 1080 pixels
    /// gives the world length of a pixel. At size 6 that is 12 / 1080, about 0.011, and a drag of
    /// 0.15 world units is 13.5 pixels.
    /// </summary>
    private float WorldPerPixel => 2f * Camera.OrthographicSize / 1080f;

    [Fact]
    public void A_press_on_empty_board_pans_at_eighty_percent_once_it_has_moved_past_a_tenth()
    {
        var start = new Vector2(960, 540);
        Vector2 At(float _world) => start + new Vector2(_world / WorldPerPixel, 0);
        _board.Game.PointerDown(start.X, start.Y);

        _board.Game.PointerMove(At(0.05f).X, start.Y);
        Assert.False(Camera.m_Middle_Drag);
        // Crossing the threshold only starts the drag. The camera is still at 0, because the
        // distance covered up to here is not applied.
        _board.Game.PointerMove(At(0.15f).X, start.Y);
        Assert.True(Camera.m_Middle_Drag);
        Assert.Equal(0f, Camera.Transform.Position.X, 3);
        _board.Game.PointerMove(At(0.65f).X, start.Y);
        // The pan counts from where the drag began: 0.65 - 0.15 = 0.5, times 0.8 gives 0.4, and
        // the camera moves against the pointer.
        Assert.Equal(-0.4f, Camera.Transform.Position.X, 3);
        Assert.Equal(-10f, Camera.Transform.Position.Z);

        _board.Game.PointerUp(At(0.65f).X, start.Y);
        Assert.False(Camera.m_Middle_Drag);
    }

    [Fact]
    public void A_press_that_starts_on_the_interface_never_pans()
    {
        var onGateList = new Vector2(960, 1000);
        Assert.True(UI_Manager.Instance.IsAlive(UI_PrefabNames.m_MainView));
        // The pointer is moved there first so that the raycast check confirms the spot is covered
        // by the interface; otherwise the drag would prove nothing.
        _board.Game.PointerMove(onGateList.X, onGateList.Y);
        Assert.True(LC_Helper.CheckGuiRaycastObjects());

        _board.Game.Drag(onGateList, onGateList - new Vector2(0, 400));

        Assert.Equal(new Vector3(0, 0, -10), Camera.Transform.Position);
    }

    /// <summary>
    /// A size of 0.5 is raised to 1, 40 is lowered to 27, and 9 lies inside the range and passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(40f, 27f)]
    [InlineData(9f, 9f)]
    public void The_zoom_stays_within_its_limits(float _asked, float _size)
    {
        Camera.SetOrthographicSize(_asked);
        Assert.Equal(_size, Camera.OrthographicSize);
    }

    [Fact]
    public void Wheel_and_pinch_zoom_within_the_limits_and_say_so()
    {
        var changes = 0;
        UT_EventDispatcher.Instance.RegisterEvent(EVENT_ID.Circuit_Camera_Size_Change, _ => { changes++; return false; });
        var before = Camera.OrthographicSize;
        _board.Game.Wheel(960, 540, 1);
        Assert.True(Camera.OrthographicSize < before);
        for (var i = 0; i < 80; i++)
        {
            _board.Game.Wheel(960, 540, -1);
        }

        Assert.Equal(27f, Camera.OrthographicSize);
        _board.Game.Pinch(new Vector2(960, 540), 100, 600);
        Assert.True(Camera.OrthographicSize < 27f);
        // 81 wheel notches and one pinch were sent, so the event has to keep coming over the whole
        // series.
        Assert.True(changes > 80);
    }

    [Fact]
    public void The_background_follows_play_error_and_stop_and_reset_restores_the_view()
    {
        var background = Camera.m_Camera!;
        Assert.Equal(Camera.m_StopColor, background.BackgroundColor);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Play, null);
        Assert.Equal(Camera.m_PlayingColor, background.BackgroundColor);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Error, null);
        Assert.Equal(Camera.m_ErrorColor, background.BackgroundColor);
        UT_EventDispatcher.Instance.TriggerEvent(EVENT_ID.Circuit_Stop, null);
        Assert.Equal(Camera.m_StopColor, background.BackgroundColor);
        // If the two colours were equal, the error check above would pass without any change of
        // background.
        Assert.NotEqual(Camera.m_PlayingColor, Camera.m_ErrorColor);

        Camera.SetOrthographicSize(12);
        Camera.Transform.LocalPosition = new Vector3(3, 4, -10);
        Camera.ReSet();

        Assert.Equal(new Vector3(0, 0, -10), Camera.Transform.LocalPosition);
        Assert.Equal(6f, Camera.OrthographicSize);
    }
}
