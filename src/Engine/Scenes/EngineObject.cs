using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Engine.Scenes;

/// <summary>Anything that can be destroyed. It then converts to false: write <c>if (page)</c>, not <c>page?.</c>.</summary>
public abstract class EngineObject
{
    bool dismantling;

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    public static implicit operator bool([NotNullWhen(true)] EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>Destroys at the end of the frame, or of the first frame after a scaled delay.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target)
            Stage.DestroyLater(target, delay);
    }

    public static void DestroyNow(EngineObject? target)
    {
        if (!target || target.dismantling)
            return;
        target.dismantling = true;
        target.Dismantle();
    }

    /// <summary>Copies a subtree, keeping its local placement. References inside it lead into the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = SubtreeCopier.Copy(original);
        copy.Enter(parent);
        return copy;
    }

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation)
    {
        var copy = SubtreeCopier.Copy(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.Enter(null);
        return copy;
    }

    /// <summary>Copies the component's whole object and returns the component's twin.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = SubtreeCopier.Copy(original.SceneObject);
        var twin = (T)copy.Components[original.SceneObject.IndexOf(original)];
        copy.Enter(parent);
        return twin;
    }

    public static SceneObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void Dismantle();
}
