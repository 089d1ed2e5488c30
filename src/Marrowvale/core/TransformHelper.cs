using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>Finds nodes and components in the scene tree by name and type, and adapts scales to the real UI size.</summary>
public static class TransformHelper
{
    const float ReferenceWidth = 750;
    const float ReferenceHeight = 1334;

    /// <summary>
    /// The first descendant of that name: a direct child wins, then each child in sibling order is searched the same
    /// way. The node itself never matches.
    /// </summary>
    public static Node? FindChildByName(Node? currentTF, string childName)
    {
        if (currentTF == null)
            return null;
        // By index: a foreach over the read-only list would box its enumerator at every node of the search.
        var children = currentTF.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { IsDestroyed: false } c && c.Name == childName)
                return c;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { IsDestroyed: false } c && FindChildByName(c, childName) is { } found)
                return found;
        return null;
    }

    /// <summary>The first component of the type on the node itself, else in its children in sibling order, depth first.</summary>
    public static T? FindChildComp<T>(Node? currentTF)
        where T : class => FindChildComp(currentTF, typeof(T)) as T;

    public static Component? FindChildComp(Node? currentTF, Type comp)
    {
        if (currentTF == null || currentTF.IsDestroyed)
            return null;
        var components = currentTF.Components;
        for (var i = 0; i < components.Count; i++)
            if (comp.IsInstanceOfType(components[i]))
                return components[i];
        var children = currentTF.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindChildComp(children[i], comp) is { } found)
                return found;
        return null;
    }

    /// <summary>Adds every descendant whose name contains the text, in pre-order.</summary>
    public static void FindChildListByName(Node currentTF, string childName, List<Node> list)
    {
        foreach (var c in currentTF.Children)
        {
            if (c.Name.Contains(childName, StringComparison.Ordinal))
                list.Add(c);
            FindChildListByName(c, childName, list);
        }
    }

    /// <summary>Adds, in pre-order, the node and each descendant that carries a component of the type.</summary>
    public static void FindChildComponents(Node currentTF, Type compType, List<Node> list)
    {
        if (currentTF.Components.Any(compType.IsInstanceOfType))
            list.Add(currentTF);
        foreach (var c in currentTF.Children)
            FindChildComponents(c, compType, list);
    }

    /// <summary>Destroys every child and takes them off the node at once, although they go away at the end of the frame.</summary>
    public static void ClearAllChild(Node? transform)
    {
        if (transform == null)
            return;
        foreach (var c in transform.Children.ToArray())
        {
            c.Destroy();
            c.SetParent(null);
        }
    }

    /// <summary>Shows the node's picture in grey, or in its own colours again.</summary>
    public static void SetGrey(Node? transform, bool isGrey)
    {
        if (transform?.GetComponent<Image>() is { } image)
            image.Grey = isGrey;
    }

    public static void ResetWidth(Node nodeTF)
    {
        var s = nodeTF.LocalScale;
        nodeTF.LocalScale = new Vector2(s.X * GlobalManager.GetRealUIWidth() / ReferenceWidth, s.Y);
    }

    public static void ResetHeight(Node nodeTF)
    {
        var s = nodeTF.LocalScale;
        nodeTF.LocalScale = new Vector2(s.X, s.Y * GlobalManager.GetRealUIHeight() / ReferenceHeight);
    }

    public static void ResetSize(Node nodeTF)
    {
        ResetWidth(nodeTF);
        ResetHeight(nodeTF);
    }

    /// <summary>Scales the node evenly by the real UI width over the reference width, from its horizontal scale.</summary>
    public static void ZoomScaleByWidth(Node nodeTF)
    {
        float k = GlobalManager.GetRealUIWidth() / ReferenceWidth * nodeTF.LocalScale.X;
        nodeTF.LocalScale = new Vector2(k, k);
    }
}
