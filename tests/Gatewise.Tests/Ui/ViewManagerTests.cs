/*
 * Checks how views open, close and get reused through Views, running the headless game forward
 * where time matters. The tests open views by name, then look at the lists Views keeps, the scene
 * object behind a view and the game's log. xUnit builds a new instance for every test, so the
 * constructor clears the screen before each one, and the exact checks on open views depend on
 * that.
 */
using System.Numerics;
using Gatewise.Engine.Ui;
using Gatewise.Tests.Harness;
using Gatewise.Ui;

namespace Gatewise.Tests.Ui;

public sealed class ViewManagerTests : GameTest
{
    public ViewManagerTests() => ClearScreen();

    [Fact]
    public void Names_that_are_empty_or_without_a_template_open_nothing()
    {
        Assert.False(Views.ShowUI(string.Empty));
        // True comes back here although no view opens, so callers can't read the result as "the
        // view is up"; IsAlive tells that.
        Assert.True(Views.ShowUI("UI_NoSuchView"));
        Assert.False(Views.IsAlive("UI_NoSuchView"));
        Assert.True(Game.Log.Contains("Can't Find Pool  : UI_NoSuchView"));
    }

    [Fact]
    public void A_shown_view_is_the_last_child_of_the_interface_root_stretched_over_it_and_pops_in()
    {
        Views.ShowUI(UI_PrefabNames.m_LoadingView);
        Views.ShowUI(UI_PrefabNames.m_MessageBoxView);

        var root = Game.Root.UIRootTransform!;
        var box = ViewObject(UI_PrefabNames.m_MessageBoxView)!;
        Assert.Same(box.Transform, root.GetChild(root.ChildCount - 1));
        Assert.Equal(root.SceneObject.GetComponent<RectLayout>()!.Size, box.GetComponent<RectLayout>()!.Size);
        // No frame has run since the call, so the pop-in is still at scale zero; a quarter of a
        // second later it must have reached full size.
        Assert.Equal(Vector3.Zero, box.Transform.LocalScale);

        Game.RunFor(0.25f);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        Assert.Equal(UI_PrefabNames.m_MessageBoxView, Views.m_kScriptDict[UI_PrefabNames.m_MessageBoxView]!.m_uiName);
    }

    [Fact]
    public void A_hidden_view_goes_back_to_the_pool_and_is_reused_by_the_next_show()
    {
        Views.ShowUI(UI_PrefabNames.m_LoadingView);
        var first = ViewObject(UI_PrefabNames.m_LoadingView)!;
        Views.HideUI(UI_PrefabNames.m_LoadingView);

        Assert.False(Views.IsAlive(UI_PrefabNames.m_LoadingView));
        Assert.False(first.ActiveSelf);
        Assert.Empty(Views.m_kUIList);

        Views.ShowUI(UI_PrefabNames.m_LoadingView);
        // Assert.Same compares references: the second show must bring back the very object that
        // the hide switched off, not an equal new one.
        Assert.Same(first, ViewObject(UI_PrefabNames.m_LoadingView));
        Assert.True(first.ActiveInHierarchy);
        Views.HideUI(UI_PrefabNames.m_LoadingView);
        Views.HideUI(UI_PrefabNames.m_LoadingView);
        // The cast picks the overload that takes a view; a bare null would fit the one taking a
        // name as well.
        Views.HideUI((UI_Base?)null);
        Assert.True(Game.Log.Contains("Cannot hide ui, because scriptCtrl is null"));
    }

    [Fact]
    public void The_loading_view_closes_itself_after_twenty_seconds_while_the_others_stay()
    {
        Views.ShowUI(UI_PrefabNames.m_LoadingView);
        Views.ShowUI(UI_PrefabNames.m_MessageBoxView);

        // 19.9 seconds stay just short of the limit, and 0.2 more make 20.1, just past it.
        Game.RunFor(19.9f);
        Assert.True(Views.IsAlive(UI_PrefabNames.m_LoadingView));
        Game.RunFor(0.2f);

        Assert.False(Views.IsAlive(UI_PrefabNames.m_LoadingView));
        Assert.True(Views.IsAlive(UI_PrefabNames.m_MessageBoxView));
        Assert.Single(Views.m_kUIList);
    }

    [Fact]
    public void Closing_all_views_keeps_the_filtered_ones()
    {
        Views.HideAllOpenUI(null);
        Views.ShowUI(UI_PrefabNames.m_LoadingView);
        Views.ShowUI(UI_PrefabNames.m_GuidView);
        Views.ShowUI(UI_PrefabNames.m_MessageBoxView);

        Views.HideAllOpenUI([UI_PrefabNames.m_GuidView]);
        Assert.Equal([UI_PrefabNames.m_GuidView], Views.m_kScriptDict.Keys);

        Views.ShowUI(UI_PrefabNames.m_LoadingView);
        // The name given here is the view to keep: the guide view left from the step before
        // closes, and only the loading view remains.
        Views.HideAllUI(UI_PrefabNames.m_LoadingView);
        Assert.Equal([UI_PrefabNames.m_LoadingView], Views.m_kScriptDict.Keys);
    }
}
