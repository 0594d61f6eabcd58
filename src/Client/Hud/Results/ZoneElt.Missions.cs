/*
 * ShowMissions, called from SetInfo, decides which marks a stage bears, and OnFrame animates them
 * from then on. The mission mark keeps its state in its object's active flag, the rift mark in
 * HasRiftMission. Both animations run on unscaled time, each with its own elapsed counter.
 */
namespace Tarnvale.Client.Hud;

// The marks of a stage that a mission leads to, and of the one that offers the rift mission.
partial class ZoneElt
{
    const float RiftBlinkTime = 0.05f;

    [Authored]
    SceneObject objMission;

    [Authored]
    Graphic imgMission;

    [Authored]
    Graphic imgMissionMark;

    [Authored]
    Image riftMissionImage;

    [Authored]
    Sprite riftMissionSprite;

    [Authored]
    Sprite riftMissionBlink;

    float elapsedMissionBlink;
    float elapsedRiftBlink;

    /// <summary>Entering the stage leads to the rift mission first.</summary>
    public bool HasRiftMission { get; private set; }

    static bool RiftMissionIsOnOffer =>
        AccountData.OpenContents(EContentsOpenType.eConRift)
        && !PageRiftMission.IsHiddenToday
        && AccountData.enterRiftConditionNoOthersRift
        && AccountData.enterRiftConditionReturnCnt;

    /// <summary>
    /// Clears the flag along with the image, since OnFrame goes by the flag and would otherwise
    /// keep swapping the sprite.
    /// </summary>
    public void DisableRiftMission()
    {
        HasRiftMission = false;
        riftMissionImage.SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (objMission.ActiveSelf)
            PulseMissionMark();
        if (HasRiftMission)
            BlinkRiftMark();
    }

    void ShowMissions(DictDungeon dict, bool open)
    {
        objMission.SetActive(AccountData.Mission.IsMissionDungeon(dict.id));
        if (objMission.ActiveSelf)
            objMission.SetTagA("TagZoneEltMission", overwrite: false);

        // The stage must be the elite one with the rift's id. A locked stage still shows the
        // image, but it neither blinks nor reports a rift mission.
        bool rift = dict is { eDunType: EDunType.eElite, id: Rift.Stage } && RiftMissionIsOnOffer;
        riftMissionImage.SceneObject.SetActive(rift);
        HasRiftMission = rift && open;
    }

    void PulseMissionMark()
    {
        // The phase wraps each second, and swell goes 0, 1, 0 within it. At 0.5 s the marks are
        // fully opaque and the mission mark is at its smallest, 0.8; at the wrap they are at 0.6
        // and 1.1.
        elapsedMissionBlink = (elapsedMissionBlink + Clock.UnscaledDelta) % 1;
        float swell = 2 * Maths.PingPong(elapsedMissionBlink, 0.5f);
        imgMission.Alpha = imgMissionMark.Alpha = Maths.Lerp(0.6f, 1, swell);
        imgMissionMark.UIRect.SetFlatScale(Maths.Lerp(1.1f, 0.8f, swell));
    }

    void BlinkRiftMark()
    {
        elapsedRiftBlink += Clock.UnscaledDelta;
        if (elapsedRiftBlink < RiftBlinkTime)
            return;
        // Keeps the remainder so that the rhythm does not drift. A long frame swaps the sprite
        // once: 0.12 s leaves 0.02 s towards the next blink.
        elapsedRiftBlink %= RiftBlinkTime;
        riftMissionImage.Sprite = riftMissionImage.Sprite == riftMissionBlink ? riftMissionSprite : riftMissionBlink;
    }
}
