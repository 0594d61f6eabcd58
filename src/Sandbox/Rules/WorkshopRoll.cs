namespace Tarnvale.Sandbox;

/// <summary>The chances of the workshop. Each account draws from its own seeded sequence, so a run can be replayed.</summary>
static class WorkshopRoll
{
    public static Random Next(Account account) => new(unchecked((int)(account.Uid * 7919 + account.WorkshopRolls++)));
}
