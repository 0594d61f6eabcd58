/*
 * Takes an asset name and a volume rate and returns without effect.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class Sound
{
    public static void PlayFX(string asset, float volumeRate = 1) { }
}
