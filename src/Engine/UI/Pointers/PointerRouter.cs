/*
 * Route takes the frame's touches one by one: Follow updates the touch's Pointer, tells objects of
 * entering and leaving, then presses or drags, and lastly releases. Pointers are kept by finger
 * between frames. The targets chosen at a press stay with its Pointer, so later drag and lift
 * events reach them wherever the pointer has gone. The mouse is handled apart when it has no
 * touch, and the wheel goes to whatever it is over.
 */
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Turns each frame's touches into pointer events. An event goes to the nearest object, from the hit graphic upwards,
/// that has an enabled listener of its kind.
/// </summary>
public static class PointerRouter
{
    /// <summary>
    /// Entries stay after a finger lifts and serve the next touch with the same id; Press sets
    /// their state anew.
    /// </summary>
    static readonly Dictionary<int, Pointer> Pointers = [];

    /// <summary>How many pixels a pointer moves before a press becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 8;

    internal static void Route()
    {
        foreach (var touch in Touches.All)
            Follow(touch);
        var mouse = PointerOf(Touches.MouseFinger);
        // A mouse with a touch has been followed above. The wheel comes after this, so that it
        // uses this frame's hit.
        if (!Touches.TryGet(Touches.MouseFinger, out _))
            Hover(mouse);
        if (Touches.Wheel != Vector2.Zero)
            Send<IWheelListener>(
                Nearest<IWheelListener>(mouse.Hit),
                mouse,
                static (to, _) => to.OnWheel(Touches.Wheel)
            );
    }

    static Pointer PointerOf(int fingerId) =>
        Pointers.TryGetValue(fingerId, out var pointer) ? pointer : Pointers[fingerId] = new Pointer(fingerId);

    static void Hover(Pointer mouse)
    {
        mouse.Position = Touches.Hover ?? mouse.Position;
        // With no hover point the position stays as it was, but the mouse leaves everything it was
        // over.
        MoveOver(mouse, Touches.Hover is { } point ? HitTester.TopHit(point)?.Transform : null);
    }

    static void Follow(Touch touch)
    {
        var pointer = PointerOf(touch.FingerId);
        (pointer.Position, pointer.Delta) = (touch.Position, touch.Delta);
        // A finger put down by keys belongs to its owner even where another graphic covers the
        // spot.
        MoveOver(pointer, KeyTouch.OwnerOf(touch.FingerId) ?? HitTester.TopHit(touch.Position)?.Transform);
        if (touch.State == TouchState.Pressed)
            Press(pointer);
        else if (touch.Delta != Vector2.Zero)
            Drag(pointer);
        // Tested apart from the movement, so a touch that moves and lifts in one frame drags
        // before it is released.
        if (touch.State == TouchState.Released)
            Release(pointer);
    }

    static void MoveOver(Pointer pointer, Transform? hit)
    {
        if (hit == pointer.Hit)
            return;
        pointer.Hit = hit;
        var entered = pointer.Entered;
        // Runs backwards because RemoveAt shifts only entries already visited.
        for (int i = entered.Count - 1; i >= 0; i--)
        {
            // What also holds the new hit stays entered: going from one button to another in a
            // panel sends the panel nothing.
            if (IsWithin(hit, entered[i]))
                continue;
            Send<IHoverListener>(entered[i], pointer, static (to, it) => to.OnPointerExit(it));
            entered.RemoveAt(i);
        }
        // Stops at the first object already entered, since the climb that entered it went on to
        // its ancestors.
        for (var node = hit; node && !entered.Contains(node); node = node.Parent)
        {
            entered.Add(node);
            Send<IHoverListener>(node, pointer, static (to, it) => to.OnPointerEnter(it));
        }
    }

    static void Press(Pointer pointer)
    {
        (pointer.IsDown, pointer.IsDragging, pointer.PressPosition) = (true, false, pointer.Position);
        pointer.PressTarget = Nearest<IPressListener>(pointer.Hit);
        pointer.ClickTarget = Nearest<IClickListener>(pointer.Hit);
        pointer.DragTarget = Nearest<IDragListener>(pointer.Hit);
        // A press outside the focused field ends its edit before the pressed object hears of the
        // press.
        if (InputField.Focused is { } field && !IsWithin(pointer.Hit, field.Transform))
            field.EndEdit();
        Send<IPressListener>(pointer.PressTarget, pointer, static (to, it) => to.OnPointerDown(it));
    }

    static void Drag(Pointer pointer)
    {
        // With no drag listener at or above the pressed spot, movement leaves the press and the
        // click standing.
        if (!pointer.DragTarget)
            return;
        // Measured from the press, not from the last frame, so slow movement adds up: 6 across and
        // 6 up is about 8.5, past a threshold of 8. The frame that begins a drag also sends its
        // first OnDrag.
        if (!pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
            BeginDrag(pointer);
        if (pointer.IsDragging)
            Send<IDragListener>(pointer.DragTarget, pointer, static (to, it) => to.OnDrag(it));
    }

    static void BeginDrag(Pointer pointer)
    {
        pointer.IsDragging = true;
        if (pointer.ClickTarget != pointer.DragTarget)
            pointer.ClickTarget = null;
        // Another object taking the drag ends the press first, so the pressed one hears the lift
        // before the drag begins.
        if (pointer.PressTarget != pointer.DragTarget)
            EndPress(pointer);
        Send<IDragListener>(pointer.DragTarget, pointer, static (to, it) => to.OnBeginDrag(it));
    }

    static void EndPress(Pointer pointer)
    {
        Send<IPressListener>(pointer.PressTarget, pointer, static (to, it) => to.OnPointerUp(it));
        // Cleared so that Release, which calls this again after a drag, does not send a second
        // lift.
        pointer.PressTarget = null;
    }

    static void Release(Pointer pointer)
    {
        pointer.IsDown = false;
        EndPress(pointer);
        // Compares the nearest click listeners, not the graphics hit, so pressing a button's label
        // and lifting on its icon still clicks. If both are null, Send does nothing.
        if (Nearest<IClickListener>(pointer.Hit) == pointer.ClickTarget)
            Send<IClickListener>(pointer.ClickTarget, pointer, static (to, it) => to.OnPointerClick(it));
        if (pointer.IsDragging)
            Send<IDragListener>(pointer.DragTarget, pointer, static (to, it) => to.OnEndDrag(it));
        (pointer.IsDragging, pointer.ClickTarget, pointer.DragTarget) = (false, null, null);
        // A lifted finger is over nothing any more, whereas the mouse goes on hovering.
        if (pointer.FingerId != Touches.MouseFinger)
            MoveOver(pointer, null);
    }

    static bool IsWithin(Transform? node, Transform ancestor) => node && node.IsInside(ancestor);

    static Transform? Nearest<T>(Transform? node)
    {
        // The object itself comes first, then its parents; one whose listeners are not running is
        // passed over.
        for (; node; node = node.Parent)
            foreach (var component in node.SceneObject.Components)
                if (component is T && component.IsRunning)
                    return node;
        return null;
    }

    /// <summary>A listener that throws is logged, and the pointer's other events still go out.</summary>
    static void Send<T>(Transform? target, Pointer pointer, Action<T, Pointer> deliver)
    {
        // Every running listener of the kind on the object is told. Target and count are checked
        // again each turn, because a listener may destroy the object or change its components.
        for (int i = 0; target && i < target.SceneObject.Components.Count; i++)
        {
            try
            {
                if (target.SceneObject.Components[i] is T listener and Component { IsRunning: true })
                    deliver(listener, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
