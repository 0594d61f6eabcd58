/*
 * Takes a message's text and returns without showing it.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class SystemMsg : Component
{
    public static void Add(string txt) { }
}
