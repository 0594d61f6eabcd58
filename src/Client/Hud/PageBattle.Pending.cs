/*
 * Gathers the battle page's interface parts in public fields, many of them nullable, so callers
 * must test those before use.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class PageBattle : PageMgr
{
    /// <summary>
    /// Null until assigned; the null! only quiets the compiler.
    /// </summary>
    public static PageBattle single = null!;
    public UIRect rtLastUI;
    public BattleUI btnMenu;
    public BattleUI? oppInfo;
    public CustomEmotions? customEmotions;
    public WorldPicker? picker;
    public Combo? combo;
    public Matching? matching;
    public MaterialSlot[]? materialSlots;
    public QuickGuideBase? quickStory;
    public QuickGuideBase? quickGuide;
    public Magazine? magazine;
    public AutoPlay? autoPlay;
    public bool existAutoPlayUI;

    public IEnumerator InstantiateUI()
    {
        // Makes the method an iterator that ends on its first MoveNext, so a caller stepping
        // through it gets no element.
        yield break;
    }

    public void OnShowFirstPage() { }

    public static void ClearCachedUi() { }

    public Equipment? equipment;

    public UnitStatInfo? statInfo;

    /// <summary>
    /// Returns 0 for any boss, so the result cannot tell two bosses apart.
    /// </summary>
    public int CreateBossInfo(DictMonster boss) => 0;

    public void OnHitAtTown() { }

    public static bool alwaysShowFps;

    public FPSChecker? fpsChecker;

    public void RefreshShowFPS() { }

    public void OnToggleMenu() { }

    public void GoSelectCharacter() { }
}
