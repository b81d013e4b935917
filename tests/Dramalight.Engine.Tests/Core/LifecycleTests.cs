/*
 * Checks the life of objects and components: callback order, activation, cloning, scene loads,
 * lookup, error isolation and singletons. Tests create objects directly, advance frames with
 * Runtime.Step and compare what was recorded, either in the static Probe.Calls or in the engine's
 * error log. Runtime.Reset runs before and after each test, but Probe.Calls belongs to this class,
 * so a test that compares its contents clears it first. Loads and destroys are requested at once
 * and take effect during a later step, which is why several tests look at the state on both sides
 * of a Step.
 */
using System.Collections;

namespace Dramalight.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    public LifecycleTests() => Runtime.Reset();
    public void Dispose() => Runtime.Reset();

    /// <summary>
    /// Records its callbacks as "name:callback" in one shared list, so the order of calls can be
    /// compared as a whole.
    /// </summary>
    sealed class Probe : MonoBehaviour
    {
        public static readonly List<string> Calls = new();
        public string tagName = "p";
        protected override void Awake() => Calls.Add($"{tagName}:Awake");
        protected override void OnEnable() => Calls.Add($"{tagName}:OnEnable");
        protected override void Start() => Calls.Add($"{tagName}:Start");
        protected override void Update() => Calls.Add($"{tagName}:Update");
        protected override void FixedUpdate() => Calls.Add($"{tagName}:Fixed");
        protected override void OnDisable() => Calls.Add($"{tagName}:OnDisable");
        protected override void OnDestroy() => Calls.Add($"{tagName}:OnDestroy");
        protected override void OnApplicationPause(bool pause) => Calls.Add($"{tagName}:Pause={pause}");
    }

    [Fact]
    public void Calls_follow_the_documented_order_through_a_life()
    {
        Probe.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // step.
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, Probe.Calls);

        Runtime.Step(0.02f);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:Fixed", "p:Update" }, Probe.Calls);

        Probe.Calls.Clear();
        go.SetActive(false);
        go.SetActive(true);
        // One millisecond is too short to reach another fixed step, so no Fixed entry is expected,
        // and Start does not run a second time.
        Runtime.Step(0.001f);
        Assert.Equal(new[] { "p:OnDisable", "p:OnEnable", "p:Update" }, Probe.Calls);

        Probe.Calls.Clear();
        Runtime.SetApplicationPause(true);
        EngineObject.Destroy(go);
        // Destroy only marks the object. It still gets its Update in the coming step and is
        // disabled and destroyed after that, as the recorded order shows.
        Assert.True(go.IsAlive());
        Runtime.Step(0.001f);
        Assert.Equal(new[] { "p:Pause=True", "p:Update", "p:OnDisable", "p:OnDestroy" }, Probe.Calls);
        Assert.False(go.IsAlive());
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Inactive_objects_wake_only_when_activated_and_fixed_steps_stop_at_time_scale_zero()
    {
        Probe.Calls.Clear();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        // The child must be under the inactive parent before the Probe is added; on an active
        // object Awake would run at once.
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>();
        Runtime.Step(0.1f);
        Assert.Empty(Probe.Calls);

        parent.SetActive(true);
        // A time scale of zero stops fixed steps while Update still runs, so the list has no Fixed
        // entry.
        Time.timeScale = 0f;
        Runtime.Step(0.1f);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:Update" }, Probe.Calls);

        Time.timeScale = 1f;
        Probe.Calls.Clear();
        // Two fixed steps fit in 0.05 s, in keeping with an interval of 0.02 s and 0.01 s left
        // over. The frame at time scale zero must not have saved up extra ones.
        Runtime.Step(0.05f);
        Assert.Equal(2, Probe.Calls.Count(c => c == "p:Fixed"));
    }

    [Fact]
    public void Instantiate_copies_fields_and_remaps_references_inside_the_tree()
    {
        var src = new GameObject("src");
        var holder = src.AddComponent<Holder>();
        var inner = new GameObject("inner");
        inner.transform.SetParent(src.transform);
        var outside = new GameObject("outside");
        holder.inner = inner;
        holder.outside = outside;
        holder.values = new List<int> { 1, 2 };
        holder.data = new Holder.Data { n = 5 };

        // Cloning a component clones its whole object with the children, and returns the matching
        // component on the copy.
        var copy = EngineObject.Instantiate(holder);
        Assert.Equal("src(Clone)", copy.gameObject.name);
        Assert.NotSame(inner, copy.inner);
        // A reference to something inside the cloned tree must point at its counterpart in the
        // copy, whereas one that leads outside, checked next, stays shared.
        Assert.Same(copy.transform.GetChild(0).gameObject, copy.inner);
        Assert.Same(outside, copy.outside);
        // Lists and serializable data are copied by content, so editing the clone cannot change
        // the source.
        Assert.NotSame(holder.values, copy.values);
        Assert.Equal(holder.values, copy.values);
        Assert.NotSame(holder.data, copy.data);
        Assert.Equal(5, copy.data.n);
        // One Awake comes from the source and one from the clone. The counter is static and is not
        // cleared, so another test that creates a Holder would upset this number.
        Assert.Equal(2, Holder.Awakes);
    }

    sealed class Holder : MonoBehaviour
    {
        public static int Awakes;
        [Serializable] public sealed class Data { public int n; }
        public GameObject? inner, outside;
        public List<int> values = new();
        public Data data = new();
        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void Objects_marked_persistent_survive_a_scene_load_and_others_do_not()
    {
        // The builder fills the new scene and reports by its result whether the name is known;
        // here "Next" succeeds and any other name fails.
        SceneManager.SceneBuilder = name => { new GameObject("built-" + name); return name == "Next"; };
        var keep = new GameObject("keep");
        EngineObject.DontDestroyOnLoad(keep);
        var drop = new GameObject("drop");
        var op = SceneManager.LoadSceneAsync("Next");
        // The load is only queued at this point; the next step carries it out.
        Assert.False(op.isDone);
        Runtime.Step(0.016f);
        Assert.True(op.isDone && op.succeeded);
        Assert.True(keep.IsAlive());
        Assert.False(drop.IsAlive());
        Assert.NotNull(GameObject.Find("built-Next"));
        Assert.Equal("Next", SceneManager.GetActiveScene().name);

        // A failed load still completes: isDone becomes true, succeeded stays false, and one error
        // mentioning the scene name is logged.
        var bad = SceneManager.LoadSceneAsync("Missing");
        Runtime.Step(0.016f);
        Assert.True(bad.isDone);
        Assert.False(bad.succeeded);
        Assert.Equal(1, Debug.CountErrors("Missing"));
    }

    [Fact]
    public void Find_by_path_and_by_type_sees_only_active_objects_unless_asked()
    {
        var root = new GameObject("Root");
        var a = new GameObject("A");
        a.transform.SetParent(root.transform);
        var b = new GameObject("B");
        b.transform.SetParent(a.transform);
        b.AddComponent<Probe>();
        Assert.Same(b, GameObject.Find("Root/A/B"));
        Assert.Same(b, GameObject.Find("B"));
        // B itself stays active, but an inactive ancestor is enough to hide it from path and type
        // lookups. GetPath, read at the end, works regardless.
        a.SetActive(false);
        Assert.Null(GameObject.Find("Root/A/B"));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Equal("Root/A/B", b.transform.GetPath());
    }

    [Fact]
    public void An_exception_in_one_behaviour_is_logged_and_the_others_still_update()
    {
        Probe.Calls.Clear();
        // The throwing behaviour is created first, so a loop that stopped at the exception in
        // creation order would never reach the good one.
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent<Probe>();
        Runtime.Step(0.016f);
        Assert.Contains("p:Update", Probe.Calls);
        Assert.Equal(1, Debug.CountErrors("boom"));
    }

    sealed class Thrower : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_duplicate_singleton_destroys_itself_and_the_live_one_stays_reachable()
    {
        // Reading Instance with none in the scene creates the singleton, so the component added
        // next is the duplicate.
        var first = Single.Instance;
        var dup = new GameObject("dup").AddComponent<Single>();
        Runtime.Step(0.016f);
        Assert.False(dup.IsAlive());
        Assert.Same(first, Single.Instance);
        Assert.True(first.IsAlive());
        Assert.Same(SceneManager.PersistentScene, first.gameObject.Scene);
        // Exactly one error with this text is expected, so both a change of wording and a repeated
        // log entry fail the test.
        Assert.Equal(["不应该存在多个单例！"], Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void A_made_singleton_is_named_after_its_full_type_and_persists()
    {
        var made = Single.Instance!;
        // Single is a nested class, so its full name has the outer class and a plus sign before
        // "Single".
        Assert.Equal("(singleton)" + typeof(Single).FullName, made.gameObject.name);
        Assert.Same(SceneManager.PersistentScene, made.gameObject.Scene);
        Assert.Same(made, Single.Instance);
    }

    [Fact]
    public void Several_copies_in_the_scenes_are_an_error_and_the_first_is_kept()
    {
        var first = new GameObject("first");
        // Inactive objects do not wake, so neither copy can register or destroy itself; Instance
        // has to find them by searching.
        first.SetActive(false);
        var kept = first.AddComponent<Single>();
        var second = new GameObject("second");
        second.SetActive(false);
        second.AddComponent<Single>();

        Assert.Same(kept, Single.Instance);
        Assert.Equal(["不应该存在多个单例！"], Debug.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        // The copy that is kept moves to the persistent scene although its object is still
        // inactive.
        Assert.Same(SceneManager.PersistentScene, first.Scene);
    }

    [Fact]
    public void Once_the_singleton_is_destroyed_none_is_made_until_a_new_one_is_created()
    {
        var first = Single.Instance!;
        EngineObject.Destroy(first.gameObject);
        Runtime.Step(0.016f);

        // Read twice because the first read must not create a replacement that the second would
        // then return.
        Assert.Null(Single.Instance);
        Assert.Null(Single.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<Single>(includeInactive: true));

        // A component added explicitly registers itself and ends the state in which Instance gives
        // null.
        var again = new GameObject("again").AddComponent<Single>();
        Assert.Same(again, Single.Instance);
    }

    sealed class Single : MonoSingleton<Single> { }
}
