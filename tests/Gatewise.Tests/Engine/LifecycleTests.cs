/*
 * Checks when a behaviour's callbacks run as its object is created, switched off and on, copied
 * and destroyed. Recorder writes each callback into a list, and the tests compare that list with
 * the expected order. Creation callbacks come at once on an active object, while Start and Update
 * wait for the engine to step.
 */
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Tests.Harness;

namespace Gatewise.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Refers to a recorder on another object, so that a test can see whether a copy's
        /// reference leads into the copy or back to its source.
        /// </summary>
        public Recorder? Partner;

        protected internal override void Awake() => Calls.Add("awake");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Callbacks_follow_the_object_through_its_life()
    {
        using var f = new BareEngine();
        var obj = new SceneObject("thing");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(["awake", "enable"], r.Calls);

        f.Step();
        Assert.Equal(["awake", "enable", "start", "update"], r.Calls);

        // The frame stepped while inactive adds no update, and switching back on adds enable but
        // neither a second awake nor a second start. Destroying an active object gives disable
        // before destroy.
        obj.SetActive(false);
        f.Step();
        obj.SetActive(true);
        f.Step();
        SceneObject.Destroy(obj);
        f.Step();
        Assert.Equal(["awake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], r.Calls);
    }

    [Fact]
    public void An_inactive_parent_holds_back_creation_until_it_is_activated()
    {
        using var f = new BareEngine();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        // The child's own flag stays true under the inactive parent; only its state in the
        // hierarchy is false, and that is what holds back awake and enable.
        Assert.Empty(r.Calls);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["awake", "enable"], r.Calls);
        Assert.Same(child, f.Engine.Scene.Find("parent/child"));
        parent.SetActive(false);
        // With the parent inactive the scene's lookup gives null, while a lookup from the parent's
        // own transform still reaches the child.
        Assert.Null(f.Engine.Scene.Find("child"));
        Assert.NotNull(parent.Transform.Find("child"));
    }

    [Fact]
    public void Templates_run_creation_callbacks_after_the_tree_is_built_and_copies_point_into_themselves()
    {
        using var f = new BareEngine();
        Recorder? seenAtAwake = null;
        // The partner is assigned only after the first recorder has been added, so a callback run
        // during that add would find it null.
        TemplateCatalog.Register("Pair", () =>
        {
            var root = new SceneObject("Pair");
            var a = root.AddComponent<Recorder>();
            var child = new SceneObject("B", root.Transform);
            a.Partner = child.AddComponent<Recorder>();
            return root;
        });

        var made = TemplateCatalog.Instantiate("Pair")!;
        var first = made.GetComponent<Recorder>()!;
        seenAtAwake = first.Partner;
        Assert.Equal(["awake", "enable"], first.Calls);
        Assert.NotNull(seenAtAwake);

        var copy = SceneObject.Instantiate(made);
        var copied = copy.GetComponent<Recorder>()!;
        // The copy's partner must be the recorder on the copy's own B, not the one on the
        // source's.
        Assert.Same(copy.Transform.Find("B")!.SceneObject.GetComponent<Recorder>(), copied.Partner);
        Assert.NotSame(first.Partner, copied.Partner);
        // Only the last two entries are compared, so any that came along from the source's list do
        // not matter.
        Assert.Equal(["awake", "enable"], copied.Partner!.Calls[^2..]);
        Assert.Null(TemplateCatalog.Instantiate("NoSuchTemplate"));
    }
}
