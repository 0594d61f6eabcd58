/*
 * Lists the level-up action types beside Add and Clear, whose bodies are empty.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class ReserveAction : Component
{
    public enum ActionType
    {
        None = -1,
        LevelUpAnimation,
        LevelUpPage,
    }

    public static void Add(ActionType type) { }

    public static void Clear() { }
}
