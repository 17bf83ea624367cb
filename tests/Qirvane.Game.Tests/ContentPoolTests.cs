/*
 * Exercises the object pool through a small pool of its own, whose entries are plain instances of
 * named templates. An entry is either in use, in the group's list, or idle, on the group's stack
 * below its holder object; AddResource and SubResource move it between the two. Preloading runs in
 * passes opened by StartPreLoad and closed by EndPreLoad, which also removes groups the pass did
 * not touch. Destroyed objects are followed by a host step before the pool is checked.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class ContentPoolTests : HostedTests
{
    sealed class TestEntry : ResourcePool
    {
        public override void Instantiate(Template template) => m_objResource = template.Instantiate();
    }

    sealed class TestGroup : PoolGroup
    {
        protected override ResourcePool? CreateResourcePool(string strResourceName)
        {
            // An unknown name gives null, which AddResource passes on to its caller.
            if (!TestPools.Templates.TryGetValue(strResourceName, out var template)) return null;
            var entry = new TestEntry();
            entry.Instantiate(template);
            MoveObjectPoolParent(entry);
            return entry;
        }
    }

    sealed class TestPools : ObjectPoolManager<TestPools>
    {
        /// <summary>
        /// Static, so it outlives a test; the constructor clears and refills it each time.
        /// </summary>
        public static readonly Dictionary<string, Template> Templates = [];

        protected override PoolGroup CreatePoolGroup(string strResourceName, int nMaxCount, bool bOverCreate, bool bNonDestroy) =>
            RegisterGroup(new TestGroup(), strResourceName, "Pool_", nMaxCount, bOverCreate, bNonDestroy);

        /// <summary>
        /// The third argument of PreLoadGroup is false, so the group may not grow beyond count.
        /// </summary>
        public void Preload(string name, int count, bool nonDestroy = false)
        {
            // Outside a pass there is no group to fill. Inside one, the group is filled first and
            // then marked, and the mark is what keeps it when the pass closes.
            if (PreLoadGroup(name, count, false, nonDestroy) is not { } group) return;
            group.CreatePreResource(name);
            MarkPreLoaded(group);
        }
    }

    public ContentPoolTests()
    {
        TestPools.Templates.Clear();
        foreach (var name in new[] { "Wolf", "Bat", "Chest" }) TestPools.Templates[name] = new Template(name);
    }

    static TestPools Pools => TestPools.Instance!;

    /// <summary>
    /// What being idle means: inactive, directly below the holder, far down at y = -2000 with
    /// rotation and scale reset, and on the stack ready for reuse.
    /// </summary>
    static void AssertIdle(PoolGroup group, ResourcePool entry)
    {
        var obj = entry.GetObject()!;
        Assert.False(obj.ActiveSelf);
        Assert.Same(group.GetTrans(), obj.Transform.Parent);
        Assert.Equal(new Vector3(0f, -2000f, 0f), obj.Transform.LocalPosition);
        Assert.Equal(Rotation.Identity, obj.Transform.LocalRotation);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Contains(entry, group.GetStackRes());
    }

    [Fact]
    public void Given_back_objects_sit_inactive_below_their_holder_and_are_reused_last_in_first_out()
    {
        // An empty name must not even register a group.
        Assert.Null(Pools.AddResource(""));
        Assert.Empty(Pools.GetPoolGroupDic());

        var first = Pools.AddResource("Wolf")!;
        var second = Pools.AddResource("Wolf")!;
        var group = Pools.GetPoolGroupDic()["Wolf"];
        // A group made on demand has a maximum of 0 together with permission to over-create, so it
        // has no upper bound.
        Assert.Equal(0, group.GetCreateMaxCount());
        Assert.True(group.IsOverCreate());
        Assert.True(first.GetObject()!.ActiveSelf);
        Assert.Same(Pools.Transform, group.GetTrans()!.Parent);

        // Position, scale and rotation are all changed first, so that AssertIdle proves the reset.
        first.SetPosition(new Vector3(5f, 1f, 2f));
        first.GetObject()!.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        first.SetRotation(Rotation.Euler(0f, 90f, 0f));
        Pools.SubResource(first.GetObject());
        // Giving the same object back twice, or one the pool never made, has to be ignored. A
        // double entry on the stack would later hand one object to two users.
        Pools.SubResource(first.GetObject());
        Pools.SubResource(new SceneObject("stranger"));
        AssertIdle(group, first);
        Assert.Single(group.GetStackRes());
        Assert.Equal([second], group.GetListRes());

        Pools.SubResource(second.GetObject());
        // The second wolf was parked last and comes out first, then the first one. The third
        // request finds the stack empty and makes a new object.
        Assert.Same(second, Pools.AddResource("Wolf"));
        Assert.Same(first, Pools.AddResource("Wolf"));
        Assert.NotSame(first, Pools.AddResource("Wolf"));
        // The request for an unknown template fails, yet its group stays registered.
        Assert.Null(Pools.AddResource("Ghost"));
        Assert.True(Pools.GetPoolGroupDic().ContainsKey("Ghost"));
    }

    [Fact]
    public void A_bounded_group_refuses_beyond_its_size_and_drops_entries_destroyed_elsewhere()
    {
        Pools.StartPreLoad();
        Pools.Preload("Bat", 3);
        Pools.EndPreLoad(false);
        var group = Pools.GetPoolGroupDic()["Bat"];
        var taken = new[] { Pools.AddResource("Bat")!, Pools.AddResource("Bat")!, Pools.AddResource("Bat")! };
        // All three preloaded bats are out and the group may not grow, so a fourth is refused
        // until one is given back.
        Assert.Null(Pools.AddResource("Bat"));
        Pools.SubResource(taken[1].GetObject());
        Assert.Same(taken[1], Pools.AddResource("Bat"));

        SceneObject.Destroy(taken[0].GetObject());
        m_host.Step();
        // Takes back everything in use at once. The destroyed bat is dropped on the way, which
        // leaves two of three on the stack.
        Pools.SetAllUnuseResource();
        Assert.Empty(group.GetListRes());
        Assert.Equal(2, group.GetStackRes().Count);
        Assert.DoesNotContain(taken[0], group.GetStackRes());
        foreach (var entry in group.GetStackRes()) AssertIdle(group, entry);
    }

    [Fact]
    public void An_object_destroyed_elsewhere_is_never_handed_out_again()
    {
        // Given back after its object went (with a unit it hung on, say), and destroyed while idle: neither comes back.
        var gone = Pools.AddResource("Wolf")!;
        var parkedThenGone = Pools.AddResource("Wolf")!;
        Pools.SubResource(parkedThenGone.GetObject());
        SceneObject.Destroy(gone.GetObject());
        SceneObject.Destroy(parkedThenGone.GetObject());
        m_host.Step();
        // The object is already destroyed, so giving it back only removes its entry from the list
        // and parks nothing.
        Pools.SubResource(gone.GetObject());

        var group = Pools.GetPoolGroupDic()["Wolf"];
        Assert.Empty(group.GetListRes());
        var taken = Pools.AddResource("Wolf")!;
        Assert.True(taken.IsObjectAlive);
        Assert.True(taken.GetObject()!.ActiveSelf);
        // The dead idle entry was thrown away and a new object made, so the stack is empty again.
        Assert.Empty(group.GetStackRes());

        Pools.StartPreLoad();
        Pools.SubResource(taken.GetObject());
        SceneObject.Destroy(taken.GetObject());
        m_host.Step();
        // The destroyed entry on the stack must not count towards the 2, or the preload would make
        // one live object too few.
        Pools.Preload("Wolf", 2);
        Pools.EndPreLoad(false);
        Assert.Equal(2, group.GetStackRes().Count);
        Assert.All(group.GetStackRes(), static e => Assert.True(e.IsObjectAlive));
    }

    [Fact]
    public void Closing_a_pass_destroys_the_groups_it_did_not_touch_and_a_preload_fits_its_size()
    {
        Pools.StartPreLoad();
        Pools.Preload("Wolf", 5);
        Pools.Preload("Chest", 1, nonDestroy: true);
        Pools.EndPreLoad(false);
        var bat = Pools.AddResource("Bat")!;
        var batHolder = Pools.GetPoolGroupDic()["Bat"].GetTrans()!.SceneObject;
        Pools.SubResource(bat.GetObject());
        var wolves = Pools.GetPoolGroupDic()["Wolf"];
        // A stack enumerates from the top, so these are the three wolves parked last, the ones to
        // go when the group shrinks from 5 to 2.
        var lastParked = wolves.GetStackRes().Take(3).ToArray();
        Assert.Equal(5, wolves.GetStackRes().Count);

        Pools.StartPreLoad();
        Pools.Preload("Wolf", 2);
        Pools.EndPreLoad(false);
        m_host.Step();

        // The pass touched only Wolf. Bat goes together with its holder and its idle object, while
        // Chest stays because it was preloaded as non-destroy.
        Assert.Equal(["Wolf", "Chest"], Pools.GetPoolGroupDic().Keys);
        Assert.False(batHolder.IsAlive);
        Assert.False(bat.IsObjectAlive);
        Assert.Equal(2, wolves.GetStackRes().Count);
        Assert.All(lastParked, static e => Assert.False(e.IsObjectAlive));
        foreach (var entry in wolves.GetStackRes()) AssertIdle(wolves, entry);

        // A larger size tops the group up from 2 to 4, and Chest survives this closing as well.
        Pools.StartPreLoad();
        Pools.Preload("Wolf", 4);
        Pools.EndPreLoad(true);
        Assert.Equal(4, wolves.GetStackRes().Count);
        Assert.Equal(["Wolf", "Chest"], Pools.GetPoolGroupDic().Keys);
    }

    [Fact]
    public void A_preload_outside_a_pass_logs_and_makes_nothing()
    {
        // The preload logs an error on purpose, so the host must tolerate it.
        m_host.FailOnError = false;
        Pools.Preload("Wolf", 2);
        m_host.Step();
        Assert.Contains(ObjectPoolManager<TestPools>.PreLoadNotReady, m_host.Errors);
        Assert.Empty(Pools.GetPoolGroupDic());
    }
}
