namespace Tarnvale.Client.Story;

// The frame in which the cover is whole: the field is cleared, and the hero and the warden are set face to face.
partial class PageRiftFinale
{
    const short RiftWardenId = 91;

    UnitAction? boss;

    void StageTheScene()
    {
        StopThePlay();
        boss = ClearTheField();
        if (boss)
            Effect.RemoveUnitOwned(boss.animator);
        PlaceTheHeroAndTheBoss();
        PoseTheHeroAndTheBoss();
        LockTheCamera();
        StartTheRadioTalk();
    }

    void StopThePlay()
    {
        (world.play, world.provocation) = (false, true);
        myUnit?.ZeroPush();
    }

    /// <summary>Every other living monster goes at once, without a death to watch. The warden is the last one found.</summary>
    UnitAction? ClearTheField()
    {
        UnitAction? warden = null;
        var enemies = myUnit ? UnitManager.GetOpponent(myUnit.friendly) : UnitManager.GetEnemy();
        foreach (var unit in enemies.ToArray())
        {
            if (unit.die || !unit.SceneObject.ActiveSelf)
                continue;
            if (unit.stat.dictMob?.id == RiftWardenId)
                warden = unit;
            else
                unit.ImmediateDie();
        }
        return warden;
    }

    void PlaceTheHeroAndTheBoss()
    {
        if (!myUnit)
            return;
        myUnit.Transform.LocalPosition = MathV.AtHeight(HERO_POS, field.GetHeight(myUnit.zone, HERO_POS));
        myUnit.Transform.LocalRotation = Quaternion.Euler(0, HERO_EULER_Y, 0);
        if (!boss)
            return;
        boss.Transform.LocalPosition = myUnit.Transform.LocalPosition + myUnit.Transform.Forward * FINALE_DISTANCE;
        boss.Transform.LocalRotation = Quaternion.Euler(0, HERO_EULER_Y + 180, 0);
    }

    /// <summary>The warden gloats; the hero stands ready, drawing the weapon first when it is put away.</summary>
    void PoseTheHeroAndTheBoss()
    {
        if (boss)
        {
            boss.Automatic(false);
            boss.animator.Play(AniCat.VictoryA);
        }
        if (!myUnit)
            return;
        myUnit.Automatic(false);
        myUnit.animator.ClearAction(AniCat.Normal);
        myUnit.animator.Play(myUnit.animator.showWeapon ? AniCat.Normal : AniCat.ShowWeapon);
    }

    /// <summary>The clip is framed along the hero's new heading, even once the hero's pose has moved on.</summary>
    void LockTheCamera()
    {
        if (myUnit)
            viewer.AddAnimator(finaleCamera, myUnit.animator)?.OneTimeReadTargetRot(myUnit.Transform.Rotation);
        viewer.lockAnimator = true;
    }

    void StartTheRadioTalk()
    {
        RemoteTalk.scenarioes.Clear();
        RemoteTalk.scenarioes.AddRange(RadioLines());
        RemoteTalk.StartTalk();
        RemoteTalk.onLastTalkStarted = OnLastTalkStarted;
    }

    /// <summary>The guide on the left and the hero on the right; a hero without lines only listens.</summary>
    IEnumerable<RemoteTalkScenario> RadioLines()
    {
        var lines = new[]
        {
            (guideA, false, 1f),
            (guideB, false, -1f),
            (heroA, true, -1f),
            (guideC, false, -1f),
            (heroB, true, -1f),
        };
        foreach (var (line, isHero, timeOut) in lines)
            if (!line.IsNone)
                yield return isHero
                    ? new(resHero, nameHero, line.Text, line.Voice, isRight: true, timeOut)
                    : new(guideRes, guideName, line.Text, line.Voice, isRight: false, timeOut);
    }
}
