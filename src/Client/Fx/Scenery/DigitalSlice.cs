/*
 * Keeps two sets of materials for one renderer, the originals and their sliced copies, and
 * exchanges them in Slice and Recover. A SeeThrough sets itself as the owner, sends the foot's
 * height and widens the cut through SetNearFar, while the renderer's visibility events go back to
 * it. The pattern's tiling, scroll and centre are shader globals shared by all instances:
 * OnCameraStarted sets the tiling, and OnCameraUpdated moves the pattern.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Swaps a scenery renderer's materials for ones that a pattern cuts open, and scrolls that pattern.</summary>
public sealed class DigitalSlice : Component
{
    /// <summary>The cut fades out over this height above the piece's foot, so that a stump stays.</summary>
    const float MASK_HEIGHT = 1.5f;
    const float SCALE_HEIGHT = 1 / MASK_HEIGHT;

    /// <summary>The pattern moves with the point this far in front of the camera.</summary>
    const float STANDARD_FORWARD_CAMERA = 4;
    const float STANDARD_VERTICAL_TILE = 3.5f;
    const float DriftPerSecond = 0.2f;

    public static readonly Color COLOR_PIECEFUL = new(0, 1, 0.75f);
    public static readonly Color COLOR_BATTLE = new(1, 0.25f, 0);

    /// <summary>The pattern's tiling, then its scroll.</summary>
    static Vector4 sliceScaleOffset = new(48, 27, 0, 0);
    /// <summary>
    /// Zero stands for no point recorded yet.
    /// </summary>
    static Vector3 lastCameraPos;

    [Authored]
    public Texture sliceTexture;

    public SeeThrough? owner;

    Material?[] originMaterials = [];
    Material[] sliceMaterials = [];
    bool sliced;
    /// <summary>
    /// Null until the owner sends a height; kept because it may come before the materials exist.
    /// </summary>
    float? recvOwnerY;

    /// <summary>
    /// A renderer that is found is kept, while a failed search is repeated at the next use.
    /// </summary>
    Renderer? Renderer => field ??= GetComponent<Renderer>();

    public static void OnCameraStarted()
    {
        if (Camera.Main is { } camera)
            (sliceScaleOffset.X, sliceScaleOffset.Y) = (camera.Aspect * STANDARD_VERTICAL_TILE, STANDARD_VERTICAL_TILE);
        Shader.Globals.SetVector("_ScaleOffset", sliceScaleOffset);
        Shader.Globals.SetColor("_MatrixColor", COLOR_PIECEFUL);
    }

    public static void OnCameraUpdated(Vector3 tarPos)
    {
        if (Camera.Main is not { } camera)
            return;
        Scroll(camera.Transform);
        // The centre follows the target across the screen only; its height is one of two fixed
        // values.
        var centre = new Vector2(camera.WorldToViewport(tarPos).X, GamePlayInfo.beautifulZoom ? 0.5f : 0.95f);
        Shader.Globals.SetVector("_SliceCenter", new Vector4(centre, camera.Aspect * 0.75f, 1));
    }

    public void SetOwnerY(float y)
    {
        recvOwnerY = y + MASK_HEIGHT;
        _set_height();
    }

    /// <summary>
    /// The third component is the inverse of the range, 20 for 0 to 0.05, so near and far must
    /// differ.
    /// </summary>
    public void SetNearFar(float near, float far)
    {
        foreach (var material in sliceMaterials)
            material.SetVector("_NearFar", new Vector4(near, far, 1 / (far - near), 0));
    }

    public void Slice()
    {
        if (sliced)
            return;
        sliced = true;
        _make_material();
        Renderer?.Materials = sliceMaterials;
    }

    public void Recover()
    {
        // Without a Slice before it, originMaterials may still be empty, and assigning it would
        // strip the renderer.
        if (sliced)
            Renderer?.Materials = originMaterials;
        sliced = false;
    }

    protected override void OnCreated()
    {
        // The copies are made ahead, so the owner's settings reach them before the first cut.
        _make_material();
        Renderer?.BecameVisible += () => owner?.AddVisible();
        Renderer?.BecameInvisible += () => owner?.RemoveVisible();
    }

    static void Scroll(Transform camera)
    {
        var point = Viewer.lastPos + Viewer.lastForward * STANDARD_FORWARD_CAMERA;
        // The first step counts no camera movement, or the pattern would jump by the point's whole
        // distance from the world's origin.
        var moved = lastCameraPos == Vector3.Zero ? Vector3.Zero : point - lastCameraPos;
        lastCameraPos = point;
        float rise = Vector3.Dot(camera.Up, moved) - DriftPerSecond * Clock.UnscaledDelta;
        // Only the fraction of a tile is kept: 0.9 moved by 0.3 becomes 0.2, so the offset stays
        // small however far the camera travels.
        sliceScaleOffset.Z = Maths.Repeat(sliceScaleOffset.Z + Vector3.Dot(camera.Right, moved), 1);
        sliceScaleOffset.W = Maths.Repeat(sliceScaleOffset.W + rise, 1);
        Shader.Globals.SetVector("_ScaleOffset", sliceScaleOffset);
    }

    void _make_material()
    {
        // Once copies exist they are reused, so a second call can't take sliced materials for the
        // originals.
        if (sliceMaterials.Length > 0 || Renderer is null)
            return;
        originMaterials = Renderer.Materials;
        sliceMaterials =
        [
            .. originMaterials
                .OfType<Material>()
                .Select(origin => new Material(origin) { Name = origin.Name + " (Sliced)" }),
        ];
        ShaderReplacer.Slice(sliceMaterials);
        foreach (var material in sliceMaterials)
            material.SetTexture("_SlicedTex", sliceTexture);
        SetNearFar(0, 0.05f);
        _set_height();
    }

    void _set_height()
    {
        if (recvOwnerY is not { } height)
            return;
        foreach (var material in sliceMaterials)
        {
            material.SetFloat("_MaskHeight", height);
            material.SetFloat("_ScaleHeight", SCALE_HEIGHT);
        }
    }
}
