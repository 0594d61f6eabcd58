/*
 * Keeps a public eType, eBasic unless set, beside start, skip and quit methods whose bodies are
 * empty.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageRoulette : Page
{
    public enum ERouletteType
    {
        eBasic,
        eLuckey,
    }

    public ERouletteType eType;

    public void OnTryStart() { }

    public void OnSkip() { }

    public void OnQuit() { }

    public void OnStart(int answer, VItemList vCurItemList) { }
}
