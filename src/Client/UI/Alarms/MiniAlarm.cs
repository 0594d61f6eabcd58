namespace Tarnvale.Client.UI;

/// <summary>The red dot of a button or a tab: lit while any of its alarm kinds is on.</summary>
public sealed class MiniAlarm : Component
{
    static readonly List<MiniAlarm> alarms = [];

    /// <summary>Bit n is set while kind n is on.</summary>
    static int activatedTypes;

    [Authored]
    public AlarmType[] alarmTypes = [];

    /// <summary>From the upper right corner.</summary>
    [Authored]
    public Vector2 offset;

    /// <summary>Another look than the common dot.</summary>
    [Authored]
    Template? template;

    /// <summary>
    /// The lesson before which the place that the dot stands for is shut. Until it is done the dot stays dark, since it
    /// would invite the player to a place that refuses them.
    /// </summary>
    [Authored]
    public TutorialType.Unit openAfter = TutorialType.Unit.None;

    SceneObject? effect;
    bool isLit;

    /// <summary>The dot, once it has been lit.</summary>
    public SceneObject? Dot => effect;

    int Mask => alarmTypes.Aggregate(0, static (mask, type) => mask | Bit(type));

    public static void On(AlarmType type) => Switch(type, activatedTypes | Bit(type));

    public static void Off(AlarmType type) => Switch(type, activatedTypes & ~Bit(type));

    public void Refresh()
    {
        isLit = (Mask & activatedTypes) != 0 && IsOpen;
        if (isLit && !effect)
        {
            effect = template ? template.Instantiate(Transform) : UIAssets.Create("AlarmDot", Transform);
            effect?.Transform.Placement = offset.XY0;
        }
        if (effect)
            effect.SetActive(isLit);
    }

    /// <summary>
    /// A dot stands over its button's corner, past its edge; where a panel covers the button, as the side menu covers
    /// the bag, the dot would peek out beside the panel, so it hides with the button.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (isLit && effect)
            effect.SetActive(!IsButtonCovered());
    }

    /// <summary>Whether a touch on the button's middle would land on something else, which is drawn over it.</summary>
    bool IsButtonCovered() =>
        GetComponentInParent<Control>() is { } button
        && HitTester.TopHit(button.UIRect.ScreenRect.Center) is { } top
        && !top.Transform.IsInside(button.Transform);

    protected override void OnCreated()
    {
        BroadCaster.OnRefreshAlarm += _RefreshAlarm;
        alarms.Add(this);
        Refresh();
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshAlarm -= _RefreshAlarm;
        alarms.Remove(this);
    }

    bool IsOpen => openAfter == TutorialType.Unit.None || TutorialPrefs.IsExperienced(openAfter);

    static int Bit(AlarmType type) => 1 << (int)type;

    static void Switch(AlarmType type, int activated)
    {
        activatedTypes = activated;
        foreach (var badge in alarms.FindAll(badge => badge.Serves(type)))
            badge.Refresh();
    }

    bool Serves(AlarmType type) => (Mask & Bit(type)) != 0;

    void _RefreshAlarm(byte type)
    {
        if (Serves((AlarmType)type))
            AccountData.CheckAlarm(type);
    }
}
