/*
 * Lists three ground offsets from a boss, the middle one nearest.
 */
using VirtualQorin;

namespace Universal;

[Tarnvale.Pending]
public abstract partial class UniversalWorld : UniversalCore
{
    public static readonly Vector2[] HERO_POSES_FROM_BOSS = [new(0, 4), new(-1.5f, 4.4f), new(1.5f, 4.7f)];
}
