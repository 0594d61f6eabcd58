namespace Tarnvale.Client.Worlds;

[Pending]
public partial class Viewer : Component
{
    public void ToggleBloomByOption() { }

    public CamData? extraData;

    public Transform? viewTarget;

    public Transform? extraTarget;

    public bool lockAnimator;

    public CanvasGroup cgNickTape;

    public bool Impact(Vector3 p, out float impact) => (impact = 1) > 0;

    public CamAnimator? AddAnimator(Template template, UnitAnimator target) => null;

    public void AnimatorOffset(float timeOffset) { }

    public void AddQuake(float duration, float power, Vector3 pos) { }

    public void StartExclusiveMode(Transform camera, Transform fov, float farClip) { }

    public float pitch;

    public float timeToCoolBlur;

    public float timeToFocus;

    public void EndExclusiveMode() { }

    public void StartSolidEnv(float duration, Color color, bool incEff, bool isLightOff) { }
}
