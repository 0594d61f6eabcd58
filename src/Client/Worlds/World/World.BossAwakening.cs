/*
 * Plays a boss fight's entrance as one coroutine, _BossAwaken, which raises waitPlay and
 * bossAwakening first and lowers them last. It places the bosses and the hidden heroes, then
 * ShowBosses and ShowHeroes move the camera, focus and banners from one to the next.
 * ReturnCameraToMe gives the view back to my unit, and MeetIsolde may hold the start for a story
 * talk before the AI and the battle UI are switched on. The timed waits use real time, so the slow
 * timers put on units do not stretch them.
 */
namespace Tarnvale.Client.Worlds;

// A boss's entrance, in real time: the camera finds the boss, then each hero in turn.
partial class World
{
    const float CAM_DISTANCE_BY_HEIGHT = 0.6f;
    const float FOCUS_FAR = 18;
    const float FOCUS_BOSS = 12;
    const float FOCUS_HERO = 1;
    const float BOSS_DURATION = 3.8f;
    const float FOCUS_DURATION = 2;
    const float QUAKE_START = 0.25f;
    const float SLOW_START = 0.05f;
    const float SLOW_SCALE = 0.2f;
    const float SLOW_DURATION = 1;
    /// <summary>
    /// Equals QUAKE_START + SLOW_START + SLOW_DURATION, 0.25 + 0.05 + 1, the time ShowHeroes spends
    /// on one hero. Change them together, or the slow timers no longer match the show.
    /// </summary>
    const float ONE_HERO_DURATION = 1.3f;

    const float BossRiseScale = 0.666f;
    const float BossWaitScale = 0.1f;
    const float DistanceForEachExtraBoss = 0.15f;
    const float BossPairSidestep = 3;
    const float EntranceBannerDelay = 0.2f;
    const float HeroQuake = 0.3f;

    [Authored]
    public Template prefabBossAwaken;

    [Authored]
    public Template prefabHeroAwaken;

    public bool bossAwakening;

    /// <param name="bosses">At least one; the first is the main boss.</param>
    IEnumerator _BossAwaken(UnitAction[] bosses, UnitAction[] heroes)
    {
        waitPlay = bossAwakening = true;
        yield return Wait.While(() => movingGate);

        var boss = bosses[0];
        viewer.cgNickTape.Alpha = 0;
        Music.Play("bossraid", true);
        OnToggleUI(UIMaskUtility.UI_BOSS_AWAKEN);
        RaiseBosses(bosses);
        // Reads the main boss's transform before ShowBosses shifts it, so with two bosses the
        // heroes are placed around the unshifted spot.
        LineUpHeroes(heroes, boss);
        yield return ShowBosses(bosses);
        // Slows the main boss for the length of the hero show: four heroes give 1.3 * 4 = 5.2
        // seconds.
        boss.AddTimer(BossWaitScale, ONE_HERO_DURATION * heroes.Length);
        yield return ShowHeroes(heroes);

        ReturnCameraToMe([boss, .. heroes]);
        yield return MeetIsolde();
        _SetActivateBossPortrait(true);
        Net.worldClient?.ActivateAi_NOT();
        OnToggleUI(UIMaskUtility.UI_BATTLE);
        waitPlay = bossAwakening = false;
    }

    static void RaiseBosses(UnitAction[] bosses)
    {
        var main = bosses[0].Transform;
        // Zip stops at the shorter list, so an extra boss beyond EXTRA_BOSS_POSES keeps its place.
        // An offset's y becomes z, and the main boss's rotation turns the whole offset.
        foreach (var (boss, offset) in bosses.Skip(1).Zip(UniversalWorld.EXTRA_BOSS_POSES))
        {
            boss.Transform.LocalPosition = main.LocalPosition + main.LocalRotation * new Vector3(offset.x, 0, offset.y);
            boss.Transform.LocalRotation = main.LocalRotation;
        }
        foreach (var boss in bosses)
        {
            boss.animator.PlayRewind(AniCat.Revive);
            boss.AddTimer(BossRiseScale, BOSS_DURATION);
        }
    }

    static void LineUpHeroes(UnitAction[] heroes, UnitAction boss)
    {
        foreach (var (unit, offset) in heroes.Zip(UniversalWorld.HERO_POSES_FROM_BOSS))
        {
            unit.renderer.Hide();
            unit.Transform.Position = boss.Transform.TransformPoint(new(offset.x, 0, offset.y));
            TurnTowards(unit, boss.GetPos);
            unit.animator.PlayRewind(AniCat.Revive);
        }
    }

    IEnumerator ShowBosses(UnitAction[] bosses)
    {
        var main = bosses[0].animator;
        // Three bosses give 1 + 0.15 * 2 = 1.3, a rate 30% higher than for one boss of the same
        // height.
        float crowd = 1 + DistanceForEachExtraBoss * (bosses.Length - 1);
        float distanceRate = (main.height - main.footHeight) * CAM_DISTANCE_BY_HEIGHT * crowd;
        LookAt(bosses[0], prefabBossAwaken);
        viewer.AnimatorDistanceRate(distanceRate);
        viewer.SetDepthOfField(1, FOCUS_FAR);
        if (bosses.Length == 2)
            Array.ForEach(bosses, boss => boss.Transform.LocalPosition += boss.Transform.Right * BossPairSidestep);

        RemoteTalk.BossEncount();
        string[] names = [.. bosses.Select(boss => (string)boss.stat.dictMob!.name)];
        Attention.StartBossAwaken(names, bosses[0].stat.dictMob!.title, EntranceBannerDelay);

        yield return PullFocus(FOCUS_FAR, distanceRate * FOCUS_BOSS, FOCUS_DURATION);
        viewer.SetDepthOfFieldDistance(FOCUS_BOSS);
        // PullFocus has used 2 of the 3.8 seconds, so 1.8 remain, and the show lasts as long as
        // the timers set in RaiseBosses.
        yield return Wait.RealSeconds(BOSS_DURATION - FOCUS_DURATION);
    }

    IEnumerator ShowHeroes(UnitAction[] heroes)
    {
        bool first = true;
        for (int i = 0; i < heroes.Length; i++)
        {
            var unit = heroes[i];
            if (!unit)
                continue;
            Reveal(unit);
            // The pull takes the same 0.25 seconds as the wait, so the rhythm holds. The flag is
            // used instead of i == 0 because hero 0 may have gone.
            yield return first ? PullFocus(FOCUS_BOSS, FOCUS_HERO, QUAKE_START) : Wait.RealSeconds(QUAKE_START);
            first = false;
            viewer.AddQuake(HeroQuake, HeroQuake, unit.Transform.LocalPosition);
            yield return Wait.RealSeconds(SLOW_START);
            // Keeps a hero slowed until the last turn is over: with two living heroes still to
            // come, 1.3 * 2 + 1 = 3.6 seconds.
            if (unit)
                unit.AddTimer(SLOW_SCALE, ONE_HERO_DURATION * heroes.Skip(i + 1).Count(later => later) + SLOW_DURATION);
            yield return Wait.RealSeconds(SLOW_DURATION);
        }
    }

    void Reveal(UnitAction unit)
    {
        unit.renderer.Show();
        unit.animator.PlayRewind(AniCat.Revive);
        LookAt(unit, prefabHeroAwaken);
        Attention.StartHeroAwaken(
            RaidSpeechOf(unit) ?? $"LEVEL {unit.stat.lvInfo.lv}",
            unit.animator.nickname,
            EntranceBannerDelay
        );
    }

    /// <summary>
    /// Null outside raids, for a unit without unitInfo and when no speech is stored for its uid;
    /// Reveal then shows the level instead.
    /// </summary>
    static string? RaidSpeechOf(UnitAction unit) =>
        GamePlayInfo.curDunType == EDunType.eRaid && unit.stat.unitInfo is { } info
            ? GamePlayInfo.raidSpeakByAccountUid.GetValueOrDefault(info.uidUnit)
            : null;

    void LookAt(UnitAction unit, Template? cameraClip)
    {
        viewer.viewTarget = unit.Transform;
        if (cameraClip)
            viewer.AddAnimator(cameraClip, unit.animator);
    }

    IEnumerator PullFocus(float from, float to, float seconds)
    {
        for (float elapsed = 0; elapsed < seconds; )
        {
            // Capping the elapsed time makes the last step land exactly on the target. A length of
            // zero skips the loop, so nothing is divided by zero.
            elapsed = Math.Min(seconds, elapsed + Clock.UnscaledDelta);
            viewer.SetDepthOfFieldDistance(Maths.Lerp(from, to, elapsed / seconds));
            yield return null;
        }
    }

    void ReturnCameraToMe(UnitAction[] cast)
    {
        if (UnitManager.myUnit is { } me)
            viewer.viewTarget = me.Transform;
        viewer.SetDepthOfField(0, 1);
        foreach (var unit in cast.Where(unit => unit))
            unit.Pause(false);
        viewer.cgNickTape.Alpha = 1;
    }

    /// <summary>The story has the hero meet Isolde before one dungeon's boss.</summary>
    static IEnumerator MeetIsolde()
    {
        const DictMission.ActType Entering = DictMission.ActType.NormalBossEnter_ID;
        if (!InDungeon || AccountData.Mission.GetISOLDE() is not { actType: (int)Entering } mission)
            yield break;
        if (
            DictDirect.GetNPC(mission.finishNpc) is not { id: DictNPC.ISOLDE } npc
            || npc.dungeonID != GamePlayInfo.selectedDunID
        )
            yield break;

        // Progress is sent only while the mission is in one of these two states, but the greeting
        // opens in any state.
        if (AccountData.Mission.GetState(mission.id) is EMissionState.Briefing or EMissionState.OnGoing)
            AccountData.Mission.UpdateREQ(Entering, GamePlayInfo.selectedDunID, 1);
        Meeting.OnGreeting(npc);
        yield return Wait.While(() => Page.Obj<PageTalk>());
    }
}
