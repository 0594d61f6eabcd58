/*
 * Opens the inventory, fills a tooltip when the portrait is clicked, turns the unit's model by
 * dragging and slides the unit's info aside. The slide is split in two: OnToggleDetailStat sets
 * targetAmount, and the PushUnitInfo routine reads it again each frame until the info is there.
 */
namespace Tarnvale.Client.Hud;

// Looking at my hero: its inventory, its tooltip and its stats.
partial class PageBattle
{
    /// <summary>From this width the detailed stats fit beside the HUD.</summary>
    const float SUFFICIENT_WIDTH = 1342;
    const float PushSpeed = 400;
    const float DegreesPerDragUnit = 2;

    static readonly Vector2 StatViewerRest = new(98, -6);

    float targetAmount;
    Routine? pushAnimation;

    public void OnInventory()
    {
        // Until the weapon tutorial has been experienced, the player gets a message instead of the
        // page.
        if (!TutorialPrefs.IsExperienced(TutorialType.Unit.WeaponEquip))
            SystemMsg.Add(STR.Get("UI0789"));
        else if (!Obj<PageInventory>())
            Add<PageInventory>();
    }

    public void OnClickMyPortrait()
    {
        if (UnitManager.myUnit is not { } unit)
            return;
        // One plus sign for each return: level 50 with two returns reads "50++".
        string returns = new('+', AccountData.currentUnitReturnCnt);
        string title = $"<color='#ffff00'>{STR.Get("UI0041")} {AccountData.currentUnitLv}{returns}</color>";
        // Show can give back no tooltip, and then there is nothing to fill.
        if (ToolTip.Show((UIRect)world.mainPortrait.Transform, UIRect, title) is not { } tip)
            return;
        tip.AddTitleRight(ThisApp.runInBattleScene ? "NickName" : AccountData.Nick);
        tip.AddLine();
        AddFigure("UI0329", Ability(MagicEffect.Type.Attack));
        AddFigure("UI0330", Ability(MagicEffect.Type.Defence));
        AddFigure("UI0376", UnitStatInfo.ExperienceInLevel());
        tip.Submit();

        string Ability(MagicEffect.Type type) => UnitStatInfo.Total(unit.stat.buffStat, type);

        void AddFigure(string key, string figure)
        {
            tip.AddDesc(STR.Get(key));
            tip.AddNumeric(figure);
        }
    }

    /// <summary>On a narrow screen, slides the unit's info aside to make room for the detailed stats, or back.</summary>
    public void OnToggleDetailStat(bool push)
    {
        // Negative on a narrow screen: a width of 1280 gives -62, a slide of 62 units to the left.
        // From 1342 up there is nothing to do.
        float requiredPushAmount = UIRect.Width - SUFFICIENT_WIDTH;
        if (requiredPushAmount >= 0)
            return;
        targetAmount = push ? requiredPushAmount : 0;
        // A slide under way picks up the new goal by itself; a second routine would move the same
        // element twice a frame.
        if (pushAnimation is not { IsDone: false })
            pushAnimation = StartRoutine(PushUnitInfo());
    }

    public void OnRotateMyUnit(float delta)
    {
        if (UnitManager.myUnit is not { } unit)
            return;
        var angles = unit.Transform.LocalEulerAngles;
        // A drag of 10 units lowers the angle by 20 degrees, as from 50 to 30.
        unit.Transform.LocalEulerAngles = angles with { Y = MathV.WrapAngle360(angles.Y - DegreesPerDragUnit * delta) };
    }

    IEnumerator PushUnitInfo()
    {
        // MoveTowards stops exactly on the goal, so the loop ends; if the info is already there,
        // the body never runs.
        for (float x = rtMainUnitInfo.AnchoredPosition.X; x != targetAmount; )
        {
            x = Maths.MoveTowards(x, targetAmount, PushSpeed * Clock.UnscaledDelta);
            rtMainUnitInfo.AnchoredPosition = new(x, 0);
            // Looked up each frame, since the viewer may be absent. It keeps its distance from the
            // info: at x = -62 it stands at (36, -6).
            if (statInfo?.Transform is UIRect viewer)
                viewer.AnchoredPosition = StatViewerRest + new Vector2(x, 0);
            yield return null;
        }
    }
}
