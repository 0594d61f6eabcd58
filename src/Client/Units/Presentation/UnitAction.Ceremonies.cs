namespace Tarnvale.Client.Units;

public sealed partial class UnitAction
{
    const float VictoryFarClip = 30;

    /// <summary>How far in front of the hero the victory's camera swings in from.</summary>
    const float VictoryCameraReach = 7;

    /// <summary>A wall counts only when it faces the hero at least this much.</summary>
    const float LeastWallFacing = 0.25f;

    const float BarsReturnAfterRevival = 0.55f;

    /// <summary>
    /// Where the rest of the party stands while a hero poses for its victory, in metres from the hero as the camera
    /// sees it at the end of its swing: to its left on the screen, since the result's board covers the right, and away
    /// from the camera. The first stands beside the hero, the second beyond it and a step further back.
    /// </summary>
    static readonly Vector2[] PartyPlaces = [new(1.07f, 0.5f), new(2.16f, 1)];

    /// <summary>
    /// How much further off the camera stands for a party than for the hero alone, so that three fit beside the board
    /// with the weapons that they raise: the far mate's axe reaches well beyond its side.
    /// </summary>
    const float PartyCameraReach = 1.6f;

    /// <summary>The game time at which a revived unit's bars show again, unless its awakening shows them.</summary>
    float barsReturnAt = float.MaxValue;

    /// <summary>My hero awakens on camera; any other unit only waits a moment, without a routine, for its bars.</summary>
    void CelebrateRevival()
    {
        if (isMyUnit && GamePlayInfo.worldType is not (WorldType.Survival or WorldType.LeagueWar))
            StartRoutine(_OnRevive());
        else
            barsReturnAt = Clock.Time + BarsReturnAfterRevival;
    }

    void ReturnBarsWhenDue()
    {
        if (Clock.Time < barsReturnAt)
            return;
        barsReturnAt = float.MaxValue;
        ShowBarsAgain();
    }

    IEnumerator _OnRevive()
    {
        yield return ShowAwakening();
        ShowBarsAgain();
    }

    void ShowBarsAgain()
    {
        if (hp is GroundHP ground)
        {
            ground.SceneObject.SetActive(true);
            ground.Set(stat.buffStat.finalMaxHP);
        }
        if (nickTape)
            nickTape.SceneObject.SetActive(true);
    }

    IEnumerator ShowAwakening()
    {
        viewer.cgNickTape.Alpha = 0;
        viewer.AddAnimator(world.prefabHeroAwaken, animator);
        Attention.StartHeroAwaken($"LEVEL {stat.lvInfo.lv}", animator.nickname, 0.2f);
        yield return Wait.Seconds(0.25f);
        viewer.AddQuake(0.3f, 0.3f, Transform.Position);
        yield return Wait.RealSeconds(0.05f);
        AddTimer(0.2f, 1);
        yield return Wait.RealSeconds(1);
        viewer.cgNickTape.Alpha = 1;
    }

    IEnumerator _PlayWin(bool victoryUseB)
    {
        world.CalcMyDPS();
        Pose(victoryUseB ? AniCat.VictoryB : AniCat.VictoryA, victoryUseB ? "victoryb" : "victorya");
        yield break;
    }

    /// <summary>
    /// Stands the hero for a duel's result that it did not win, under the victory's camera, so that the result page
    /// shows it beside the board: the player's own hero after a loss on time or a draw, the rival after the player fell.
    /// </summary>
    public void PoseForResult(AniCat clip)
    {
        if (!isHero)
            return;
        // The camera shows whom it follows whole, and thins out what stands in front of it.
        viewer.viewTarget = Transform;
        Pose(clip, "victorya");
    }

    /// <summary>
    /// The hero poses, and the party with it, without their name tapes, which would stand over their heads on the page,
    /// without the arcs of their HP, which would lie at their feet in the picture, and clear of the fight's slashes.
    /// </summary>
    void Pose(AniCat clip, string camera)
    {
        ClearTheFightsLastMoves();
        PutGaugesAway();
        animator.Play(clip, 0);
        godSection = true;
        TurnFromNearWall();
        var mates = MatesToPose();
        var rig = CreateCameraRig(camera);
        if (rig)
        {
            if (mates.Count > 0)
                rig.LocalScale = new Vector3(PartyCameraReach);
            KeepTheCameraOverTheField(rig);
        }
        StandPartyBeside(mates, clip, rig);
        if (rig)
            HandCameraTo(rig.Find("Camera01") ?? rig.Find("CAM"), rig.Find("FOV"));
    }

    /// <summary>
    /// The finish's slow motion keeps the last blows' slashes alive, and the camera, as it turns to the pose, would find
    /// them hanging about the heroes.
    /// </summary>
    static void ClearTheFightsLastMoves()
    {
        foreach (var unit in UnitManager.GetAll().Values)
            if (unit)
                Effect.EndMovesOf(unit.animator);
    }

    /// <summary>The hero turns until its camera comes to rest over the field, and the rig turns with it.</summary>
    void KeepTheCameraOverTheField(Transform rig)
    {
        if (!world || !world.field || CameraWay(rig) is not { Count: > 0 } way)
            return;
        float heading = CeremonyGround.Heading(world.field, Math.Max(0, zone), GetPos, Yaw, way);
        Transform.LocalRotation = rig.Rotation = Quaternion.Euler(0, heading, 0);
    }

    /// <summary>Where the rig's camera goes, in the rig's frame but at the rig's scale.</summary>
    static List<Vector3>? CameraWay(Transform rig) =>
        CameraTrack(rig)?.Position?.Values.Select(value => value.AsVector3() * rig.LocalScale).ToList();

    static NodeTrack? CameraTrack(Transform rig) =>
        rig.GetComponent<ClipPlayer>()?.Clip?.Tracks.FirstOrDefault(track => track.Node == "Camera01");

    /// <summary>
    /// The victory's camera stands in front of the hero. A hero that faces a wall within its reach turns its back to
    /// the wall, since the camera would otherwise look in from beyond the wall, which would hide the hero's legs.
    /// </summary>
    void TurnFromNearWall()
    {
        if (!world || !world.field)
            return;
        var ahead = MathV.DegreeDir(Yaw);
        world.field.WallCrashPoint(
            Math.Max(0, zone),
            GetPos + ahead * VictoryCameraReach,
            out var wall,
            out var inward
        );
        float toWall = Vector2.Dot(ahead, wall - GetPos);
        if (toWall > 0 && toWall < VictoryCameraReach && Vector2.Dot(ahead, inward) < -LeastWallFacing)
            Transform.LocalRotation = Quaternion.Euler(0, MathV.DirDegree(inward), 0);
    }

    /// <summary>
    /// The rest of the party stands beside the posing hero, turned as it is, so that none stands inside it, and
    /// celebrates with it: a pose takes no more of the room's reports, which would carry on the mates' last moves.
    /// </summary>
    void StandPartyBeside(List<UnitAction> mates, AniCat clip, Transform? rig)
    {
        var (left, away) = CameraAxes(rig);
        foreach (var (mate, place) in mates.Zip(PartyPlaces))
            Stand(mate, left * place.X + away * place.Y, clip);
    }

    /// <summary>The other heroes of the party still standing, as many as there are places beside the hero.</summary>
    List<UnitAction> MatesToPose() =>
        [
            .. UnitManager
                .GetOurTeam(friendly)
                .Where(mate => mate != this && mate && mate.isHero && !mate.die)
                .Take(PartyPlaces.Length),
        ];

    /// <summary>
    /// Along the ground, the way to the left of the picture and the way that the camera looks, as it stands at the end
    /// of its swing; without a rig, as a camera in front of the hero would.
    /// </summary>
    (Vector3 Left, Vector3 Away) CameraAxes(Transform? rig)
    {
        var away = Transform.LocalRotation * -Vector3.UnitZ;
        if (rig && CameraTurns(rig!) is [.., var last])
        {
            // The rig's camera faces away from where the game's camera, turned round to follow it, looks.
            var look = rig!.Rotation * last * -Vector3.UnitZ;
            var flat = new Vector2(look.X, look.Z);
            if (flat.LengthSquared() > 0)
                away = new Vector3(flat.X, 0, flat.Y) / flat.Length();
        }
        return (new Vector3(-away.Z, 0, away.X), away);
    }

    /// <summary>How the rig's camera turns on its way, in the rig's frame.</summary>
    static List<Quaternion>? CameraTurns(Transform rig) =>
        CameraTrack(rig)?.Rotation?.Values.Select(value => new Quaternion(value.X, value.Y, value.Z, value.W)).ToList();

    /// <summary>Puts a unit at an offset from this one, turns it as this one is, and poses it.</summary>
    void Stand(UnitAction mate, Vector3 offset, AniCat clip)
    {
        var at = Transform.LocalPosition + offset;
        int area = Math.Max(0, zone);
        if (field)
            field.PushFromWall(mate.radiusFromWall, true, ref area, ref at);
        (mate.Transform.LocalPosition, mate.Transform.LocalRotation, mate.zone) = (at, Transform.LocalRotation, area);
        mate.PutGaugesAway();
        mate.animator.Play(clip, 0);
    }

    /// <summary>A revival shows them again (<see cref="ShowBarsAgain"/>).</summary>
    void PutGaugesAway()
    {
        if (nickTape)
            nickTape.SceneObject.SetActive(false);
        if (hp is GroundHP ground)
            ground.SceneObject.SetActive(false);
    }

    /// <summary>Plays a pose under its camera rig and freezes the game just before it ends.</summary>
    IEnumerator _PlayControllWin(AniCat win)
    {
        animator.Play(win, 0);
        if (CreateCameraRig(win.ToString()) is not { } rig || !HandCameraTo(rig.Find("Camera01"), rig.Find("FOV")))
            yield break;

        var pose = animator.aniState;
        while (animator.cat == win && pose is not null && pose.Time < pose.Length - 0.1f)
            yield return null;
        if (animator.cat == win)
            world.AddTimer(0, "DunFinish");
    }

    Transform? CreateCameraRig(string pose)
    {
        string name = $"CM_{stat.dictUnit?.resource[^1]}_{pose}";
        if (AssetMgr.obj.GetUnit(name) is not { } template)
        {
            Log.Error(name + "Null");
            return null;
        }
        var rig = template.Instantiate().Transform;
        (rig.Position, rig.Rotation) = (Transform.Position, Transform.LocalRotation);
        return rig;
    }

    bool HandCameraTo(Transform? camera, Transform? fov)
    {
        if (!camera || !fov)
        {
            Log.Error("Target Cam Null");
            return false;
        }
        viewer.StartExclusiveMode(camera, fov, VictoryFarClip);
        return true;
    }
}
