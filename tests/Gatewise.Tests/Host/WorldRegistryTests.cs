/*
 * Checks the world manager's registry of logic objects and its slow motion. Adding an object files
 * it by id and moves it under the node for its type; removing it clears the id and moves it to the
 * top level. Refusals return false and, for the registry, write a log line that the tests look
 * for.
 */
using Gatewise.Core;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Host;

public sealed class WorldRegistryTests : GameTest
{
    private static LC_WorldManager World => LC_WorldManager.Instance;

    [Fact]
    public void Objects_are_filed_under_the_node_of_their_kind_once_per_id()
    {
        var npc = Make(type: 2, id: 7);
        // The types differ but the id is the same: ids are unique across all kinds, so the twin is
        // refused and stays unparented.
        var twin = Make(type: 6, id: 7);

        Assert.True(World.AddLogicObjectToWorld(npc));
        Assert.False(World.AddLogicObjectToWorld(twin));

        Assert.Same(World.m_kGameNPCRoot!.Transform, npc.Transform.Parent);
        Assert.Same(npc, World.FindLogicObject(7));
        Assert.Null(twin.Transform.Parent);
        Assert.True(Game.Log.Contains("Duplicate Add Object To World whit ID:7"));
    }

    [Fact]
    public void An_unknown_kind_is_refused_and_removal_moves_the_object_to_the_top_level()
    {
        Assert.False(World.AddLogicObjectToWorld(Make(type: 9, id: 1)));
        Assert.True(Game.Log.Contains("Can't Add Object To World with type: 9"));

        var bullet = Make(type: 6, id: 2);
        World.AddLogicObjectToWorld(bullet);
        Assert.True(World.RemoveLogicObjectFromWorld(bullet));
        Assert.Null(bullet.Transform.Parent);
        Assert.Null(World.FindLogicObject(2));

        // The id was released by the first removal, so a second one finds nothing and is refused.
        Assert.False(World.RemoveLogicObjectFromWorld(bullet));
        Assert.True(Game.Log.Contains("Can't Remove Object From World whit ID:2"));
    }

    [Fact]
    public void Slow_motion_scales_engine_time_and_refuses_a_factor_that_would_stop_or_reverse_it()
    {
        // The time scale is one divided by the factor: 1 / 4 = 0.25.
        World.StartSlowMotion(4f, false, 0f);
        Assert.Equal(0.25f, Game.Engine.Clock.TimeScale);

        // A zero factor has no usable inverse; the call leaves both the scale and the stored
        // factor as they were.
        World.StartSlowMotion(0f, false, 0f);
        Assert.Equal(0.25f, Game.Engine.Clock.TimeScale);
        Assert.Equal(4f, World.m_fSlowFactor);

        World.EndSlowMotion();
        Assert.Equal(1f, Game.Engine.Clock.TimeScale);
        Assert.Equal(1f, World.m_fTimeScale);
    }

    private static LC_LogicObjectBase Make(int type, uint id)
    {
        var element = new SceneObject("element").AddComponent<LC_LogicObjectBase>();
        element.m_iLogicObjectType = type;
        element.m_uiID = id;
        return element;
    }
}
