using System.Numerics;
using Gatewise.Engine.Scene;

namespace Gatewise.Levels;

/// <summary>The board camera as a level sees it when it frames its opening view.</summary>
public interface IBoardCamera
{
    /// <summary>The camera's own transform, moved to centre the board.</summary>
    Transform Transform { get; }

    /// <summary>The size of the screen the camera draws to, in pixels; the reference size before it has one.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Sets the zoom, clamped to the camera's limits.</summary>
    void SetOrthographicSize(float _size);
}
