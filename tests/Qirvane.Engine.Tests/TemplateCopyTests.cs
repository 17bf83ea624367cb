/*
 * Checks what survives when a template or a live object is copied, and what a copy's references
 * then point to. Holder has members for the different cases: values and records that are copied,
 * references into and out of the copied tree, and members that keep what the constructor gave
 * them. BuildTemplate fills a root and one child with values unlike the constructor's, so a member
 * that was not copied can be told from one that was. Panel repeats the check for a Transform
 * subclass. Hook order is read from CoreProbe's static call list, which has to be cleared before
 * the calls of interest.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Tests;

public sealed class TemplateCopyTests
{
    public enum Grade { Common, Rare, Epic }

    public struct ColPosition
    {
        public Transform? m_tran;
        public Vector3 m_offset;
    }

    /// <summary>
    /// Positional properties are init-only, so a copy with another Anchor cannot be had by
    /// assigning to an existing Slot.
    /// </summary>
    public sealed record Slot(string Label, Transform? Anchor);

    /// <summary>
    /// The attribute decides whether a plain class is copied: Stats is carried over, while Counter,
    /// which lacks it, stays as Holder's constructor made it.
    /// </summary>
    [Authored]
    public sealed class Stats
    {
        public int m_nAttack;
        public SceneObject? m_owner;
    }

    public sealed class Counter
    {
        public int Value;
    }

    public sealed class Holder : Component
    {
        public int m_nIndex;
        public float m_fRate = 0.5f;
        public bool m_bShown;
        public string m_strName = "";
        public Vector3 m_vPos;
        public Grade m_eGrade;
        public ColPosition m_stColPosition;
        public ColPosition[] m_arrCols = [];
        public List<Transform> m_listMarks = [];
        public Stats? m_stats;
        public Stats? m_sameStats;
        public Slot? m_slot;
        public Holder? m_other;
        public SceneObject? m_outside;
        public Template? m_template;
        /// <summary>
        /// Private, and copied only because of the attribute; the line below is the reverse, a
        /// public field kept out by [NonAuthored].
        /// </summary>
        [Authored] int m_hidden;
        [NonAuthored] public int m_runtime = 7;
        /// <summary>
        /// Readonly fields, dictionaries, unmarked classes and delegates are not copied, so this
        /// and the three fields below start from their initializers in a copy.
        /// </summary>
        public readonly List<int> m_built = [1, 2];
        public Dictionary<int, int> m_cache = new() { [1] = 1 };
        public Counter m_counter = new();
        public Action? m_onClick;

        public int Hidden
        {
            get => m_hidden;
            set => m_hidden = value;
        }

        /// <summary>
        /// A public auto-property with a public setter is copied. Hovered is not, having a private
        /// setter, and neither is Scroll, which is marked [NonAuthored].
        /// </summary>
        public string Caption { get; set; } = "";
        public int Hovered { get; private set; }
        [NonAuthored] public int Scroll { get; set; }

        public void Hover() => Hovered = 1;

        /// <summary>
        /// Stays -1 on a template, where OnCreate does not run, and also in a copy whose m_other is
        /// null, such as the child's.
        /// </summary>
        public int CreatedWithAttack = -1;

        // Data before hooks: the whole copy, references included, is in place when create runs.
        protected override void OnCreate() => CreatedWithAttack = m_other?.m_stats?.m_nAttack ?? -1;
    }

    static (Template Template, Holder Root, Holder Child) BuildTemplate(SceneObject outside)
    {
        var template = new Template("Card");
        var root = template.Root.AddComponent<Holder>();
        var childObject = template.AddObject("Icon");
        childObject.Transform.LocalPosition = new Vector3(1, 2, 3);
        childObject.SetActive(false);
        var child = childObject.AddComponent<Holder>();
        child.m_stats = new Stats { m_nAttack = 42, m_owner = childObject };

        root.m_nIndex = 3;
        root.m_fRate = 1.5f;
        root.m_bShown = true;
        root.m_strName = "card";
        root.m_vPos = new Vector3(4, 5, 6);
        root.m_eGrade = Grade.Epic;
        root.m_stColPosition = new ColPosition { m_tran = childObject.Transform, m_offset = Vector3.Up };
        root.m_arrCols = [new ColPosition { m_tran = template.Root.Transform }];
        // One reference inside the tree and one outside it, so a single list shows both outcomes:
        // the first is re-pointed, the second kept.
        root.m_listMarks = [childObject.Transform, outside.Transform];
        root.m_stats = new Stats { m_nAttack = 9, m_owner = childObject };
        // The same instance held twice; copying each field by itself would give two separate
        // records.
        root.m_sameStats = root.m_stats;
        root.m_slot = new Slot("slot", childObject.Transform);
        root.m_other = child;
        root.m_outside = outside;
        // A reference to the template itself, not to an object in it. It must come through
        // unchanged even though this is the template being copied.
        root.m_template = template;
        root.Hidden = 11;
        root.Caption = "caption";
        // Hovered has a private setter, so Hover is the way to give it a value that a copy would
        // reveal.
        root.Hover();
        root.Scroll = 4;
        root.m_runtime = 99;
        root.m_built.Add(3);
        root.m_cache[2] = 2;
        root.m_counter.Value = 5;
        root.m_onClick = () => { };
        return (template, root, child);
    }

    [Fact]
    public void Instantiate_copies_authored_values_deeply_and_repoints_references_into_the_copy()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        // Source is the template's own root Holder, kept so that the copy can be compared with it
        // by reference.
        var (template, source, _) = BuildTemplate(outside);
        var parent = new SceneObject("parent");

        var copy = template.Instantiate(parent.Transform);
        var root = copy.GetComponent<Holder>()!;
        var icon = copy.Transform.Find("Icon")!;
        var child = icon.SceneObject.GetComponent<Holder>()!;

        Assert.Contains(template.Name, copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.NotSame(source, root);
        Assert.Equal((3, 1.5f, true, "card", Grade.Epic, 11), (root.m_nIndex, root.m_fRate, root.m_bShown, root.m_strName, root.m_eGrade, root.Hidden));
        Assert.Equal(new Vector3(4, 5, 6), root.m_vPos);
        Assert.Equal(new Vector3(1, 2, 3), icon.LocalPosition);
        Assert.False(icon.SceneObject.ActiveSelf);

        // Into the tree: re-pointed, also inside structs, arrays, lists and records.
        Assert.Same(icon, root.m_stColPosition.m_tran);
        Assert.Equal(Vector3.Up, root.m_stColPosition.m_offset);
        Assert.Same(copy.Transform, root.m_arrCols[0].m_tran);
        Assert.Same(icon, root.m_listMarks[0]);
        Assert.Same(icon.SceneObject, root.m_stats!.m_owner);
        Assert.Same(icon, root.m_slot!.Anchor);
        Assert.Same(child, root.m_other);
        Assert.Same(icon.SceneObject, child.m_stats!.m_owner);
        // Out of the tree: the same object.
        Assert.Same(outside.Transform, root.m_listMarks[1]);
        Assert.Same(outside, root.m_outside);
        // Still the template, not the new root object.
        Assert.Same(template, root.m_template);

        // Records and lists are new, and a record held twice stays one record.
        Assert.NotSame(source.m_stats, root.m_stats);
        // Copies are remembered per source object, so both fields receive the one new Stats.
        Assert.Same(root.m_stats, root.m_sameStats);
        Assert.NotSame(source.m_listMarks, root.m_listMarks);
        Assert.NotSame(source.m_arrCols, root.m_arrCols);

        // Not authored: constructor values.
        Assert.Equal(("caption", 0, 0), (root.Caption, root.Hovered, root.Scroll));
        Assert.Equal(7, root.m_runtime);
        Assert.Equal([1, 2], root.m_built);
        // The source's dictionary has keys 1 and 2; only the initializer's key 1 is here.
        Assert.Equal([1], root.m_cache.Keys);
        Assert.Equal(0, root.m_counter.Value);
        Assert.Null(root.m_onClick);
        // 42 is the child's m_nAttack, not the root's own 9. The root's OnCreate could read it
        // only if m_other already pointed at the copied child with its data filled in.
        Assert.Equal(42, root.CreatedWithAttack);
    }

    [Fact]
    public void A_template_runs_no_hooks_and_its_components_can_be_read_without_a_copy()
    {
        using var host = new HeadlessHost();
        var template = new Template("Panel");
        template.Root.AddComponent(new CoreProbe { Tag = "panel" });
        template.AddObject("Body").AddComponent(new CoreProbe { Tag = "body" });
        // Drops whatever building the template may have recorded, so that the check after the two
        // steps covers those steps alone.
        CoreProbe.Calls.Clear();
        host.Step(2);

        Assert.Empty(CoreProbe.Take());
        Assert.Equal("panel", template.GetComponent<CoreProbe>()!.Tag);
        Assert.Equal(2, template.GetComponentsInChildren<CoreProbe>().Length);
        // Even a search that includes inactive objects misses the template, since it belongs to no
        // scene.
        Assert.Null(host.World.FindFirst<CoreProbe>(includeInactive: true));
        Assert.Null(template.Root.Scene);

        template.Instantiate();
        // The whole tree is created before any of it is activated, parent before child in both
        // passes, so an activate hook can rely on the other components having been created.
        Assert.Equal(["panel.create", "body.create", "panel.activate", "body.activate"], CoreProbe.Take());
        Assert.Empty(CoreProbe.Take());
        // A live object may not be parented into a template; SetParent throws.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("live").Transform.SetParent(template.Root.Transform));
    }

    [Fact]
    public void Copying_a_live_object_is_deep_and_leaves_the_original_untouched()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var (template, _, _) = BuildTemplate(outside);
        var live = template.Instantiate();
        var liveHolder = live.GetComponent<Holder>()!;
        // Changed after instantiation, so a copy that went back to the template would show 42's
        // counterpart on the root, 9, instead of 77.
        liveHolder.m_stats!.m_nAttack = 77;
        liveHolder.Enabled = false;
        live.Transform.Position = new Vector3(9, 0, 0);

        // The position passed in wins over the live object's (9, 0, 0).
        var copy = SceneObject.Instantiate(live, new Vector3(0, 0, 5), Rotation.Identity);
        var copied = copy.GetComponent<Holder>()!;
        Assert.Equal(77, copied.m_stats!.m_nAttack);
        Assert.False(copied.Enabled);
        Assert.Equal(new Vector3(0, 0, 5), copy.Transform.Position);
        Assert.Same(copy.Transform.Find("Icon"), copied.m_stColPosition.m_tran);
        // Writing to the copy's Stats must not reach the original; a shared instance would turn
        // its 77 into 1.
        copied.m_stats.m_nAttack = 1;
        Assert.Equal(77, liveHolder.m_stats.m_nAttack);

        // Makes a template out of a live object: the result is detached from the world but holds
        // the object's current values.
        var snapshot = Template.FromObject(live);
        Assert.True(snapshot.Root.IsDetached);
        Assert.Equal(77, snapshot.GetComponent<Holder>()!.m_stats!.m_nAttack);
    }

    sealed class Panel : Transform
    {
        public static readonly Func<SceneObject, Transform> Factory = static owner => new Panel(owner);

        Vector2 m_size = new(100, 100);
        Transform? m_cachedParent;

        /// <summary>
        /// Private, so a Panel comes into being only through Factory, which Template.Create
        /// receives; the copy must likewise end up with a Panel and not a plain Transform.
        /// </summary>
        Panel(SceneObject owner) : base(owner) { }

        public Vector2 Size
        {
            get => m_size;
            set => m_size = value;
        }

        public Transform? Cached
        {
            get => m_cachedParent;
            set => m_cachedParent = value;
        }
    }

    [Fact]
    public void A_copy_gets_a_transform_of_the_same_kind_with_its_values()
    {
        using var host = new HeadlessHost();
        var template = Template.Create("Window", Panel.Factory);
        var panel = (Panel)template.Root.Transform;
        panel.Size = new Vector2(320, 64);
        // A Transform reference held in a private field. Unlike Size it does not reach the copy,
        // where Cached is null.
        panel.Cached = template.Root.Transform;
        panel.LocalScale = new Vector3(2, 2, 2);

        // IsType demands exactly Panel; a base Transform would fail here.
        var copy = Assert.IsType<Panel>(template.Instantiate().Transform);
        Assert.Equal(new Vector2(320, 64), copy.Size);
        Assert.Equal(new Vector3(2, 2, 2), copy.LocalScale);
        Assert.Null(copy.Cached);
    }
}
