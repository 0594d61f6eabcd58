using Tarnvale.Client.Worlds;

namespace Tarnvale.Client.Units;

/// <summary>Turns the guide arrow at a hero's feet towards its target, and ends the arrow when it is destroyed.</summary>
public sealed class GuideDir : Component
{
    public const short NoNpc = -1;
    const float ButtonDistance = 1.5f;
    const float ButtonSize = 100;

    /// <summary><see cref="NoNpc"/> when the arrow points at a place.</summary>
    public short tarNpc = NoNpc;
    public Vector2 tarPoint;

    int effUid = -1;
    SceneObject? objVirtualBtn;

    /// <summary>Takes over the first part of an arrow effect that follows its owner.</summary>
    public static GuideDir? Attach(Effect? arrow)
    {
        var part = arrow?.relatives.FirstOrDefault(placer => placer.relative == Relative.LinkOwner);
        var guide = part?.SceneObject.AddComponent<GuideDir>();
        guide?.effUid = arrow!.uid;
        return guide;
    }

    /// <summary>A rectangle over the arrow, for the tutorial's curtain to point at.</summary>
    public UIRect CreateVirtualBtn()
    {
        ClearVirtualBtn();
        var anchor = Camera.Main!.WorldToViewport(Transform.Position + Transform.Forward * ButtonDistance).XY;
        objVirtualBtn = Any.NewUISceneObject(PageBattle.Current.Transform, "_MustRemove(GuideButton For Curtain)");
        var button = (UIRect)objVirtualBtn.Transform;
        button.SetAnchors(anchor, anchor);
        (button.Size, button.AnchoredPosition) = (new Vector2(ButtonSize), Vector2.Zero);
        return button;
    }

    public void ClearVirtualBtn()
    {
        Destroy(objVirtualBtn);
        objVirtualBtn = null;
    }

    protected override void OnCreated() => SceneObject.SetTagA("TagGuideDir", overwrite: true);

    protected override void OnLateFrame()
    {
        Transform.Rotation = Quaternion.Euler(0, MathV.DirDegree((tarPoint - Transform.Position.XZ).Normalized), 0);
        ShowArrow(!(World.single && World.single.viewer && World.single.viewer.ShowsCloseUp));
    }

    /// <summary>
    /// The arrow lies on the ground for the view from above. The close-up stands its camera low beside the hero, where
    /// an arrow turned towards the camera would lie under the lens and fill a corner of the screen.
    /// </summary>
    void ShowArrow(bool shown)
    {
        for (int child = 0; child < Transform.ChildCount; child++)
            Transform.GetChild(child).SceneObject.SetActive(shown);
    }

    protected override void OnDestroyed() => Effect.Get(effUid)?.NaturelDestroy();
}
