/*
 * Gives the scene camera's members bodies that leave the scene as it is. Calls to shake, blur,
 * fade, clip or aim return at once, and the fields hold whatever callers assign, since only the
 * back-off flags are written here. Code that waits for one of these calls to change a field will
 * see no change.
 */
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

    /// <summary>
    /// The assignment yields 1, which is above 0, so every point counts as felt at full strength,
    /// whatever its distance.
    /// </summary>
    public bool Impact(Vector3 p, out float impact) => (impact = 1) > 0;

    /// <summary>
    /// Callers get null even for a valid template, so they must check before using the clip.
    /// </summary>
    public CamAnimator? AddAnimator(Template template, UnitAnimator target) => null;

    public void AddAnimator(CamAnimator animator, UnitAnimator target) { }

    public void AnimatorOffset(float timeOffset) { }

    public void AddQuake(float duration, float power, Vector3 pos) { }

    public void StartExclusiveMode(Transform camera, Transform fov, float farClip) { }

    public float pitch;

    public float timeToCoolBlur;

    public float timeToFocus;

    public void EndExclusiveMode() { }

    public void StartSolidEnv(float duration, Color color, bool incEff, bool isLightOff) { }

    public static bool setLastPos;
    public UnitAnimator? targetUnit;
    public EnvBreaker envBreaker;
    public Component coolBlur;
    public float extraBlendVelocity;

    public void SetExtraTarget(Transform? target) { }

    public void RemoveOldAnimator() { }

    public void AnimatorDoNotReadPos() { }

    public void AnimatorDistanceRate(float rate) { }

    public void SetDepthOfField(float rate, float distance) { }

    public void SetDepthOfFieldDistance(float distance) { }

    public static Vector3 lastPos;

    public static Vector3 lastTarPos;

    public static Vector3 lastForward;

    public Camera camera;

    public Component? postProcessing;

    public float alignRate = 1;

    public bool backOff;

    public bool backOffShowMyUnit;

    public void BackOff(bool showMyUnit) => (backOff, backOffShowMyUnit) = (true, showMyUnit);

    /// <summary>
    /// Leaves backOffShowMyUnit at its last value, so that flag means something only while backOff
    /// is true.
    /// </summary>
    public void BackOn() => backOff = false;
}
