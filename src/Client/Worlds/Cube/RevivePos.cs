namespace Tarnvale.Client.Worlds;

/// <summary>The marker that a fallen player steers over the arena to choose where to come back.</summary>
[StepOrder(10)]
public sealed class RevivePos : Component
{
    const float SPD = 6;

    // Real seconds. The first revive of a play waits longer for the button, and for the automatic revive.
    const float TICK = 0.2f;
    const float FIRST_BTN = 15;
    const float SECOND_BTN = 5;
    const float FIRST_LIMIT = 20;
    const float SECOND_LIMIT = 10;
    const float EFFECT_COMPLETE = 1.5f;

    static readonly Color DESC_COLOR = Color.FromBytes(105, 240, 255);
    static readonly Color OUTLINE_COLOR = Color.FromBytes(0, 40, 135, 128);

    public static RevivePos? single;

    /// <summary>The revives chosen since the play was set up.</summary>
    public static int cntRevive;

    [Authored]
    SceneObject effectWait,
        effectMove,
        effectSelect;

    /// <summary>The words and the countdown, which stand on the screen rather than in the arena.</summary>
    [Authored]
    Template prompt;

    /// <summary>Holds the three effects.</summary>
    [Authored]
    Transform ground;

    [Authored]
    AudioSource asCount;

    RevivePrompt shown = null!;
    World world = null!;
    Vector2 unitPos;
    float timeStart;
    float tick;
    float BTN;
    float LIMIT;
    int secondsShown = -1;
    bool isOffered;
    bool revived;

    float COOL => LIMIT - BTN;

    public void OnRevive()
    {
        if (revived)
            return;
        revived = true;
        world.survival?.reviveBtnHelper.Hide();
        shown.remainTime.SceneObject.SetActive(false);
        if (Net.worldClient is not null)
            Report(reviveNow: true);
        else
            UnitManager.myUnit?.Revive();
        cntRevive++;
        shown.desc.SetActive(false);
        StartRoutine(Close());
        world.OnToggleUI(UIMaskUtility.UI_BATTLE);
        Sound.PlayFX("addhelper", 2.5f);
    }

    protected override void OnCreated()
    {
        single = this;
        shown = prompt.Instantiate<RevivePrompt>();
        (BTN, LIMIT) = cntRevive == 0 ? (FIRST_BTN, FIRST_LIMIT) : (SECOND_BTN, SECOND_LIMIT);
    }

    protected override void OnStarted()
    {
        world = World.single;
        world.OnToggleUI(UIMaskUtility.UI_SURVIVAL_REVIVE);
        unitPos = UnitManager.myUnit?.GetPos ?? Vector2.Zero;
        KeepOnTheFloor();
        Transform.Position = unitPos.X0Z;
        timeStart = Clock.RealTime;
        world.survival?.reviveBtn.OnClick.RemoveAllListeners();
        world.survival?.reviveBtn.OnClick.AddListener(OnRevive);
    }

    protected override void OnFrame()
    {
        if (revived)
            return;
        ReportAtIntervals();
        Steer();
        CountDown(Clock.RealTime - timeStart);
    }

    /// <summary>The marker hangs under the name tapes' canvas, which the camera has just moved, turned and scaled.</summary>
    protected override void OnLateFrame()
    {
        Transform.Position = unitPos.X0Z;
        (ground.Rotation, ground.LocalScale) = (Quaternion.Identity, Vector3.One / Transform.WorldScale);
        shown.Follow(Transform.Position);
    }

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null;
        if (shown)
            Destroy(shown.SceneObject);
        if (!revived)
            WithdrawButton();
    }

    /// <summary>A marker that goes before its player chose, as at the bout's end, takes its Revive button along.</summary>
    void WithdrawButton()
    {
        if (world && world.survival)
            world.survival!.reviveBtnHelper.Hide();
    }

    void ReportAtIntervals()
    {
        tick += Clock.UnscaledDelta;
        if (tick < TICK)
            return;
        tick %= TICK;
        Report(reviveNow: false);
    }

    void Report(bool reviveNow) =>
        Net.worldClient?.SurvivalRevive_NOT(GamePlayInfo.myUid, unitPos.X, unitPos.Y, reviveNow, tcp: reviveNow);

    /// <summary>
    /// A unit that fell left its place over a gap, and the cube under a player who waits may fall meanwhile: such a
    /// player comes back on the nearest standing cube rather than into the gap, where the room would let it fall again
    /// and take another life. A place that the player steers to and confirms is left as chosen.
    /// </summary>
    void KeepOnTheFloor()
    {
        if (world.field is not FieldCube arena || arena.IncludedCube(unitPos) is { stable: true })
            return;
        if (arena.NearestStable(unitPos) is not { } cube)
            return;
        unitPos = cube.GetPos().XZ;
        UnitManager.myUnit?.Transform.LocalPosition = unitPos.X0Z;
    }

    void Steer()
    {
        if (!world.pad || !world.pad.valide)
            return;
        unitPos += MathV.DegreeDir(world.pad.angle + world.viewer.pitch) * (Clock.UnscaledDelta * SPD);
        UnitManager.myUnit?.Transform.LocalPosition = unitPos.X0Z;
    }

    void CountDown(float elapsed)
    {
        if (elapsed < BTN)
        {
            ShowSeconds(BTN - elapsed);
            return;
        }
        if (!isOffered)
            OfferButton();
        float left = MathF.Max(0, LIMIT - elapsed);
        world.survival?.reviveCool.FillAmount = left / COOL;
        ShowSeconds(left);
        if (left > 0)
            return;
        KeepOnTheFloor();
        OnRevive();
    }

    void ShowSeconds(float left)
    {
        if (Maths.CeilToInt(left) == secondsShown)
            return;
        secondsShown = Maths.CeilToInt(left);
        shown.remainTime.Value = $"{secondsShown}";
        if (Option.sound)
            asCount.Play();
    }

    void OfferButton()
    {
        isOffered = true;
        shown.text.Value = STR.Get("UI0711");
        world.survival?.reviveBtnHelper.Show();
        (shown.text.Color, shown.remainTime.Color, shown.text.OutlineColor) = (DESC_COLOR, DESC_COLOR, OUTLINE_COLOR);
        effectWait.SetActive(false);
        effectMove.SetActive(true);
    }

    IEnumerator Close()
    {
        effectMove.SetActive(false);
        effectSelect.SetActive(true);
        yield return Wait.RealSeconds(EFFECT_COMPLETE);
        Destroy(SceneObject);
    }
}
