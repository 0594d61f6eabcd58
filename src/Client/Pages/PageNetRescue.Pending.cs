/*
 * Occure does nothing, and the static loginPass starts as false.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageNetRescue : Page
{
    public static bool loginPass;

    public static void Occure() { }
}
