namespace Tarnvale.Client.Worlds;

// The near plane, the off-centre projection and the image effects.
partial class Viewer
{
    const float ClosestNear = 0.1f;

    // Beyond the knee the near plane is held back, so that it never cuts what stands on the ground.
    const float NearKnee = 1.34f;
    const float NearSlope = 2.66f / 7.19f;

    /// <summary>
    /// How far beyond the near plane, in shares of its distance, a figure starts to thin out. Cut by the plane, a
    /// figure would open up to the inside of its outline, drawn in the outline's dark colour: a black silhouette.
    /// </summary>
    const float LensFadeReach = 0.5f;

    /// <summary>How far in front of the hero, in metres, a figure under a ceremony's camera starts to thin out.</summary>
    const float CeremonyFadeReach = 0.6f;

    /// <summary>
    /// A figure in front of the hero that covers this share of the hero's picture begins to thin out, and at the
    /// second share it is thinned to <see cref="CoveringShown"/>: enough to see the hero through a boss, not so much
    /// that the boss is lost.
    /// </summary>
    const float CoverFadeStart = 0.2f,
        CoverFadeEnd = 0.6f;

    const float CoveringShown = 0.35f;

    const float AlignSpeed = 2;
    const float SharpAperture = 8;
    const float SoftAperture = 0.6f;

    /// <summary>By <see cref="CenterAlign"/>, in shares of half the screen.</summary>
    static readonly Vector2[] ALIGN_POSES = [new(0, 0), new(0, 0.1f), new(0.35f, 0.2f), new(0.625f, 0)];

    /// <summary>The progress of the latest change of alignment.</summary>
    public float alignRate;

    CenterAlign align;
    Vector2 alignPos;
    float lastDepthOfField;

    Vector2 CurrentAlignPos => Vector2.Lerp(alignPos, ALIGN_POSES[(int)align], MathV.RATE_BNC(alignRate));

    /// <summary>A positive x draws the look point left of the screen's centre.</summary>
    public static Matrix4x4 PerspectiveOffCenter(Vector2 p, Camera cam) =>
        Projections.Perspective(cam.FieldOfView, cam.Aspect, cam.Near, cam.Far, p);

    public void SetAlign(CenterAlign align)
    {
        if (align != this.align)
            (alignPos, alignRate, this.align) = (CurrentAlignPos, 0, align);
    }

    public void ToggleBloomByOption() => postProcessing?.WantsBloom = Option.bloom;

    /// <summary>Focuses on the target's head; a rate of 0 switches the effect off.</summary>
    public void SetDepthOfField(float rate)
    {
        var subject = targetUnit && targetUnit.head ? targetUnit.head.Position : camData.lookat;
        SetDepthOfField(rate, Vector3.Distance(camera.Transform.Position, subject));
    }

    public void SetDepthOfField(float rate, float distance)
    {
        if (rate == lastDepthOfField || !postProcessing)
            return;
        lastDepthOfField = rate;
        postProcessing.WantsDepthOfField = rate != 0;
        if (rate == 0)
            return;
        postProcessing.depthOfField.Aperture = Maths.Lerp(SharpAperture, SoftAperture, rate);
        SetDepthOfFieldDistance(distance);
    }

    public void SetDepthOfFieldDistance(float distance) => postProcessing?.depthOfField.FocusDistance = distance;

    /// <summary>A shifted projection is rebuilt in every step, since the field of view and the planes keep moving.</summary>
    void UpdateAlignment()
    {
        if (alignRate >= 1 && align == CenterAlign.Center)
            return;
        alignRate = MathF.Min(1, alignRate + AlignSpeed * Clock.UnscaledDelta);
        if (alignRate >= 1 && align == CenterAlign.Center)
            camera.ResetProjection();
        else
            camera.Projection = PerspectiveOffCenter(CurrentAlignPos, camera);
    }

    void _AutomaticCameraNear()
    {
        if (exclusiveCam)
            camera.Near = Cinematic.single ? ClosestNear : MathF.Min(BASE_NEAR, _MyUnitNearZ(withWeapon: true));
        else if (isAnimating)
            camera.Near = ClosestNear;
        else if (targetUnit && world && world.field)
            camera.Near = NearAboveGround(world.field.GetHeight(TargetZone, targetUnit.GetPos()));
        else
            camera.Near = BASE_NEAR;
    }

    /// <summary>From the depth at which the lowest edge of the view reaches the ground.</summary>
    float NearAboveGround(float ground)
    {
        var eye = camera.Transform;
        float spread = HalfViewTangent * (MathF.Abs(eye.Up.Y) + MathF.Abs(eye.Right.Y) * camera.Aspect);
        float drop = (spread - eye.Forward.Y) * camera.Far;
        float clearance = eye.Position.Y - ground;
        if (drop <= MathF.Max(0, clearance))
            return BASE_NEAR;
        float near = MathF.Max(ClosestNear, clearance / drop * camera.Far);
        if (near > NearKnee)
            near = NearKnee + (near - NearKnee) * NearSlope;
        return MathF.Min(near, _MyUnitNearZ(withWeapon: false));
    }

    /// <summary>
    /// Thins out every figure but the target as the front of its box comes up to the near plane, and leaves nothing of
    /// it by the time the plane would cut it. The target is kept clear of the plane by the plane itself. Under a
    /// ceremony's camera its subject is the one kept: whatever comes between the lens and it thins out, a mate's raised
    /// weapon, a felled boss or the player's own fallen hero as much as a figure at the plane. A duel's ceremony
    /// pictures its hero alone: the other duellist, wherever it stands, leaves the picture with its name and the
    /// effects it carries, such as a buff's aura at its feet.
    /// </summary>
    void FadeFiguresAtTheLens()
    {
        var (mine, hero) = (UnitManager.myUnit?.animator, CeremonySubject());
        var (gone, reach) = hero is { } subject
            ? (MathF.Max(camera.Near, FigureDepth(subject.smr, subject) - CeremonyFadeReach), CeremonyFadeReach)
            : (camera.Near, camera.Near * LensFadeReach);
        var covered = hero is null && mine && mine.smr ? ScreenBox(mine.smr.Bounds) : default;
        bool alone = hero is not null && GamePlayInfo.worldType == WorldType.PVP;
        foreach (var figure in UnitAnimator.switchedOn)
        {
            bool isSeen = figure.smr && camera.Mask.Contains(figure.smr.SceneObject.Layer);
            bool isKept = figure == targetUnit || figure == mine && !alone || !isSeen;
            float depth = isKept ? float.MaxValue : FigureDepth(figure.smr, figure.GetComponent<UnitRendering>());
            float left = !isKept && alone ? 0 : Maths.Clamp01((depth - gone) / reach);
            if (!isKept && alone)
                Effect.RemoveUnitOwned(figure);
            float shown =
                !isKept && covered.Width > 0
                    ? MathF.Min(left, ShownOverTheHero(figure.smr!, mine!.smr!, covered))
                    : left;
            figure.ShowAtLens(shown, left);
        }
    }

    /// <summary>
    /// How much of a figure to draw where it stands between the lens and the player's hero, by how much of the
    /// hero's picture it covers: a boss that steps in front must not hide the one the player steers.
    /// </summary>
    float ShownOverTheHero(Renderer figure, Renderer hero, Rect heroBox)
    {
        if (CentreDepth(figure.Bounds) >= CentreDepth(hero.Bounds))
            return 1;
        float area = heroBox.Width * heroBox.Height;
        var common = ScreenBox(figure.Bounds).Intersect(heroBox);
        float share = area > 0 ? common.Width * common.Height / area : 0;
        float rate = Maths.Clamp01((share - CoverFadeStart) / (CoverFadeEnd - CoverFadeStart));
        return Maths.Lerp(1, CoveringShown, rate);
    }

    float CentreDepth(Box3 box) => Vector3.Dot(box.Center - camera.Transform.Position, camera.Transform.Forward);

    Rect ScreenBox(Box3 box) => ScreenBox(camera, box);

    /// <summary>The rectangle, in pixels from the lower left, that a box in the world covers on the screen.</summary>
    public static Rect ScreenBox(Camera camera, Box3 box) => ScreenBox(camera, box, Matrix4x4.Identity);

    /// <summary>
    /// The rectangle that a box covers once turned and placed by a matrix, such as a mesh's own box, which hugs a long
    /// thin weapon held slantwise far closer than the upright box around it.
    /// </summary>
    public static Rect ScreenBox(Camera camera, Box3 box, in Matrix4x4 toWorld)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Lerp(box.Min, box.Max, new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1));
            var place = camera.WorldToScreen(Vector3.Transform(point, toWorld)).XY;
            (low, high) = (Vector2.Min(low, place), Vector2.Max(high, place));
        }
        return Rect.FromCorners(low, high);
    }

    /// <summary>
    /// The figure that a ceremony's camera shows: my hero, or the rival who poses over my fall; null outside a ceremony.
    /// </summary>
    UnitRendering? CeremonySubject() =>
        exclusiveCam && targetUnit && targetUnit.GetComponent<UnitRendering>() is { } look && look ? look : null;

    float _MyUnitNearZ(bool withWeapon)
    {
        if (UnitManager.myUnit is not { } unit || !unit.renderer)
            return float.MaxValue;
        var look = unit.renderer;
        return MathF.Max(ClosestNear, withWeapon ? FigureDepth(look.smr, look) : DepthOf(look.smr));
    }

    /// <summary>
    /// Where a figure begins in front of the camera: its body, or a weapon in its hands that reaches nearer. A weapon
    /// thins out with the figure, so a body kept clear of the plane must not leave its blade to be cut.
    /// </summary>
    float FigureDepth(Renderer? body, UnitRendering? look)
    {
        float depth = DepthOf(body);
        if (look)
            depth = MathF.Min(depth, MathF.Min(DepthOfShown(look.lWeaponRenderer), DepthOfShown(look.rWeaponRenderer)));
        return depth;
    }

    float DepthOfShown(Renderer? part) =>
        part && part.Enabled && part.SceneObject.ActiveInHierarchy ? DepthOf(part) : float.MaxValue;

    /// <summary>How far in front of the camera the part's box begins, on the line through its centre.</summary>
    public float DepthOf(Renderer? part)
    {
        if (!part)
            return float.MaxValue;
        var (box, forward) = (part.Bounds, camera.Transform.Forward);
        var origin = box.Center + MathV.ALIVE(forward, camera.Transform.Position - box.Center);
        return new Ray(origin, forward).Hits(box, out float distance) ? distance : float.MaxValue;
    }
}
