/*
 * Keeps two static cameras that pages share, each found or made on first request and replaced once
 * its reference no longer tests true.
 */
namespace Tarnvale.Client.UI;

/// <summary>The two cameras of the pages: one for the focused page, in front of one for all others.</summary>
public static class UICamera
{
    public const float NEAR_CLIP_PLANE = 0.1f;
    public const float FAR_CLIP_PLANE = 1000;

    static Camera? cam;
    static Camera? camForTopPage;

    public static Camera GetCam(bool isTopPage)
    {
        if (isTopPage)
            return camForTopPage
                ? camForTopPage
                : camForTopPage = Create("UICameraForTopPage", CameraClear.Nothing, 20);
        // A camera tagged in the scene is preferred, and one is created only when that search
        // yields none.
        if (!cam)
            cam =
                SceneObject.FindWithTag("UICamera")?.GetComponent<Camera>()
                ?? Create("UICamera", CameraClear.Depth, 10);
        return cam;
    }

    /// <summary>
    /// Replaces only the lower camera, so later GetCam(false) calls return this one while the
    /// top-page camera is unaffected.
    /// </summary>
    public static void RegistCam(Camera camera) => cam = camera;

    static Camera Create(string name, CameraClear clear, int depth)
    {
        var camera = new SceneObject(name) { Layer = Layers.UI }.AddComponent<Camera>();
        (camera.Clear, camera.Depth, camera.Mask) = (clear, depth, 1 << Layers.UI);
        (camera.FieldOfView, camera.Near, camera.Far) = (60, NEAR_CLIP_PLANE, FAR_CLIP_PLANE);
        return camera;
    }
}
