namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// The part of the editor screen that shows the scene: it hands presses, drags, clicks and the mouse that hovers over it
/// to the stage.
/// </summary>
public sealed class EditorViewport : UIComponent, IPressListener, IDragListener, IClickListener
{
    EditorStage Stage => SceneObject.GetComponentInParent<EditorStage>()!;

    /// <summary>Pixels from the top left, as the editors count them.</summary>
    static Vector2 FromTop(Vector2 position) => new(position.X, Screen.Height - position.Y);

    public void OnPointerDown(Pointer pointer) => Stage.OnViewPress(FromTop(pointer.Position));

    public void OnPointerUp(Pointer pointer) => Stage.OnViewRelease(FromTop(pointer.Position));

    public void OnBeginDrag(Pointer pointer) =>
        Stage.OnViewDrag(FromTop(pointer.PressPosition), FromTop(pointer.Position));

    public void OnDrag(Pointer pointer) => Stage.OnViewDrag(FromTop(pointer.PressPosition), FromTop(pointer.Position));

    public void OnEndDrag(Pointer pointer) =>
        Stage.OnViewDragEnd(FromTop(pointer.PressPosition), FromTop(pointer.Position));

    public void OnPointerClick(Pointer pointer) => Stage.OnViewClick(FromTop(pointer.Position));

    protected override void OnFrame()
    {
        if (Touches.Count == 0 && Touches.Hover is { } hover && UIRect.ScreenRect.Contains(hover))
            Stage.OnViewHover(FromTop(hover));
    }
}
