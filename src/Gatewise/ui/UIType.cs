namespace Gatewise.Ui;

/// <summary>Layer class of a view. The values are spaced so that further layers fit between them.</summary>
public enum UIType
{
    // The layer names say what each is; no operation of the game reads a view's layer.
#pragma warning disable CS1591
    UT_NONE = 0,
    UT_SYSTEM_UI = 1000,
    UT_MENU_UI = 2000,
    UT_3D_COMPONENT = 3000,
    UT_POPUP_UI = 6000,
    UT_POPUP_UI_1 = 7000,
    UT_POPUP_UI_2 = 8000,
    UT_POPUP_UI_3 = 9000,
    UT_POPUP_UI_4 = 10000,
    UT_TOP_UI = 12000,
    UT_TIP_UI = 20000,
#pragma warning restore CS1591
}
