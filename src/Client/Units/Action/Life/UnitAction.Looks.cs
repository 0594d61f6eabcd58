/*
 * Handles the name tape, the blob shadow and the poses that celebrate a level or a win.
 * PrepareForReady asks WantsNickTape once and then creates the tape, which OnLevelUp later
 * updates. The shadow is made on demand at the lowest graphics level, and RefreshSimpleShadow
 * switches it on or off to follow the body and the ground ring. Win poses are for heroes and run
 * as routines.
 */
using System.Globalization;

namespace Tarnvale.Client.Units;

// What shows with the unit: its name tape, its blob shadow, and its celebrations.
public sealed partial class UnitAction
{
    public NickTape? nickTape;
    /// <summary>
    /// Copied to the name tape when that is created; a tape that already exists is changed through
    /// PreventHitTown.
    /// </summary>
    public bool preventHitTown;
    public bool hasGroundHp;
    SimpleShadow? simpleShadow;

    static bool UsesBlobShadows => Option.graphicsLv < 1;
    bool ShowsName => GamePlayInfo.showNickName && stat.dictMob is null && animator.nickname.Length > 0;

    public void OnLevelUp()
    {
        if (!isMyUnit)
            return;
        stat.RegisterAbility();
        animator.Play(AniCat.HandsUp, 0);
        if (!nickTape || !ShowsName)
            return;
        // LevelText derives the level from this experience, so it is updated first; the tape is
        // resized last, to fit the new text.
        stat.unitInfo?.exp = AccountData.currentUnitExp;
        nickTape.level.Value = LevelText();
        nickTape.Resize();
    }

    public void PreventHitTown()
    {
        if (!nickTape)
            return;
        nickTape.PreventHit();
        Log.Info($"{Name} Prevent Hit");
    }

    public void PlayWin(bool victoryUseB)
    {
        if (isHero)
            StartRoutine(_PlayWin(victoryUseB));
    }

    /// <summary>Plays a pose under its own camera and holds the world still at its end. Normal lets it go on.</summary>
    public void PlayControllWin(AniCat win)
    {
        if (!isHero)
            return;
        if (win != AniCat.Normal)
        {
            StartRoutine(_PlayControllWin(win));
            return;
        }
        // Normal plays no pose: it drops the pending finish timer, gives the camera back and
        // returns the hero to idle.
        world.RemoveTimer("DunFinish");
        viewer.EndExclusiveMode();
        animator.Play(AniCat.Normal, 0);
    }

    public void CreateSimpleShadowIfNeed()
    {
        // Both OnStarted and every refresh come through here, so an existing shadow ends the call.
        if (!UsesBlobShadows || simpleShadow)
            return;
        var blob = Instantiate(WorldRes.single.simpleShadow, Transform);
        blob.Name = "Shadow";
        blob.Transform.LocalPosition = Vector3.Zero;
        blob.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
        simpleShadow = blob.GetComponent<SimpleShadow>()!;
        simpleShadow.action = this;
        simpleShadow.meshRenderer.Material = WorldRes.single.GetSimpleShadowMaterial();
        simpleShadow.radius = bound.radius;
        simpleShadow.Enabled = true;
    }

    public void RefreshSimpleShadow()
    {
        CreateSimpleShadowIfNeed();
        // A unit without a mesh renderer counts as seen. A hidden ground ring hides the shadow
        // too, while other kinds of gauge have no say.
        bool isSeen = (!renderer.smr || renderer.smr.Enabled) && hp is not GroundHP { shown: false };
        // The option is tested again because a shadow made earlier remains when the graphics level
        // is raised, and must then be switched off.
        simpleShadow?.SceneObject.SetActive(UsesBlobShadows && isSeen);
    }

    void ShowGroundRing(bool show) => (hp as GroundHP)?.shown = show;

    /// <summary>
    /// In Survival the player's own unit gets no tape. A PVP rival gets one outside practice even
    /// when names are turned off; the rest follow ShowsName.
    /// </summary>
    bool WantsNickTape() =>
        GamePlayInfo.worldType switch
        {
            WorldType.Survival when isMyUnit => false,
            WorldType.PVP when !isMyUnit && !GamePlayInfo.isPVPPractice => true,
            _ => ShowsName,
        };

    void CreateNickTape()
    {
        var tape = Instantiate(WorldRes.single.nickTape, world.parentNickTape);
        tape.Name = $"NickTape({animator.strUid})";
        tape.Transform.SiblingIndex = 1;
        nickTape = tape.GetComponent<NickTape>()!;
        nickTape.preventHit = preventHitTown;
        nickTape.level.Value = LevelText();
        nickTape.nickName.Value = animator.nickname;
        nickTape.unit = animator;
        if (startAnimation == AniCat.Revive)
            nickTape.delay = 0.55f;
    }

    /// <summary>
    /// A hero at level 12 with a return count of 2 reads "12++". A monster shows its plain level,
    /// or 1 when it has no mob info.
    /// </summary>
    string LevelText() =>
        stat.unitInfo is { } hero
            ? DictUnitLevel.CalcExp2Lv(hero.exp)?.lv + new string('+', hero.m_byReturnCount)
            : (stat.mobInfo?.level ?? 1).ToString(CultureInfo.InvariantCulture);
}
