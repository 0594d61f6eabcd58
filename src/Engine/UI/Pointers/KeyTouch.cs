using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.UI;

/// <summary>A finger that keys put on its rectangle. It lifts while an input field has the keyboard.</summary>
public abstract class KeyTouch : UIComponent
{
    static readonly List<KeyTouch> Listening = [];
    static int nextFinger = Touches.FirstVirtualFinger;

    readonly int fingerId = nextFinger++;

    static KeyTouch() => InputQueue.KeysPolled += PollAll;

    private protected bool IsDown { get; private set; }

    /// <summary>The object that a finger's events go to wherever it is, if it is one of these.</summary>
    internal static Transform? OwnerOf(int fingerId)
    {
        foreach (var touch in Listening)
            if (touch.fingerId == fingerId)
                return touch.Transform;
        return null;
    }

    protected override void OnEnabled() => Listening.Add(this);

    protected override void OnDisabled()
    {
        Listening.Remove(this);
        Lift();
    }

    private protected abstract void Poll();

    private protected static bool AnyHeld(Key[] keys) => Array.Exists(keys, Keys.IsHeld);

    private protected void Press(Vector2 screenPoint)
    {
        IsDown = true;
        InputQueue.PressFinger(fingerId, screenPoint);
    }

    private protected void Move(Vector2 screenPoint) => InputQueue.MoveFinger(fingerId, screenPoint);

    private protected void Lift()
    {
        if (IsDown)
            InputQueue.ReleaseFinger(fingerId);
        IsDown = false;
    }

    static void PollAll()
    {
        foreach (var touch in Listening)
            if (TextInput.IsActive)
                touch.Lift();
            else
                touch.Poll();
    }
}
