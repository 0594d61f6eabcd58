namespace Tarnvale.Client.Tools.Editors;

/// <summary>What the editors ask of the view that hosts them: its camera, its pointer and its overlay.</summary>
public interface IEditorView : ILineCanvas
{
    Camera Camera { get; }

    /// <summary>The pointer in pixels of the view, y growing downward.</summary>
    Vector2 MousePosition { get; }

    bool CtrlHeld { get; }

    /// <summary>A small named image at a world point, at a constant size on screen.</summary>
    void Icon(string name, Vector3 at);
}
