/*
 * Answers every lookup by type with null, whatever type is asked for.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class Page : Component
{
    public static T? Obj<T>()
        where T : Component => null;
}
