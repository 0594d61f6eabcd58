namespace Tarnvale.Engine.Scenes;

/// <summary>The points of a frame at which the engine's systems run.</summary>
public enum FramePhase
{
    /// <summary>Before any component's step.</summary>
    Input,

    /// <summary>After the late steps, when everything stands where it will be drawn.</summary>
    AfterLate,

    Draw,
}
