/*
 * Builds the two bank elements as object trees, alike except for the controller type on the root.
 * BuildInput and BuildOutput carry the template names and only choose that type; Build then hangs
 * the parts below a fresh root and stores in the controller those it has a field for. The pin
 * column is left empty here, so the tree comes out without pins.
 */
using System.Numerics;
using Gatewise.Content.Pictures;
using Gatewise.Core;
using Gatewise.Core.Controllers;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;

namespace Gatewise.Content.Board;

/// <summary>
/// The switch and lamp banks: a vertical body (a horizontal bar turned upright, so that its size reads
/// (height, 72)), a selection outline over it, the pin column whose layout shares the bank's height among
/// the pins, the plus and minus buttons at its ends and the value label near its top.
/// </summary>
internal static class BankTemplates
{
    /// <summary>
    /// Side of the square plus and minus buttons, in board units.
    /// </summary>
    public const float BUTTON_SIZE = 80f;

    private static readonly Vector3 s_Upright = new(0f, 0f, 90f);

    [Template("InputController")]
    public static SceneObject BuildInput() => Build<InputController>();

    [Template("OutputController")]
    public static SceneObject BuildOutput() => Build<OutputController>();

    private static SceneObject Build<T>() where T : Controller, new()
    {
        var root = new SceneObject("Controller");
        var bank = root.AddComponent<T>();
        // X holds the height because the body and the outline are both given a quarter turn;
        // without its turn, either would lie flat across the bank.
        var size = new Vector2(Controller.INIT_HEIGHT, Controller.BODY_WIDTH);
        var body = LC_BoardParts.AddImage(LC_BoardParts.Element("ImageFlag", root.Transform, size, Vector3.Zero),
            BoardPictureNames.Bank, LC_BoardLook.BANK_FILL, true);
        body.Transform.LocalEulerAngles = s_Upright;
        bank.m_ImageFlag = body;
        // Picture makes the outline without pointer hits, so showing it does not keep taps from
        // the body beneath.
        var mark = LC_BoardParts.Picture("SelectFlag", root.Transform, SpriteNames.RoundedOutline, LC_BoardLook.SELECT_HALO,
            size, Vector3.Zero);
        mark.Transform.LocalEulerAngles = s_Upright;
        mark.SceneObject.SetActive(false);
        bank.m_SelectFlag = mark;
        // This element is not turned, so its height stands in Y, unlike the two pictures above.
        var content = LC_BoardParts.Element("NodeContent", root.Transform, new Vector2(0f, Controller.INIT_HEIGHT), Vector3.Zero);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.SpreadAlongAxis = true;
        column.ControlCrossSize = false;
        bank.m_TransformNodeContent = content.Transform;
        // Both buttons and the value label start at the root's centre; this method gives them no
        // other place.
        bank.m_ButtonAdd = _AddButton(root.Transform, "BtnAdd", IconNames.IconPlus);
        bank.m_ButtonAdd.OnClick.AddListener(bank.OnBtnAddClick);
        bank.m_ButtonDel = _AddButton(root.Transform, "BtnDel", IconNames.IconMinus);
        bank.m_ButtonDel.OnClick.AddListener(bank.OnBtnDelClick);
        bank.m_TextCurrentValue = LC_BoardParts.Label("TextCurrentValue", root.Transform, NodePoint.TEXT_ZERO, 40f,
            LC_BoardLook.TEXT_LIGHT, new Vector2(160f, 50f), Vector3.Zero);
        LC_BoardPointer.Bind(root, bank);
        return root;
    }

    private static Button _AddButton(Transform parent, string name, string icon)
    {
        var obj = LC_BoardParts.Element(name, parent, new Vector2(BUTTON_SIZE, BUTTON_SIZE), Vector3.Zero);
        var image = LC_BoardParts.AddImage(obj, icon, LC_BoardLook.ACCENT, true);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
