using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Core;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;

namespace Gatewise.Content.Board;

/// <summary>
/// The pin: a round picture that takes the taps and drags, a value disc and label, and a hidden tip bubble
/// above it. A tap flips a free input, a drag draws a wire.
/// </summary>
internal static class NodePointTemplate
{
    public const float TIP_HEIGHT = 60f;

    /// <summary>A bank's pin: its rectangle lets the bank's column lay it out.</summary>
    [Template("NodePoint")]
    public static SceneObject Build()
    {
        var obj = BuildUnder("NodePoint", null, NodeType.None, Vector3.Zero);
        obj.AddComponent<RectLayout>().SizeDelta = new Vector2(LC_BoardParts.PIN_SIZE, LC_BoardParts.PIN_SIZE);
        return obj;
    }

    /// <summary>
    /// Builds a pin object (under <paramref name="parent"/> when given) with its role and place. Its own
    /// transform is a plain one, which keeps the wires' per-frame reading of its world position cheap.
    /// </summary>
    public static SceneObject BuildUnder(string name, Transform? parent, NodeType type, Vector3 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        var node = obj.AddComponent<NodePoint>();
        node.m_NodeType = type;
        var size = new Vector2(LC_BoardParts.PIN_SIZE, LC_BoardParts.PIN_SIZE);
        node.m_Sprite = LC_BoardParts.AddImage(
            LC_BoardParts.Element("Sprite", obj.Transform, size, Vector3.Zero), BoardPictureNames.Pin, LC_BoardLook.TEXT_LIGHT, true);
        node.m_ValueDisc = LC_BoardParts.Picture("Disc", obj.Transform, SpriteNames.Circle, LC_BoardLook.PIN_ZERO,
            size * 0.8f, Vector3.Zero);
        node.m_TextValue = LC_BoardParts.Label("TextValue", obj.Transform, NodePoint.TEXT_ZERO, 44f, LC_BoardLook.TEXT_LIGHT,
            size, Vector3.Zero);
        var tips = LC_BoardParts.Picture("TipsNode", obj.Transform, SpriteNames.TipBubble, LC_BoardLook.BUBBLE_FILL,
            new Vector2(110f, TIP_HEIGHT), new Vector3(0f, (LC_BoardParts.PIN_SIZE + TIP_HEIGHT) / 2f + 10f, 0f));
        node.m_TipsNode = tips.SceneObject;
        node.m_TextTipsValue = LC_BoardParts.Label("TextTipsValue", tips.Transform, string.Empty, 34f,
            LC_BoardLook.TEXT_LIGHT, new Vector2(110f, TIP_HEIGHT), Vector3.Zero);
        tips.SceneObject.SetActive(false);
        LC_BoardPointer.Bind(obj, node);
        return obj;
    }
}
