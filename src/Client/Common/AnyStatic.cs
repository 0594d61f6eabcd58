namespace Tarnvale.Client.Common;

/// <summary>Extension methods for transforms, images, slot lists and UI tags.</summary>
public static class AnyStatic
{
    /// <summary>Puts it at its parent's origin, or a UI rectangle at its anchors, unturned and unscaled.</summary>
    public static T InitTransform<T>(this T transform)
        where T : Transform
    {
        if (transform is UIRect rect)
            rect.AnchoredPosition3D = Vector3.Zero;
        else
            transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        return transform;
    }

    /// <summary>Copies the layout of another rectangle, with its position unless that is to be zero.</summary>
    public static UIRect InitTransform(this UIRect rect, UIRect right, bool initPosition)
    {
        rect.LocalRotation = right.LocalRotation;
        rect.LocalScale = right.LocalScale;
        // The anchors come after the size, since they free it on an axis that they span.
        rect.Size = right.Size;
        rect.SetAnchors(right.AnchorMin, right.AnchorMax);
        rect.Margin = right.Margin;
        rect.Pivot = right.Pivot;
        rect.AnchoredPosition3D = initPosition ? Vector3.Zero : right.AnchoredPosition3D;
        return rect;
    }

    public static T SetAlpha<T>(this T image, float f)
        where T : Graphic
    {
        Any.SetAlpha(image, Maths.Clamp01(f));
        return image;
    }

    public static UISlot? GetSlot(this List<UISlot> slots, long uid) => slots.Find(slot => slot.UID() == uid);

    public static bool ContainsKey(this List<UISlot> slots, long uid) => slots.GetSlot(uid) is not null;

    /// <summary>Registers an object under a UI tag, so that tutorials and guides can point at it.</summary>
    public static void SetTagA(this SceneObject target, string tagName, bool overwrite)
    {
        var tag = target.GetComponent<UITag>();
        if (tag?.tagA != tagName)
            tag = target.AddComponent<UITag>();
        tag.tagA = tagName;
        tag.SignUp(overwrite);
    }
}
