/*
 * Turns a unit's step methods into delegates bound to that one unit, so an instance serves only
 * the unit it was built with. OnCreated builds it first, ahead of the default actions and the
 * first wait for idle. The field initialisers only bind the methods and run none of them, which is
 * why the unit's components need not have been found yet.
 */
namespace Tarnvale.Client.Units;

public sealed partial class UnitAction
{
    /// <summary>The unit's steps as delegates made once, so that changing the chain allocates nothing.</summary>
    sealed class Steps(UnitAction unit)
    {
        /// <summary>
        /// Each evaluation of such a method group on an instance makes a new delegate, so take the
        /// field rather than naming the method again.
        /// </summary>
        public readonly OnAction WaitAction = unit.OnWaitAction;
        public readonly OnAction WaitRun = unit.OnWaitRun;
        public readonly OnAction WaitIdle = unit.OnWaitIdle;
        public readonly OnAction WaitImmediateRoll = unit.OnWaitImmediateRoll;
        public readonly OnAction Run = unit.OnRun;
        public readonly OnAction Recover = unit.OnRecoverFromAnimOver;
        public readonly OnAction RecoverWeapon = unit.OnRecoverWeapon;
        public readonly OnAction RecoverHybridAuto = unit._OnRecoverMustHybridAuto;
        public readonly OnAction SecAction = unit.OnSecAction;
        public readonly OnAction Dance = unit.OnDance;
        public readonly OnAction Jump = unit.OnJump;
        public readonly OnAction MaintainAir = unit.OnMaintainAir;
        public readonly OnAction Drop = unit.OnDrop;
        public readonly OnAction Down = unit.OnDown;
        public readonly OnAction Falling = unit.OnFalling;
        public readonly OnAction Charge = unit.OnCharge;
        public readonly OnAction Move = unit.OnMove;
        public readonly OnAction Rotate = unit.OnRotate;
        public readonly OnAction Repeat = unit.OnRepeat;
        public readonly OnAction Defence = unit.OnDefence;
        public readonly OnAction PerfectGuard = unit.OnPerfectGuard;
        public readonly OnAction Rush = unit.OnRush;
        public readonly OnAction Blitz = unit.OnBlitz;
        public readonly OnAction Suicide = unit.OnSuicide;
        public readonly OnAction TakeAim = unit.OnTakeAim;
        public readonly OnAction MovingAtk = unit.OnMovingAtk;
        public readonly OnAction AiDefOrRoll = unit.OnAIDefOrRoll;
        public readonly OnAction AiPathMoving = unit._OnAIPathMoving;
        /// <summary>
        /// An OnHitWall, unlike the fields above, so it cannot go into a list of OnAction such as a
        /// category's default actions.
        /// </summary>
        public readonly OnHitWall AiHitWall = unit._OnHitWallAIMoving;
    }
}
