/*
 * StartWeb returns at once and opens nothing, whatever the id.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageWeb : Page
{
    public static void StartWeb(string id) { }
}
