/*
 * Turns the unit's step methods into delegates that chains can hold, add and look up. The
 * constructor creates Steps before BuildDefaultChains, which copies these fields into the default
 * chains; WalkChain then calls them without arguments, so a step reads all it needs from its unit.
 * Naming a method such as unit.OnRun at each use would create a new delegate there, so chain code
 * takes the field instead.
 */
namespace Universal;

public sealed partial class UniversalUnit
{
    /// <summary>One step of the behaviour chain. It returns false to leave the chain.</summary>
    private delegate bool OnAction();

    /// <summary>A unit's steps, bound once, so that changing and searching a chain allocates nothing.</summary>
    private sealed class Steps(UniversalUnit unit)
    {
        public readonly OnAction WaitRun = unit.OnWaitRun;
        public readonly OnAction WaitIdle = unit.OnWaitIdle;
        public readonly OnAction WaitAction = unit.OnWaitAction;
        public readonly OnAction WaitUrgencyRoll = unit.OnWaitUrgencyRoll;
        public readonly OnAction WaitImmediateRoll = unit.OnWaitImmediateRoll;
        public readonly OnAction RecoverFromAnimOver = unit.OnRecoverFromAnimOver;
        public readonly OnAction SecAction = unit.OnSecAction;
        public readonly OnAction Run = unit.OnRun;
        public readonly OnAction Move = unit.OnMove;
        public readonly OnAction Rotate = unit.OnRotate;
        public readonly OnAction Jump = unit.OnJump;
        public readonly OnAction Drop = unit.OnDrop;
        public readonly OnAction MaintainAir = unit.OnMaintainAir;
        /// <summary>
        /// Serves the Die chain as well as the Down chain; OnFalling takes it out while a unit
        /// falls.
        /// </summary>
        public readonly OnAction Down = unit.OnDown;
        public readonly OnAction Rush = unit.OnRush;
        public readonly OnAction TakeAim = unit.OnTakeAim;
        public readonly OnAction Blitz = unit.OnBlitz;
        /// <summary>
        /// Fall puts this at the front of the running chain, so it runs before the category's own
        /// steps.
        /// </summary>
        public readonly OnAction Falling = unit.OnFalling;
        public readonly OnAction Suicide = unit.OnSuicide;
        public readonly OnAction Defence = unit.OnDefence;
        public readonly OnAction PerfectGuard = unit.OnPerfectGuard;
        public readonly OnAction Repeat = unit.OnRepeat;
        public readonly OnAction Charge = unit.OnCharge;
        public readonly OnAction MovingAtk = unit.OnMovingAtk;
        public readonly OnAction RecoverWeapon = unit.OnRecoverWeapon;
        public readonly OnAction AIThink = unit.OnAIThink;
        public readonly OnAction AIMoving = unit.OnAIMoving;
        public readonly OnAction AIDefOrRoll = unit.OnAIDefOrRoll;
        public readonly OnAction StructMove = unit.OnStructMove;
        public readonly OnAction AIPathMoving = unit._OnAIPathMoving;
        public readonly OnAction RecoverMustHybridAuto = unit._OnRecoverMustHybridAuto;
        /// <summary>
        /// Has another delegate type than the steps, so it cannot be put into a chain.
        /// </summary>
        public readonly OnHitWall HitWallAIMoving = unit._OnHitWallAIMoving;
    }
}
