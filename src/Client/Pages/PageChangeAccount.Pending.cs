/*
 * Both methods return at once, whatever arguments they are given.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class PageChangeAccount : Page
{
    public void Set(bool export, string code, float planeDistance) { }

    public void CompleteImport() { }
}
