/*
 * Checks how TemplateAuthoring.SetField writes an AuthoredValue into a template's component
 * through a text path such as m_entries[1].m_strKey. Target is the component written to, and Kind,
 * Anchor and Entry give it an enum, a struct and a class to hold. The first test sets fields of
 * many shapes, reads them back and then instantiates the template to see that a copy receives
 * them. The second feeds the rows of Refusals to SetField and checks the AuthoringException that
 * comes back.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Tests;

public sealed class TemplateAuthoringTests
{
    /// <summary>
    /// The gap before 4 shows that a number is taken as the enum's value and not as its position:
    /// Sword is second in the list but is set with 4.
    /// </summary>
    public enum Kind { None, Sword = 4 }

    /// <summary>
    /// A value type: setting m_anchor.m_tran lasts only if the changed struct is stored back into
    /// the component, and the later write to m_fRange must keep m_tran.
    /// </summary>
    public struct Anchor
    {
        public Transform? m_tran;
        public float m_fRange;
    }

    [Authored]
    public sealed class Entry
    {
        public string m_strKey = "";
        public Kind m_eKind;
    }

    public sealed class Target : Component
    {
        public int m_nIndex;
        public byte m_byLevel;
        public float m_fRate;
        public bool m_bOn;
        public string m_strText = "";
        public Kind m_eKind;
        public Vector3 m_vPos;
        public Colour m_colour;
        public int[] m_arrNumbers = [];
        public List<Entry> m_entries = [];
        public Anchor m_anchor;
        /// <summary>
        /// Null until a path leads through it; setting m_entry.m_strKey has to create the Entry
        /// first.
        /// </summary>
        public Entry? m_entry;
        public Target? m_peer;
        public Transform? m_where;
        public SceneObject? m_prefab;
        /// <summary>
        /// An auto-property can be set by name like a field, whereas Computed, with its handwritten
        /// accessors, is refused as "no authored field" although it has a public setter.
        /// </summary>
        public int Property { get; set; }
        public int Computed { get => m_nIndex; set => m_nIndex = value; }
    }

    static Target Fresh(Template template) => template.Root.GetComponent<Target>() ?? (Target)template.Root.AddComponent(new Target());

    [Fact]
    public void Fields_are_set_by_name_from_texts_numbers_flags_lists_and_references()
    {
        using var host = new HeadlessHost();
        var template = new Template("Item");
        var other = template.AddObject("Other");
        other.AddComponent<Target>();
        var prefab = new Template("Prefab");
        // The root has no Target yet, so this overload adds one and returns it; the later calls go
        // to that component directly.
        var target = (Target)TemplateAuthoring.SetField(template.Root, typeof(Target), "m_nIndex", AuthoredValue.FromText("12"));

        void Set(string path, AuthoredValue value) => TemplateAuthoring.SetField(target, path, value);
        Set("m_byLevel", AuthoredValue.FromNumber(200));
        Set("m_fRate", AuthoredValue.FromText("0.57"));
        Set("m_bOn", AuthoredValue.FromText("true"));
        // A number given to a string field is stored as its text, "5".
        Set("m_strText", AuthoredValue.FromNumber(5));
        Set("m_eKind", AuthoredValue.FromNumber(4));
        Set("m_vPos", AuthoredValue.FromText("1, 2.5, -3"));
        // The numbers fill the struct's fields in order, so their count may not exceed the number
        // of fields; four for a Vector3 are refused below.
        Set("m_colour", AuthoredValue.FromNumbers(1, 0.5f, 0, 1));
        Set("m_arrNumbers", AuthoredValue.FromList(AuthoredValue.FromNumber(1), AuthoredValue.FromText("2")));
        // The list is empty, so index 1 makes it grow to two elements. Element 0 is left null, and
        // the next call must find the Entry made here instead of replacing it.
        Set("m_entries[1].m_strKey", AuthoredValue.FromText("second"));
        Set("m_entries[1].m_eKind", AuthoredValue.FromText("Sword"));
        Set("m_anchor.m_tran", AuthoredValue.FromReference(other));
        Set("m_anchor.m_fRange", AuthoredValue.FromNumber(2));
        Set("m_entry.m_strKey", AuthoredValue.FromText("nested"));
        // References are converted to the field's type through the object they belong to: a
        // Transform gives that object's Target, a Target gives its Transform, and a Template gives
        // its root object.
        Set("m_peer", AuthoredValue.FromReference(other.Transform));
        Set("m_where", AuthoredValue.FromReference(other.GetComponent<Target>()));
        Set("m_prefab", AuthoredValue.FromReference(prefab));
        Set("Property", AuthoredValue.FromNumber(8));

        Assert.Equal((12, (byte)200, 0.57f, true, "5", Kind.Sword), (target.m_nIndex, target.m_byLevel, target.m_fRate, target.m_bOn, target.m_strText, target.m_eKind));
        Assert.Equal(new Vector3(1, 2.5f, -3), target.m_vPos);
        Assert.Equal(new Colour(1, 0.5f, 0, 1), target.m_colour);
        Assert.Equal([1, 2], target.m_arrNumbers);
        Assert.Equal(2, target.m_entries.Count);
        Assert.Null(target.m_entries[0]);
        Assert.Equal(("second", Kind.Sword), (target.m_entries[1].m_strKey, target.m_entries[1].m_eKind));
        Assert.Same(other.Transform, target.m_anchor.m_tran);
        Assert.Equal(2f, target.m_anchor.m_fRange);
        Assert.Equal("nested", target.m_entry!.m_strKey);
        Assert.Same(other.GetComponent<Target>(), target.m_peer);
        Assert.Same(other.Transform, target.m_where);
        Assert.Same(prefab.Root, target.m_prefab);
        Assert.Equal(8, target.Property);

        // What was set is what a copy gets, with the anchor re-pointed.
        var copy = template.Instantiate().GetComponent<Target>()!;
        Assert.Equal("second", copy.m_entries[1].m_strKey);
        Assert.Same(copy.Transform.Find("Other"), copy.m_anchor.m_tran);
    }

    /// <summary>
    /// Each row holds a path, a value and a part of the expected message. Among them, 300 exceeds
    /// the byte maximum of 255, 1.5 would lose its fraction in an int, and a null reference cannot
    /// fill a value type.
    /// </summary>
    public static TheoryData<string, AuthoredValue, string> Refusals => new()
    {
        { "m_missing", AuthoredValue.FromNumber(1), "has no authored field 'm_missing'" },
        { "Computed", AuthoredValue.FromNumber(1), "has no authored field 'Computed'" },
        { "m_nIndex", AuthoredValue.FromText("ten"), "\"ten\" is not a number" },
        { "m_nIndex", AuthoredValue.FromNumber(1.5), "1.5 is not a whole number" },
        { "m_byLevel", AuthoredValue.FromNumber(300), "out of range for Byte" },
        { "m_eKind", AuthoredValue.FromText("Axe"), "Kind has no value \"Axe\"" },
        { "m_bOn", AuthoredValue.FromNumber(1), "Boolean cannot take number 1" },
        { "m_vPos", AuthoredValue.FromNumbers(1, 2, 3, 4), "Vector3 has 3 fields, not 4" },
        { "m_peer", AuthoredValue.FromReference(new Template("Bare")), "'Bare' has no Target" },
        { "m_nIndex", AuthoredValue.FromReference(null), "Int32 cannot be empty" },
        { "m_nIndex[0]", AuthoredValue.FromNumber(1), "'m_nIndex' is not an array or a list" },
        { "m_arrNumbers[x]", AuthoredValue.FromNumber(1), "not a field name with an element index" },
        { "m_nIndex.m_inner", AuthoredValue.FromNumber(1), "Int32 has no authored field 'm_inner'" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Bad_values_are_refused_with_the_type_path_and_reason(string path, AuthoredValue value, string reason)
    {
        using var host = new HeadlessHost();
        var target = Fresh(new Template("Item"));
        var error = Assert.Throws<AuthoringException>(() => TemplateAuthoring.SetField(target, path, value));
        // The message opens with the component's type name; the reason may stand anywhere after
        // it, so the path in between is not pinned down.
        Assert.StartsWith("Target", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
