using System.Numerics;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Types;

namespace Gatewise.Content.Board;

/// <summary>
/// The number element: a body with the number, a caption bubble above it, one pin on the middle of its
/// lower edge, a hidden pick-list entry template and, below the pin, the pick list that opens by scaling from
/// its top edge. The pin sits on the element's own column, so that the banks the levels set beside it (230
/// units away) stay clear of its pick radius.
/// </summary>
internal static class IntValueNodeTemplate
{
    public static readonly Vector2 BODY_SIZE = new(220f, 160f);
    public static readonly Vector2 ENTRY_SIZE = new(170f, 48f);
    public const float LIST_GAP = 20f;

    [Template("IntValueNode")]
    public static SceneObject Build()
    {
        var root = new SceneObject("IntValueNode");
        var element = root.AddComponent<IntValueController>();
        element.m_SelectFlag = LC_BoardParts.SelectionMark(root.Transform,
            BODY_SIZE + new Vector2(2f * LC_BoardParts.HALO_MARGIN, 2f * LC_BoardParts.HALO_MARGIN));
        element.m_ImageFlag = LC_BoardParts.AddImage(LC_BoardParts.Element("ImageFlag", root.Transform, BODY_SIZE, Vector3.Zero),
            SpriteNames.RoundedRect, LC_BoardLook.BANK_FILL, true);
        element.m_TextValue = LC_BoardParts.Label("TextValue", root.Transform, NodePoint.TEXT_ZERO, 72f, LC_BoardLook.TEXT_LIGHT,
            new Vector2(BODY_SIZE.X, 100f), new Vector3(0f, 20f, 0f));
        var tips = LC_BoardParts.Picture("TipsNode", root.Transform, SpriteNames.TipBubble, LC_BoardLook.BUBBLE_FILL,
            new Vector2(200f, 70f), new Vector3(0f, (BODY_SIZE.Y / 2f) + 55f, 0f));
        element.m_TipsNode = tips.SceneObject;
        element.m_TextTipsValue = LC_BoardParts.Label("TextTipsValue", tips.Transform, string.Empty, 36f, LC_BoardLook.TEXT_LIGHT,
            new Vector2(200f, 70f), Vector3.Zero);
        var pin = NodePointTemplate.BuildUnder("NodePoint", root.Transform, NodeType.InPut,
            new Vector3(0f, -BODY_SIZE.Y / 2f, 0f));
        var node = pin.GetComponent<NodePoint>()!;
        node.m_Belongs = element;
        element.m_NodePoints.Add(node);
        element.m_ValueItemObj = _BuildEntry(root.Transform, element);
        var list = LC_BoardParts.Element("ValuteItemList", root.Transform, new Vector2(ENTRY_SIZE.X, 0f), Vector3.Zero);
        var rect = list.GetComponent<RectLayout>()!;
        rect.Pivot = new Vector2(0.5f, 1f);
        list.Transform.LocalPosition = new Vector3(0f, -(BODY_SIZE.Y / 2f) - (LC_BoardParts.PIN_SIZE / 2f) - LIST_GAP, 0f);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.FitContent = true;
        column.Spacing = 4f;
        list.Transform.LocalScale = Vector3.Zero;
        element.m_ValuteItemList = list.Transform;
        LC_BoardPointer.Bind(root, element);
        return root;
    }

    private static SceneObject _BuildEntry(Transform parent, IntValueController element)
    {
        var entry = LC_BoardParts.Element("ValueItem", parent, ENTRY_SIZE, Vector3.Zero);
        var image = LC_BoardParts.AddImage(entry, SpriteNames.RoundedRectSmall, LC_BoardLook.GATE_FILL, true);
        var button = entry.AddComponent<Button>();
        button.TargetGraphic = image;
        var item = entry.AddComponent<LC_ValueItem>();
        item.m_Owner = element;
        button.OnClick.AddListener(item.OnItemClick);
        LC_BoardParts.Label("Text", entry.Transform, string.Empty, 34f, LC_BoardLook.TEXT_DARK, ENTRY_SIZE, Vector3.Zero);
        entry.SetActive(false);
        return entry;
    }
}
