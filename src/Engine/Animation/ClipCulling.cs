namespace Tarnvale.Engine.Animation;

/// <summary>When a clip player moves its transforms. Time advances either way.</summary>
public enum ClipCulling
{
    Always,

    /// <summary>Only while a camera sees one of the renderers under it.</summary>
    WhileVisible,
}
