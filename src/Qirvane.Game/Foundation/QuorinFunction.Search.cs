using Qirvane.Engine.Core;

namespace Qirvane.Game.Foundation;

/// <summary>
/// Child searches by name. Exact names compare with letter case; "include" searches compare lower-cased names with
/// the lower-cased key, and an empty key matches nothing. Each child is tested before its own subtree.
/// </summary>
public static partial class QuorinFunction
{
    public static Transform? FindChildTransform(Transform? transParent, string strChildName)
    {
        if (transParent is null) return null;
        foreach (var child in transParent.Children)
        {
            if (child.Name == strChildName) return child;
            if (FindChildTransform(child, strChildName) is { } found) return found;
        }
        return null;
    }

    public static Transform? FindChildTransform0(Transform? transParent, string strChildName)
    {
        if (transParent is null) return null;
        foreach (var child in transParent.Children)
            if (child.Name == strChildName) return child;
        return null;
    }

    /// <summary>Every active object of the hierarchy, the parent included, with that name, in hierarchy order.</summary>
    public static List<Transform> FindChildTransformList(Transform? transParent, string strChildName)
    {
        var list = new List<Transform>();
        if (transParent is not null) CollectActiveNamed(transParent, strChildName, list);
        return list;
    }

    static void CollectActiveNamed(Transform node, string name, List<Transform> into)
    {
        if (!node.SceneObject.ActiveInHierarchy) return;
        if (node.Name == name) into.Add(node);
        foreach (var child in node.Children) CollectActiveNamed(child, name, into);
    }

    public static Transform? FindChildTransformByIncludeName(Transform? transParent, string strChildIncludeName)
    {
        if (transParent is null || string.IsNullOrEmpty(strChildIncludeName)) return null;
        var key = strChildIncludeName.ToLowerInvariant();
        return FindIncluding(transParent, key);
    }

    static Transform? FindIncluding(Transform parent, string key)
    {
        foreach (var child in parent.Children)
        {
            if (Includes(child, key)) return child;
            if (FindIncluding(child, key) is { } found) return found;
        }
        return null;
    }

    public static bool FindChildsTransformByIncludeName(Transform? transParent, string strChildIncludeName, List<Transform> listChilds)
    {
        if (transParent is null || string.IsNullOrEmpty(strChildIncludeName)) return false;
        var before = listChilds.Count;
        CollectIncluding(transParent, strChildIncludeName.ToLowerInvariant(), listChilds);
        return listChilds.Count > before;
    }

    static void CollectIncluding(Transform parent, string key, List<Transform> into)
    {
        foreach (var child in parent.Children)
        {
            if (Includes(child, key)) into.Add(child);
            CollectIncluding(child, key, into);
        }
    }

    /// <summary>
    /// For every descendant named <paramref name="strChildName"/>: its descendants whose names contain
    /// <paramref name="strSubChildName"/>, or the descendant itself when it has none.
    /// </summary>
    public static void FindChildsTransform(Transform? transParent, string strChildName, string strSubChildName, List<Transform> listChilds)
    {
        if (transParent is null) return;
        foreach (var child in transParent.Children)
        {
            if (child.Name == strChildName && !FindChildsTransformByIncludeName(child, strSubChildName, listChilds)) listChilds.Add(child);
            FindChildsTransform(child, strChildName, strSubChildName, listChilds);
        }
    }

    static bool Includes(Transform node, string lowerKey) => node.Name.ToLowerInvariant().Contains(lowerKey, StringComparison.Ordinal);
}
