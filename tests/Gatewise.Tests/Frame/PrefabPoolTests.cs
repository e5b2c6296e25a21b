/*
 * Checks the prefab pool manager: Alloc hands out an instance by pool name and Dealloc takes it
 * back for reuse. The constructor registers templates, then builds pools that differ in one
 * respect each: no limit, a limit of 2, a limit with loop reuse, a template that throws, one that
 * does not exist, and a sound clip. AllocModel is the shortcut the tests use for model pools.
 */
using Gatewise.Engine.Audio;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Frame.Pools;
using Gatewise.Tests.Harness;
using static Gatewise.Frame.Pools.UT_PrefabPoolManager;

namespace Gatewise.Tests.Frame;

public sealed class PrefabPoolTests : IDisposable
{
    private const string Gate = "PoolTestGate";
    private const string Limited = "PoolTestLimited";
    private const string Looping = "PoolTestLooping";
    private const string Broken = "PoolTestBroken";

    private readonly BareEngine _game = new();
    private readonly UT_PrefabPoolManager _pools;

    public PrefabPoolTests()
    {
        TemplateCatalog.Register(Gate, () => new SceneObject("made"));
        TemplateCatalog.Register(Limited, () => new SceneObject("made"));
        TemplateCatalog.Register(Looping, () => new SceneObject("made"));
        TemplateCatalog.Register(Broken, () => throw new InvalidOperationException("no parts"));
        // The templates are registered first because building the pools runs Init, and
        // PoolTestMissing is marked to load immediately: its failure is logged there, before any
        // test body runs.
        _pools = _game.Pools(
            model: new()
            {
                Config(Gate),
                Config(Limited, max: 2),
                Config(Looping, max: 2, loop: true),
                Config(Broken),
                Config("PoolTestMissing", immediate: true),
            },
            audio: new() { new PrefabPoolConfig { m_kResName = "btn_click", m_kResPathName = "Audio/btn_click" } });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_released_instance_is_handed_out_again_activated_under_the_new_parent()
    {
        var parent = new SceneObject("Board");
        var first = AllocModel(Gate, parent.Transform);
        // The pool renames what the template made, from "made" to the pool's name followed by a
        // bar. Dealloc later uses that mark to tell pooled objects from others.
        Assert.Equal(Gate + "|", first!.Name);
        Assert.Same(parent.Transform, first.Transform.Parent);

        _pools.Dealloc(PrefabType.PT_MODEL, first, false);
        Assert.False(first.ActiveSelf);

        var second = AllocModel(Gate, parent.Transform);
        Assert.Same(first, second);
        Assert.True(second!.ActiveInHierarchy);
        Assert.Same(parent.Transform, second.Transform.Parent);
    }

    [Fact]
    public void At_the_maximum_a_pool_answers_none_or_with_loop_reuse_its_oldest_instance()
    {
        var a = AllocModel(Limited);
        var b = AllocModel(Limited);
        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Null(AllocModel(Limited));

        // Idle instances come before the maximum is looked at.
        _pools.Dealloc(PrefabType.PT_MODEL, a, false);
        // Both instances are still counted against the limit of 2, yet the call succeeds because a
        // was released and is idle.
        Assert.Same(a, AllocModel(Limited));

        var oldest = AllocModel(Looping);
        var newer = AllocModel(Looping);
        Assert.Same(oldest, AllocModel(Looping));
        // Reuse moves an instance to the back of the line: after oldest is taken again, newer is
        // the oldest, so the fourth call returns it.
        Assert.Same(newer, AllocModel(Looping));
    }

    [Fact]
    public void Unusable_names_answer_none_with_the_pool_log_lines()
    {
        // The name "XX" is turned down silently, while the other unusable names each leave a log
        // line.
        Assert.Null(_pools.Alloc(PrefabType.PT_MODEL, "XX", null));
        Assert.DoesNotContain(_game.Log.Lines, l => l.Message.Contains("XX", StringComparison.Ordinal));

        Assert.Null(_pools.Alloc(PrefabType.PT_MODEL, "NoSuchGate", null));
        Assert.True(_game.Log.Contains("Can't Find Pool  : NoSuchGate"));

        Assert.Null(_pools.Alloc(PrefabType.PT_MAX_COUNT, Gate, null));
        Assert.True(_game.Log.Contains("Can't Find Pool Map : PT_MAX_COUNT"));

        // The template's exception does not reach the caller; it ends as a log line and a null
        // result.
        Assert.Null(AllocModel(Broken));
        Assert.True(_game.Log.Contains("template 'PoolTestBroken' could not be made"));

        // This line is in the log before the pool is asked for anything, as it was written during
        // Init.
        Assert.True(_game.Log.Contains("Can't Load Prefab:PoolTestMissing"));
        Assert.Null(AllocModel("PoolTestMissing"));
    }

    [Fact]
    public void Releasing_what_the_pool_never_handed_out_only_renames_it()
    {
        // The name carries the pool's mark with extra text behind it, so Dealloc cuts it back to
        // "PoolTestGate|" but neither deactivates the object nor takes it in as idle.
        var stranger = new SceneObject(Gate + "|extra");
        _pools.Dealloc(PrefabType.PT_MODEL, stranger, false);
        Assert.True(stranger.ActiveSelf);
        Assert.False(stranger.IsDestroyed);
        Assert.Equal(Gate + "|", stranger.Name);

        // A board object without the pool's mark never came from a pool: it is destroyed at once.
        var unpooled = new SceneObject("Loose");
        _pools.Dealloc(PrefabType.PT_MODEL, unpooled, false);
        Assert.True(unpooled.IsDestroyed);

        // Handing a stranger out later must not give away an object nobody released.
        var fresh = AllocModel(Gate);
        Assert.NotSame(stranger, fresh);
    }

    /// <summary>
    /// Clips are shared, not copied: two calls without a release between them return the same
    /// object, where a model pool would make a second one.
    /// </summary>
    [Fact]
    public void A_sound_clip_pool_hands_out_the_same_clip_every_time()
    {
        var first = _pools.Alloc(PrefabType.PT_AUDIO, "btn_click", null);
        var second = _pools.Alloc(PrefabType.PT_AUDIO, "btn_click", null);

        Assert.IsType<AudioClip>(first);
        Assert.Same(first, second);
    }

    /// <summary>
    /// A max of 0 means no limit, so a plain Config(Gate) can still hand out instances.
    /// </summary>
    private static PrefabPoolConfig Config(string name, int max = 0, bool loop = false, bool immediate = false) => new()
    {
        m_kResName = name,
        m_kResPathName = "Model/" + name,
        m_iMaxCanInstanceCount = max,
        m_bLoopReuse = loop,
        m_bLoadImmediate = immediate,
    };

    /// <summary>
    /// The cast gives null both when the pool answers none and when it answers something other than
    /// a SceneObject.
    /// </summary>
    private SceneObject? AllocModel(string name, Transform? parent = null) =>
        _pools.Alloc(PrefabType.PT_MODEL, name, parent) as SceneObject;
}
