/*
 * Show fills the card and starts Play, which drives the whole life of the card and destroys it at
 * the end. Along the way _HeartFly launches the hearts, and their arrival calls OnArrived, which
 * credits the receiver. The receiver and the heart count are kept in fields because the flight
 * ends later than the call that started it.
 */
namespace Tarnvale.Client.Modes;

/// <summary>A cheer's card: it slides out with the sender's portrait, sends its hearts to the fighter, and fades.</summary>
public sealed class LeagueWarCheerUp : UIComponent
{
    const float MOVE_UP_Y = 72;
    const float MOVE_UP_TIME = 1.6f;
    const float SlideTime = 0.25f;
    const float ShineTime = 0.5f;
    const float SlideX = 80;

    [Authored]
    bool isOurs = true;

    [Authored]
    UIRect rtMoving;

    [Authored]
    CanvasGroup cg;

    [Authored]
    RawImage portrait;

    [Authored]
    Text desc;

    [Authored]
    UIRect rtHeart;

    [Authored]
    Text heartsCnt;

    [Authored]
    Graphic[] shinings = [];

    UnitAction? target;
    float amounts = 10;

    public void Show(short senderUnitId, string senderNick, byte hearts, UnitAction? receiver)
    {
        portrait.Texture = GuildLook.Portrait(senderUnitId);
        desc.Value = STR.Get("UI1092", senderNick);
        heartsCnt.Value = $"{hearts}";
        (target, amounts) = (receiver, hearts);
        SceneObject.SetActive(true);
        StartRoutine(Play());
    }

    IEnumerator Play()
    {
        SceneObject.Name = "CheerUp" + (isOurs ? "(Our)" : "(Opp)");
        var origin = rtMoving.AnchoredPosition;
        // This is an absolute position and not a distance: our cards stop at X = 80 and the
        // opponents' at -80, wherever they began.
        float endX = isOurs ? SlideX : -SlideX;
        yield return Ramp.Over(
            SlideTime,
            rate =>
                rtMoving.AnchoredPosition = new Vector2(origin.X + (endX - origin.X) * MathV.RATE_DEC(rate), origin.Y)
        );
        foreach (var graphic in shinings)
            ShiningGraphic.Start(graphic);
        yield return Wait.RealSeconds(ShineTime);
        _HeartFly();
        // Taking off the slide and the shine makes the rise begin one full cheer cool-down after
        // the card appeared.
        yield return Wait.RealSeconds(DictStatic.leagueWarSendHeartCoolTime - SlideTime - ShineTime);
        var at = rtMoving.AnchoredPosition;
        yield return Ramp.Over(
            MOVE_UP_TIME,
            rate =>
            {
                rtMoving.AnchoredPosition = new Vector2(at.X, origin.Y + MOVE_UP_Y * rate);
                cg.Alpha = 1 - rate;
            }
        );
        Destroy(SceneObject);
    }

    void _HeartFly()
    {
        if (!target || Camera.Main is not { } camera)
            return;
        var centre = rtHeart.ScreenRect.Center;
        var from = camera.ScreenToWorld(new Vector3(centre.X, centre.Y, 4));
        if (FlyMgr.AddHearts(from, target!, amounts) is { } fly)
            fly.onArrived = OnArrived;
    }

    public void OnArrived(float hearts)
    {
        // The fighter may have gone while the hearts were in the air, so it is tested again here.
        if (target)
            target!.CheerUp(hearts);
    }

    /// <summary>
    /// A hidden card is destroyed, so it cannot be shown a second time.
    /// </summary>
    protected override void OnDisabled() => Destroy(SceneObject);
}
