/*
 * Takes a scene name and returns without loading anything.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class Bridge
{
    public static void LoadScene(string scene) { }
}
