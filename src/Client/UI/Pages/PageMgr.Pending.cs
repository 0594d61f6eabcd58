/*
 * Add gives null, Remove does nothing, and the god-mode query answers false.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class PageMgr : Page
{
    public static T? Add<T>()
        where T : Component => null;

    public static void Remove<T>()
        where T : Page { }

    public static bool AlreadyMyUnitGodMode() => false;
}
