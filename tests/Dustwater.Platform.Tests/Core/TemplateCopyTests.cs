/*
 * Checks that instantiating a template yields an independent tree whose references point at its
 * own parts, while references to objects outside the tree stay as they were. Setup builds one
 * template with nearly every kind of field, and the tests compare a copy with it by identity, by
 * value and by hooks received. The template stays under an inactive parent, which keeps its
 * creation hooks from running. The last test measures allocated bytes instead, to show that plain
 * value fields cost a copy nothing extra.
 */
using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Core;

public class TemplateCopyTests
{
    private sealed class Holder : Behaviour
    {
        public Transform? inside;
        public Transform? outside;
        public SceneObject? insideObject;
        public Holder? sibling;
        public List<Transform> points = new();
        public Transform[] array = [];
        public int[] numbers = [];
        public List<float> weights = new();
        public int count;
        public string note = "";
        public Vector3 offset;
        /// <summary>
        /// The initialiser's 7 tells a skipped field from a copied one: the template holds 99, so a
        /// copy that shows 7 kept its own fresh value.
        /// </summary>
        [NotCopied] public int runtimeOnly = 7;
        public readonly List<Transform> kept = new();
        public object? anything;
        public IReadOnlyList<Transform>? view;
        /// <summary>
        /// An ordinary field as well, so a copy takes over the template's count; the expected
        /// values of 1 hold only because that count stays 0.
        /// </summary>
        public int CreateCount;

        protected internal override void OnCreate() => CreateCount++;
    }

    /// <summary>
    /// Filled in by the scene's build lambda, which has run by the time Setup returns, so the null!
    /// values are not seen by a test.
    /// </summary>
    private sealed class Scenario
    {
        public SceneObject Template = null!;
        public Transform Outside = null!;
        public Holder Source = null!;
    }

    private static (Hosting.HeadlessHost host, Scenario s) Setup()
    {
        var s = new Scenario();
        var host = TestWorld.Host(scene =>
        {
            var templates = scene.CreateObject("Templates");
            // Must come before the template is built beneath it; otherwise adding the Holders to
            // an active object would run their OnCreate and the template's count would no longer
            // be 0.
            templates.SetActive(false);
            s.Outside = scene.CreateObject("Outside").Transform;
            var root = scene.CreateObject("Gang", templates);
            // The offsets are local and add up along the chain: B sits at (1, 2, 0) from the root,
            // so a copy placed at (10, 0, 0) has its B at (11, 2, 0).
            var a = root.AddChild("A", new Vector3(1, 0, 0));
            var b = a.AddChild("B", new Vector3(0, 2, 0));
            var h = root.AddComponent<Holder>();
            var sib = b.AddComponent<Holder>();
            h.inside = b.Transform;
            h.outside = s.Outside;
            h.insideObject = a;
            h.sibling = sib;
            // Mixes inside and outside targets in one list, so remapping has to be decided for
            // each element and the order must survive.
            h.points = [a.Transform, s.Outside, b.Transform];
            h.array = [b.Transform, s.Outside];
            h.numbers = [1, 2, 3];
            h.weights = [0.5f];
            h.count = 3;
            h.note = "boss";
            h.offset = new Vector3(1, 2, 3);
            h.runtimeOnly = 99;
            h.kept.Add(b.Transform);
            // The declared type is only object, so the copy has to judge by the value held and not
            // by the type of the field.
            h.anything = a.Transform;
            h.view = new List<Transform> { b.Transform, s.Outside };
            b.Tag = "Enemy";
            b.Layer = 8;
            s.Template = root;
            s.Source = h;
        });
        return (host, s);
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_keeps_those_outside()
    {
        var (host, s) = Setup();
        var copy = host.Scene.Instantiate(s.Template, new Vector3(10, 0, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;
        var a = copy.FindChild("A")!;
        var b = copy.FindChild("B")!;

        Assert.NotSame(s.Template, copy);
        // Identity is what matters here: the template has its own B with equal values, and a
        // reference left pointing there would tie the copy to the template.
        Assert.Same(b.Transform, h.inside);
        Assert.Same(s.Outside, h.outside);
        Assert.Same(a, h.insideObject);
        Assert.Same(b.GetComponent<Holder>(), h.sibling);
        Assert.Equal([a.Transform, s.Outside, b.Transform], h.points);
        Assert.Equal([b.Transform, s.Outside], h.array);
        // The collections must be new objects even where their elements are equal, or an edit
        // through one holder would show in the other.
        Assert.NotSame(s.Source.points, h.points);
        Assert.NotSame(s.Source.numbers, h.numbers);
        Assert.Equal([1, 2, 3], h.numbers);
        Assert.Equal([0.5f], h.weights);
        Assert.Equal((3, "boss", new Vector3(1, 2, 3)), (h.count, h.note, h.offset));
        Assert.Equal(7, h.runtimeOnly);
        // A read-only field and fields of open types are remapped as well.
        Assert.Equal([b.Transform], h.kept);
        Assert.Same(a.Transform, h.anything);
        Assert.Equal([b.Transform, s.Outside], h.view);
        // The field is typed as a read-only view, but the List behind it still names template
        // parts, so sharing it would leak them into the copy.
        Assert.NotSame(s.Source.view, h.view);
        Assert.Equal(("Enemy", 8), (b.Tag, b.Layer));
        Assert.Equal(new Vector3(11, 2, 0), b.Transform.Position);
    }

    [Fact]
    public void Changing_a_copy_leaves_the_template_alone()
    {
        var (host, s) = Setup();
        var h = host.Scene.Instantiate(s.Template).GetComponent<Holder>()!;
        // Covers both ways to change a collection in place: emptying a list and overwriting an
        // array element.
        h.points.Clear();
        h.numbers[0] = 42;
        Assert.Equal(3, s.Source.points.Count);
        Assert.Equal(1, s.Source.numbers[0]);
    }

    [Fact]
    public void Copy_runs_creation_hooks_only_when_active_and_template_hooks_never()
    {
        var (host, s) = Setup();
        Assert.Equal(0, s.Source.CreateCount);
        // The template's own flag is on and only its parent is inactive; a copy made without a
        // parent is therefore active at once and gets its hooks during Instantiate, with no step
        // needed.
        var shown = host.Scene.Instantiate(s.Template);
        Assert.Equal(1, shown.GetComponent<Holder>()!.CreateCount);
        Assert.Equal(1, shown.FindChild("B")!.GetComponent<Holder>()!.CreateCount);

        var hiddenParent = host.Scene.CreateObject("hiddenParent");
        hiddenParent.SetActive(false);
        // Under an inactive parent the hook is put off, not dropped: it runs once when the parent
        // is switched on.
        var hidden = host.Scene.Instantiate(s.Template, hiddenParent.Transform);
        Assert.Equal(0, hidden.GetComponent<Holder>()!.CreateCount);
        hiddenParent.SetActive(true);
        Assert.Equal(1, hidden.GetComponent<Holder>()!.CreateCount);
        Assert.Equal(0, s.Source.CreateCount);
    }

    [Fact]
    public void Copy_keeps_hidden_children_hidden_and_disabled_behaviours_disabled()
    {
        var (host, s) = Setup();
        // Switches off the child's own flag, which the copy must carry over, unlike the inactivity
        // the template gets from its parent.
        s.Template.FindChild("B")!.SetActive(false);
        s.Source.Enabled = false;
        var copy = host.Scene.Instantiate(s.Template);
        Assert.False(copy.FindChild("B")!.ActiveSelf);
        Assert.False(copy.GetComponent<Holder>()!.Enabled);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Copy_of_a_copy_remaps_against_the_newest_tree()
    {
        var (host, s) = Setup();
        var first = host.Scene.Instantiate(s.Template);
        // The source is now itself a copy, so its references name the first copy's parts. The
        // second must map from those to its own B, and a result still tied to the first copy or to
        // the template fails the identity check.
        var second = host.Scene.Instantiate(first);
        Assert.Same(second.FindChild("B")!.Transform, second.GetComponent<Holder>()!.inside);
    }

    /// <summary>
    /// The baseline: a behaviour with no fields of its own, so its cost can be subtracted from that
    /// of Settings.
    /// </summary>
    private sealed class Bare : Behaviour;

    /// <summary>Forty numbers, flags and a vector: fields a copy must not box one by one.</summary>
#pragma warning disable CS0649 // only their number matters, not their values
    private sealed class Settings : Behaviour
    {
        public float a0, a1, a2, a3, a4, a5, a6, a7, a8, a9, b0, b1, b2, b3, b4, b5, b6, b7, b8, b9;
        public int c0, c1, c2, c3, c4, c5, c6, c7, c8, c9;
        public bool d0, d1, d2, d3, d4, d5, d6, d7;
        public Vector3 e0;
    }
#pragma warning restore CS0649

    [Fact]
    public void A_copy_allocates_only_the_copy_whatever_number_and_flag_fields_it_has()
    {
        SceneObject bare = null!, settings = null!;
        var host = TestWorld.Host(scene =>
        {
            var templates = scene.CreateObject("Templates");
            templates.SetActive(false);
            bare = scene.CreateObject("Bare", templates);
            bare.AddComponent<Bare>();
            settings = scene.CreateObject("Settings", templates);
            settings.AddComponent<Settings>().a3 = 4.5f;
        });
        // Proves that the value really is carried over; without this, a copy that skipped the
        // fields would pass the byte count as well.
        var copied = host.Scene.Instantiate(settings).GetComponent<Settings>()!;
        Assert.Equal(4.5f, copied.a3);

        // The least of several copies: the scene's own lists grow now and then as copies pile up.
        long Least(SceneObject template)
        {
            var least = long.MaxValue;
            // Growth of a list adds bytes to some rounds only, so the minimum of five leaves the
            // steady cost of a copy.
            for (var i = 0; i < 5; i++)
            {
                // The counter belongs to this thread, so allocations made by tests on other
                // threads do not disturb the difference.
                var before = GC.GetAllocatedBytesForCurrentThread();
                host.Scene.Instantiate(template);
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        }
        // Both results are thrown away: these rounds let one-time work for each template happen
        // before the measured calls.
        Least(bare);
        Least(settings);
        // The one difference is the fields themselves, as much as making the two behaviours differs by.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _ = new Settings();
        var middle = GC.GetAllocatedBytesForCurrentThread();
        _ = new Bare();
        // Size of a Settings minus size of a Bare, each taken from one construction. Both copies
        // share the remaining costs, so the two differences must be equal to the byte; a single
        // boxed field would add an object and break the equality.
        var fields = (middle - before) - (GC.GetAllocatedBytesForCurrentThread() - middle);
        Assert.Equal(fields, Least(settings) - Least(bare));
    }
}
