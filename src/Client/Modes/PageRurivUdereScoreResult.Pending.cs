/*
 * Declares SetInfo for a stage and its score; the body is empty.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageRurivUdereScoreResult : Page
{
    public void SetInfo(short stage, VTowerScoreInfo score) { }
}
