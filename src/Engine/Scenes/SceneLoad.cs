namespace Tarnvale.Engine.Scenes;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(string name, bool additive) : IWaitable
{
    /// <summary>The progress of a scene that is built and waits to be activated.</summary>
    public const float Prepared = 0.9f;

    public string Name => name;

    public bool IsAdditive => additive;

    /// <summary>While false, the load stays at <see cref="Prepared"/> and the old scene runs on.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;
}
