/*
 * Runs an NPC from creation to destruction. SetNpcEvent should come before OnStarted, which takes
 * the tape's name and the marker's missions from the row. From then on OnFrame alternates the
 * normal clip with random idle motions, while two broadcasts refresh the marker and the
 * visibility. Visibility starts from the field's default, which the current story may override.
 */
namespace Tarnvale.Client.Units;

/// <summary>An NPC in a field: its name tape, idle motions and quest marker, and whether the story lets it be seen.</summary>
public sealed class UnitNPC : Component
{
    const short Postboy = 11;
    const float ShadowRadius = 0.25f;

    /// <summary>How far from its middle an NPC's body keeps others, in metres.</summary>
    public const float BodyRadius = 0.35f;

    /// <summary>Every NPC of the scene, shown or not.</summary>
    public static readonly List<UnitNPC> townsfolk = [];

    public UnitAnimator animator = null!;
    public DictNPC? dictNpc;
    public NickTape? nickTape;

    SimpleShadow? simpleShadow;
    Effect? missionEffect;
    VisibleOption.ShowType defaultVisible;
    AniCat[] idles = [];
    float timeToIdle;

    /// <summary>
    /// 0 until SetNpcEvent has supplied a row.
    /// </summary>
    public short npcid => dictNpc?.id ?? 0;

    public void SetNpcEvent(DictNPC dictNpc, FieldEvent evt)
    {
        (this.dictNpc, defaultVisible) = (dictNpc, evt.defaultVisible);
        evt.npc = this;
    }

    public void OnRefreshMissionMark()
    {
        // The old marker goes first, so that two never stand above the NPC.
        DestroyNow(missionEffect ? missionEffect.SceneObject : null);
        missionEffect = QuestMark.Of(npcid).EffectName is { } name ? animator.CreateEffect(name) : null;
        // The new marker has to take on the NPC's shown or hidden state, which SetVisible passes
        // to it.
        OnRefreshVisible();
    }

    /// <summary>Of the NPCs that are one character, only the one that the story needs is shown.</summary>
    public void OnRefreshVisible()
    {
        // The default is restored first; otherwise an NPC hidden for an earlier story would stay
        // hidden once the story no longer concerns its group.
        SetVisible(defaultVisible == VisibleOption.ShowType.Show);
        if (AccountData.Mission.GetCurrentStory() is { } story && NpcNeededBy(story) is { } npcShow)
            SetVisibleGroup(npcShow);
    }

    /// <summary>
    /// Other groups are left alone. If the story needs NPC 12 and 12 and 13 share a group, 12 is
    /// shown and 13 hidden, while an NPC of another group keeps its default.
    /// </summary>
    public void SetVisibleGroup(short npcShow)
    {
        if (DictNPC.Get(npcShow) is { } needed && needed.groupid == dictNpc?.groupid)
            SetVisible(npcShow == npcid);
    }

    public void SetVisible(bool show)
    {
        SceneObject.SetActive(show);
        // The tape hangs under the world's own parent, not under this NPC, so it must be switched
        // separately.
        if (nickTape)
            nickTape.SceneObject.SetActive(show);
        if (missionEffect)
            missionEffect.SceneObject.SetActive(show);
    }

    /// <summary>The lowest graphics level has no cast shadows, and gets a blob instead.</summary>
    public void CreateSimpleShadowIfNeed()
    {
        // Makes repeated calls harmless: a blob that exists is kept.
        if (Option.graphicsLv >= 1 || simpleShadow)
            return;
        simpleShadow = WorldRes.single.simpleShadow.Instantiate<SimpleShadow>(Transform);
        simpleShadow.Name = "Shadow";
        simpleShadow.Transform.LocalPosition = Vector3.Zero;
        simpleShadow.Transform.LocalRotation = Quaternion.Euler(90, 0, 0);
        simpleShadow.meshRenderer.Material = WorldRes.single.GetSimpleShadowMaterial();
        simpleShadow.radius = ShadowRadius;
    }

    public void RefreshSimpleShadow()
    {
        CreateSimpleShadowIfNeed();
        // At level 1 and above a blob made earlier is switched off, not destroyed, so a return to
        // level 0 can use it again.
        simpleShadow?.SceneObject.SetActive(Option.graphicsLv < 1);
    }

    protected override void OnCreated()
    {
        townsfolk.Add(this);
        animator = GetComponent<UnitAnimator>()!;
        // Paired with the removal in OnDestroyed, without which the broadcaster would go on
        // calling a destroyed NPC.
        BroadCaster.OnRefreshNpcShowing += OnRefreshMissionMark;
        BroadCaster.OnTutorialRunFinish += OnRefreshVisible;
    }

    protected override void OnStarted()
    {
        CreateNickTape();
        idles = Array.FindAll([AniCat.IdleA, AniCat.IdleB], animator.HasClip);
        ScheduleIdle();
        // With neither idle clip there is nothing to alternate, and OnFrame would pick from an
        // empty array.
        Enabled = idles.Length > 0;
        animator.Play(AniCat.Normal, 0);
        OnRefreshMissionMark();
        CreateSimpleShadowIfNeed();
    }

    protected override void OnFrame()
    {
        if (animator.cat != AniCat.Normal)
        {
            // A disabled state means that the idle motion has ended, so the normal clip resumes.
            if (animator.aniState is { Enabled: false })
                animator.Play(AniCat.Normal, 0);
        }
        else if (Clock.SceneTime >= timeToIdle)
        {
            // The wait counts from the start of the motion: one begun at 100 s with a draw of 10
            // allows the next from 110 s, provided that the normal clip is back by then.
            ScheduleIdle();
            animator.Play(idles[Rng.Range(0, idles.Length)], 0.2f);
        }
    }

    protected override void OnDestroyed()
    {
        townsfolk.Remove(this);
        BroadCaster.OnRefreshNpcShowing -= OnRefreshMissionMark;
        BroadCaster.OnTutorialRunFinish -= OnRefreshVisible;
    }

    /// <summary>
    /// A running talk mission that starts at NPC 3 and finishes at 7 needs 7; a running mission of
    /// another type still needs 3. Null, for any other state, leaves the field's default in force.
    /// </summary>
    static short? NpcNeededBy(DictMission story) =>
        AccountData.Mission.GetState(story.id) switch
        {
            EMissionState.Complete => story.finishNpc,
            EMissionState.OnGoing when story.actType == (int)DictMission.ActType.TalkNpc => story.finishNpc,
            EMissionState.OnGoing or EMissionState.Briefing => story.startNpc,
            _ => null,
        };

    void ScheduleIdle() => timeToIdle = Clock.SceneTime + Rng.Range(8f, 16f);

    void CreateNickTape()
    {
        string name = dictNpc?.name ?? "";
        nickTape = WorldRes.single.nickTape.Instantiate<NickTape>(World.single.parentNickTape);
        nickTape.Transform.SiblingIndex = 1;
        nickTape.Name = $"NickTape({name})";
        nickTape.level.Value = npcid == Postboy ? "POST" : "NPC";
        nickTape.nickName.Value = name;
        (nickTape.unit, nickTape.isNPC) = (animator, true);
    }

    /// <summary>How a field says whether an NPC is seen while the story has no wish.</summary>
    public static class VisibleOption
    {
        public enum ShowType
        {
            Show,
            Hide,
        }
    }
}
