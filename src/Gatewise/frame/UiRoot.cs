using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise.Frame;

/// <summary>Places interface objects under the application's interface root, on top of what is there.</summary>
public static class UiRoot
{
    /// <summary>
    /// Makes <paramref name="obj"/> the root's last child at the origin with scale 1, stretched over the whole
    /// root; answers false when the application has no interface root.
    /// </summary>
    public static bool Attach(SceneObject obj)
    {
        var root = AppRoot.Current?.InterfaceRoot;
        if (root is null)
        {
            return false;
        }

        var t = obj.Transform;
        t.SetParent(root, worldPositionStays: false);
        t.SetAsLastSibling();
        t.LocalScale = Vector3.One;
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
        obj.GetComponent<RectLayout>()?.SetOffsets(Vector2.Zero, Vector2.Zero);
        return true;
    }
}
