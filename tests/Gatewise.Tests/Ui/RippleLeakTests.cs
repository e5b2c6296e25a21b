/*
 * Leaves the start view repeatedly while its button is ringing and checks that no ring copies stay
 * alive and that the scene does not grow. Each round waits, clicks through to the select view,
 * counts the scene's objects and goes back, so the next round starts on the start view again.
 */
using Gatewise.App;
using Gatewise.Tests.Harness;
using Gatewise.Ui;
using Gatewise.Ui.Effects;

namespace Gatewise.Tests.Ui;

/// <summary>The start button's rings never outlive its view: hiding or pooling the view removes them.</summary>
public sealed class RippleLeakTests : GameTest
{
    public RippleLeakTests()
        : base(_Accepted())
    {
    }

    [Theory]
    [InlineData(4.1f)]
    [InlineData(4.7f)]
    [InlineData(6.5f)]
    public void Leaving_the_start_view_while_its_button_rings_leaves_no_copies_behind(float _waitSeconds)
    {
        var counts = new List<int>();
        for (var round = 0; round < 6; round++)
        {
            Game.RunFor(_waitSeconds);
            var effect = _StartButtonRings();
            Assert.True(effect.LiveCopies > 0, "the button rings when it is left");
            Assert.True(ClickIn(UI_PrefabNames.m_StartView, "ButtonStart"));
            Game.RunFor(1f);
            Assert.Equal(0, effect.LiveCopies);
            counts.Add(Game.Engine.Scene.CountObjects());
            Assert.True(ClickIn(UI_PrefabNames.m_SelectView, "ButtonBack"));
        }

        // The second round is the baseline: objects created once on the first visit do not count
        // as a leak, but growth in any later round does.
        Assert.All(counts.Skip(1), c => Assert.True(counts[1] == c, string.Join(", ", counts)));
    }

    /// <summary>The start button's own ripple; its rings are copies of the button, with the effect switched off.</summary>
    private ClickEffectLoop _StartButtonRings()
    {
        var effects = new List<ClickEffectLoop>();
        View(UI_PrefabNames.m_StartView)!.GetComponentsInChildren(effects);
        return Assert.Single(effects, e => e.Enabled);
    }

    /// <summary>
    /// Static because it is evaluated for the base constructor's argument, before this instance can
    /// be used.
    /// </summary>
    private static Gatewise.Engine.Storage.MemoryKeyValueStore _Accepted()
    {
        var store = new Gatewise.Engine.Storage.MemoryKeyValueStore();
        store.SetInt(ClientAPP.PRIVACY_ACCEPT_KEY, 1);
        return store;
    }
}
