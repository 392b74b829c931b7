#nullable enable
using System.Numerics;
using Keywhistle.Platform;

/// <summary>Where a character's guidance arrow points, while the arrow and its target are shown.</summary>
public static class ArrowTarget
{
    public static Vector3? Of(SceneObject? character)
    {
        var arrow = character?.Transform.Find("Arrow");
        var pointer = arrow?.GameObject.GetComponent<Pointer>();
        if (arrow != null && arrow.GameObject.ActiveInHierarchy && pointer?.point != null && pointer.point.GameObject.ActiveInHierarchy)
            return pointer.point.Position;
        return null;
    }
}
