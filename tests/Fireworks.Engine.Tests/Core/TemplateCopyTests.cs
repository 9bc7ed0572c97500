/*
 * Checks how World.Instantiate copies a template, a GameObject tree that belongs to no world.
 * Holder carries one field for each kind of value the copier must tell apart, and Charge is plain
 * data nested inside it. The first test fills a template, copies it and compares the two field by
 * field; the second follows an inactive child through the copy until it is switched on.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Core;

public class TemplateCopyTests
{
    private sealed class Charge
    {
        public int kind;
        public List<int> colours = [];
        /// <summary>
        /// Init-only, so the copier has to carry it over without an ordinary setter call.
        /// </summary>
        public int Grade { get; init; }
    }

    private sealed class Holder : Component
    {
        public Transform? tip;
        public Holder? self;
        public GameObject? outside;
        public Charge[] charges = [];
        public List<Charge> shared = [];
        public Vector3[] path = [];
        public Vector3 offset;
        public Color? tint;
        public (float At, string Name) cue;
        public object? boxed;
        public List<Vector3> points = [];
        public string label = "";
        /// <summary>
        /// Private but marked Authored, so it is copied; the unmarked private field below keeps its
        /// initial value in the copy.
        /// </summary>
        [Authored] private float hidden;
        private float runtime = 5f;
        public Action? callback;
        /// <summary>
        /// Shows who has woken: the template's holder stays at 0 and the copy's reaches 1.
        /// </summary>
        public int awakeCount;

        public float Hidden { get => hidden; set => hidden = value; }
        public float Runtime { get => runtime; set => runtime = value; }
        protected override void Awake() => awakeCount++;
    }

    [Fact]
    public void Copy_remaps_internal_references_keeps_outside_ones_and_deep_copies_data()
    {
        var host = new HeadlessHost();
        var elsewhere = new GameObject("elsewhere");
        var template = new GameObject("rocket") { Tag = "Firework", Layer = 8 };
        var tip = new GameObject("tip");
        tip.Transform.SetParent(template.Transform);
        tip.Transform.LocalPosition = new Vector3(0, 1, 0);
        var charge = new Charge { kind = 3, colours = [1, 2], Grade = 4 };
        template.AddComponent<Holder>(h =>
        {
            h.tip = tip.Transform;
            h.outside = elsewhere;
            h.charges = [charge];
            // The same object as in charges, to see whether the copy keeps the two references
            // pointing at one new Charge.
            h.shared = [charge];
            h.path = [new Vector3(1, 0, 0), new Vector3(0, 2, 0)];
            h.offset = new Vector3(1, 2, 3);
            h.tint = new Color(1f, 0.5f, 0f);
            h.cue = (2.5f, "bang");
            h.boxed = 12;
            h.points = [new Vector3(4, 5, 6)];
            h.label = "R";
            h.Hidden = 7f;
            h.Runtime = 9f;
            h.callback = () => { };
        });
        var original = template.GetComponent<Holder>()!;
        original.self = original;

        var copy = host.World.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var h = copy.GetComponent<Holder>()!;

        Assert.NotSame(original, h);
        // A reference into the template's own tree must land on the matching part of the copy, or
        // moving the copy's tip would move the template's.
        Assert.Same(copy.Transform.GetChild(0), h.tip);
        Assert.Same(h, h.self);
        // This object is outside the copied tree, so the reference is kept as it is.
        Assert.Same(elsewhere, h.outside);
        Assert.NotSame(charge, h.charges[0]);
        Assert.Same(h.charges[0], h.shared[0]);
        Assert.Equal([1, 2], h.charges[0].colours);
        Assert.Equal(4, h.charges[0].Grade);
        Assert.NotSame(charge.colours, h.charges[0].colours);
        Assert.Equal(original.path, h.path);
        Assert.NotSame(original.path, h.path);
        // Runtime was set to 9 on the template, but the copy has 5 from its field initializer.
        Assert.Equal((new Vector3(1, 2, 3), "R", 7f, 5f), (h.offset, h.label, h.Hidden, h.Runtime));
        Assert.Equal((new Color(1f, 0.5f, 0f), (2.5f, "bang"), 12), (h.tint, h.cue, h.boxed));
        Assert.Equal(original.points, h.points);
        Assert.NotSame(original.points, h.points);
        // The callback is dropped, so a copy does not run code bound to the template.
        Assert.Null(h.callback);
        Assert.Equal(("Firework", 8), (copy.Tag, copy.Layer));
        // The tip's local (0, 1, 0) is added to the root's (5, 0, 0).
        Assert.Equal(new Vector3(5, 1, 0), h.tip!.Position);
        Assert.Equal(1, h.awakeCount);
        Assert.Equal(0, original.awakeCount);
        Assert.Null(template.World);
    }

    [Fact]
    public void Copy_of_an_inactive_child_stays_inactive_and_sleeps()
    {
        var host = new HeadlessHost();
        var template = new GameObject("t");
        var child = new GameObject("smoke");
        child.SetActive(false);
        child.AddComponent<Holder>();
        child.Transform.SetParent(template.Transform);

        var copy = host.World.Instantiate(template);
        var holder = copy.Transform.GetChild(0).GameObject.GetComponent<Holder>()!;
        Assert.Equal(0, holder.awakeCount);
        // Awake runs within this call, with no frame stepped in between.
        copy.Transform.GetChild(0).GameObject.SetActive(true);
        Assert.Equal(1, holder.awakeCount);
    }
}
