/*
 * Runs the loop that spends costume points. _RefreshInternal writes the totals and, while points
 * are left, asks for a draw; SetRandomBonusType takes the two drawn kinds, updates the elements
 * and raises the board. Pressing an element sends the chosen kind, and the OnRefreshCostumeBonus
 * broadcast leads back to _Refresh, which closes an open choice before the next round. The methods
 * only set upperBoard and showSelect, and OnFrame carries out the movement.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>Spends the hero's costume points: the server offers two bonuses a point, and the player takes one.</summary>
public sealed partial class PageCostumeBonus : Page
{
    public const float UPPER = 100;
    public const float UPPER_TIME = 0.25f;
    public const float SCALING_TIME = 0.15f;
    public static readonly Color DARK = new(0, 0, 0, 0.75f);

    [Authored]
    UIRect rtBoard;

    [Authored]
    UIRect rtSelect;

    [Authored]
    SceneObject objSelectBonus;

    [Authored]
    Image imgSelect;

    [Authored]
    Text txtCostumeCount;

    [Authored]
    Text txtRemainCount;

    [Authored]
    Text atkUp;

    [Authored]
    Text defUp;

    [Authored]
    Text hpUp;

    [Authored]
    Text antiUp;

    [Authored]
    CostumeBonusElt eltAtkUp;

    [Authored]
    CostumeBonusElt eltDefUp;

    [Authored]
    CostumeBonusElt eltHpUp;

    [Authored]
    CostumeBonusElt eltAntiDefUp;

    /// <summary>Where the effect of a taken bonus plays, by its kind less one.</summary>
    [Authored]
    public PrefabGenerator[] effects = [];

    /// <summary>
    /// Set once OnStarted has subscribed, so that OnDestroyed unsubscribes only a page that really
    /// did.
    /// </summary>
    bool listens;

    public bool upperBoard { get; private set; }

    public bool showSelect { get; private set; }

    CostumeBonusElt[] Elements => [eltAtkUp, eltDefUp, eltHpUp, eltAntiDefUp];

    public void SetRandomBonusType(byte select1, byte select2)
    {
        foreach (var element in Elements)
            element.Refresh((ECostumeBonus)select1, (ECostumeBonus)select2);
        upperBoard = true;
        showSelect = true;
    }

    public void _Refresh()
    {
        if (showSelect)
            StartRoutine(CloseChoiceThenRefresh());
        else
            _RefreshInternal();
    }

    public void ShowTooltip(int i)
    {
        // Kinds outside Atk to AntiDef are turned away here, so the fallback cases of TitleKey and
        // Increase serve AntiDef alone.
        if ((ECostumeBonus)i is not (>= ECostumeBonus.Atk and <= ECostumeBonus.AntiDef) || Count(i) is not { } count)
            return;
        var kind = (ECostumeBonus)i;
        string title = STR.Get(TitleKey(kind));
        if (ToolTip.Show((UIRect)count.Transform.Parent!, title) is not { } tip)
            return;
        tip.AddLine();
        string stat = DictEffectTable.Get((short)MagicEffect.GetEffType(kind))?.infoStatName ?? "";
        // The step is a fraction shown as a percentage: 0.005 would become 0.5, and the format
        // drops trailing zeros.
        float step = Increase(kind) * 100;
        tip.AddDesc(STR.Get("UI0904", stat, step.ToString("#0.##", CultureInfo.InvariantCulture)));
        tip.Submit();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _Refresh();
        BroadCaster.OnRefreshCostumeBonus += _Refresh;
        listens = true;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (listens)
            BroadCaster.OnRefreshCostumeBonus -= _Refresh;
    }

    protected override void OnFrame()
    {
        // Flips only the wanted state; StepBoard picks it up in this same frame unless the board
        // is still moving.
        if (Keys.WasPressed(Key.Space))
            upperBoard = !upperBoard;
        StepChoice();
        StepBoard();
    }

    void _RefreshInternal()
    {
        int total = AccountData.GetCostumePointMax();
        var bonus = AccountData.CostumeBonus;
        // Points still to spend: a total of 5 with 3 bonuses taken leaves 2 and asks for a draw,
        // while 5 of 5 leaves 0 and lowers both the choice and the board.
        int left = total - bonus.bonusCount;
        txtCostumeCount.Value = total.ToString(CultureInfo.InvariantCulture);
        // The loop stays within the four kinds that Count knows, so its result is not null here.
        for (int kind = (int)ECostumeBonus.Atk; kind <= (int)ECostumeBonus.AntiDef; kind++)
            Count(kind)!.Value = bonus[kind].ToString(CultureInfo.InvariantCulture);
        if (left < 1)
            (showSelect, upperBoard) = (false, false);
        else
            VGameClient.Obj.OnGS_COSTUME_BONUS_RAND_REQ();
        txtRemainCount.Value = STR.Get("UI0898", left.ToString(CultureInfo.InvariantCulture));
    }

    IEnumerator CloseChoiceThenRefresh()
    {
        showSelect = false;
        yield return null;
        // Waits out a board movement still under way before the numbers change and a new draw is
        // requested. upperBoard is left alone, so the board need not drop between two draws.
        while (animatingBoard)
            yield return null;
        _RefreshInternal();
    }

    Text? Count(int kind) =>
        (ECostumeBonus)kind switch
        {
            ECostumeBonus.Atk => atkUp,
            ECostumeBonus.Def => defUp,
            ECostumeBonus.HP => hpUp,
            ECostumeBonus.AntiDef => antiUp,
            _ => null,
        };

    static float Increase(ECostumeBonus kind) =>
        kind switch
        {
            ECostumeBonus.Atk => VCostumeBonusArray.ATK_INCREASE,
            ECostumeBonus.Def => VCostumeBonusArray.DEF_INCREASE,
            ECostumeBonus.HP => VCostumeBonusArray.HP_INCREASE,
            _ => VCostumeBonusArray.CRIPOW_INCREASE,
        };

    static string TitleKey(ECostumeBonus kind) =>
        kind switch
        {
            ECostumeBonus.Atk => "UI0900",
            ECostumeBonus.Def => "UI0901",
            ECostumeBonus.HP => "UI0902",
            _ => "UI0903",
        };
}
