namespace Tarnvale.Client.UI;

/// <summary>A widget that follows a pressed pointer from frame to frame, and moves on by itself after the release.</summary>
public abstract class TouchDrag : UIComponent, IPressListener
{
    /// <summary>A drag over the height of the screen moves it by ten times this.</summary>
    [Authored]
    public float speed = 30;

    [Authored]
    public float damping = 0.5f;

    Pointer? finger;
    Vector2 lastPos;

    public bool isDrag => finger != null;

    public virtual void OnPointerDown(Pointer pointer) => (finger, lastPos) = (pointer, pointer.Position);

    public virtual void OnPointerUp(Pointer pointer) => finger = null;

    protected override void OnDisabled() => finger = null;

    /// <summary>How far the drag has moved it since the last call.</summary>
    protected Vector2 TakeMovement()
    {
        var from = lastPos;
        lastPos = finger?.Position ?? from;
        return (lastPos - from) * (10f / Screen.Height * speed);
    }
}
