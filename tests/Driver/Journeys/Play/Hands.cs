using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>The keys that a player keeps down from one frame to the next. All come up when it is disposed.</summary>
sealed class Hands : IDisposable
{
    /// <summary>The sine of 22.5 degrees, which gives each of the eight directions an equal share.</summary>
    const float Lean = 0.3827f;

    readonly HashSet<Key> held = [];

    public void Keep(Key key, bool down)
    {
        if (down && held.Add(key))
            InputQueue.PressKey(key);
        else if (!down && held.Remove(key))
            InputQueue.ReleaseKey(key);
    }

    /// <summary>Holds the keys that come nearest to a direction on the ground, as the camera shows it. Zero stops.</summary>
    public void Steer(Vector2 direction)
    {
        var ahead = World.single.viewer.camera.Transform.Forward.XZ.Normalized;
        float up = Vector2.Dot(direction.Normalized, ahead);
        float right = Vector2.Dot(direction.Normalized, new(ahead.Y, -ahead.X));
        Keep(Key.W, up > Lean);
        Keep(Key.S, up < -Lean);
        Keep(Key.D, right > Lean);
        Keep(Key.A, right < -Lean);
    }

    public void LetGo()
    {
        foreach (var key in held)
            InputQueue.ReleaseKey(key);
        held.Clear();
    }

    public void Dispose() => LetGo();
}
