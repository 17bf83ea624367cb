/*
 * Checks that world-space values read from a leaf stay right after something above it changes. A
 * chain of root, middle and leaf is read once, one named move is applied, and the leaf is read
 * again. The expected values come from a second chain, built afterwards from the same local
 * values, so no world numbers are written out by hand.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Hosting;
using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Tests;

/// <summary>World values kept between reads follow every move above them.</summary>
public sealed class CoreTransformTests
{
    /// <summary>
    /// Each move receives root, middle and a separate root called other, and uses what it needs.
    /// The names double as test case names, so a new entry here becomes a new case.
    /// </summary>
    static readonly Dictionary<string, Action<Transform, Transform, Transform>> s_moves = new()
    {
        ["root moved"] = (root, _, _) => root.LocalPosition = new Vector3(5f, -2f, 1f),
        ["root turned"] = (root, _, _) => root.LocalRotation = Rotation.Euler(new Vector3(0f, 90f, 30f)),
        ["root scaled"] = (root, _, _) => root.LocalScale = new Vector3(2f, 0.5f, 3f),
        ["middle placed in world"] = (_, middle, _) => middle.Position = new Vector3(-7f, 4f, 2f),
        ["middle moved to another root"] = (_, middle, other) => middle.SetParent(other, keepWorldPosition: false),
        ["middle moved keeping its place"] = (_, middle, other) => middle.SetParent(other),
        ["middle made a root"] = (_, middle, _) => middle.SetParent(null, keepWorldPosition: false),
    };

    public static TheoryData<string> Moves => [.. s_moves.Keys];

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_leaf_read_before_a_move_above_it_reads_as_a_fresh_tree_would(string move)
    {
        using var host = new HeadlessHost();
        var (root, middle, leaf) = Chain();
        var other = new SceneObject("other").Transform;
        other.LocalPosition = new Vector3(0f, 10f, 0f);
        other.LocalRotation = Rotation.Euler(new Vector3(45f, 0f, 0f));
        // The reads matter, not their results: they make the leaf work out its world values before
        // the move. Without them a stale value could not show up.
        _ = (leaf.Position, leaf.Rotation, leaf.LossyScale, leaf.LocalToWorld);

        s_moves[move](root, middle, other);

        // The same places given to new objects, which have kept nothing yet.
        var fresh = new SceneObject("fresh").Transform;
        fresh.LocalPosition = leaf.LocalPosition;
        fresh.LocalRotation = leaf.LocalRotation;
        fresh.LocalScale = leaf.LocalScale;
        // Holds the topmost copy so far. The walk goes upwards from the leaf, so the first copy
        // becomes the parent of fresh and later ones the parent of the copy before. It follows the
        // parents as they are after the move: two copies when the root was turned, one when middle
        // was made a root.
        Transform? above = null;
        for (var walk = leaf.Parent; walk is not null; walk = walk.Parent)
        {
            var copy = new SceneObject("copy of " + walk.Name).Transform;
            copy.LocalPosition = walk.LocalPosition;
            copy.LocalRotation = walk.LocalRotation;
            copy.LocalScale = walk.LocalScale;
            (above ?? fresh).SetParent(copy, keepWorldPosition: false);
            // The next copy goes above this one. Parenting without keeping the world position
            // leaves the copied local values untouched.
            above = copy;
        }
        Assert.Equal(fresh.Position, leaf.Position);
        Assert.Equal(fresh.Rotation, leaf.Rotation);
        Assert.Equal(fresh.LossyScale, leaf.LossyScale);
        Assert.Equal(fresh.LocalToWorld, leaf.LocalToWorld);
    }

    /// <summary>
    /// Offset, turn and scale sit on different levels, so the leaf's world values depend on both
    /// transforms above it.
    /// </summary>
    static (Transform Root, Transform Middle, Transform Leaf) Chain()
    {
        var root = new SceneObject("root").Transform;
        var middle = new SceneObject("middle").Transform;
        var leaf = new SceneObject("leaf").Transform;
        middle.SetParent(root, keepWorldPosition: false);
        leaf.SetParent(middle, keepWorldPosition: false);
        root.LocalPosition = new Vector3(1f, 2f, 3f);
        middle.LocalRotation = Rotation.Euler(new Vector3(0f, 30f, 0f));
        middle.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        leaf.LocalPosition = new Vector3(0f, 0f, 1f);
        return (root, middle, leaf);
    }
}
