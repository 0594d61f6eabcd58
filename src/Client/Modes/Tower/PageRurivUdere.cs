namespace Tarnvale.Client.Modes;

/// <summary>
/// The tower's lobby: the floors with the player's rate on each, the chosen floor's score or, on a reward floor, its
/// buff shop and boxes; entry, passing, tickets and the season.
/// </summary>
public sealed partial class PageRurivUdere : Page
{
    /// <summary>The account's tower record; the units of a tower run read their carried hit points and buffs here.</summary>
    public static VTowerInfo? SGInfo
    {
        get => vTowerInfo;
        set => vTowerInfo = value;
    }

    static VTowerInfo? vTowerInfo;
    static VTowerScoreInfo? stageTopScore;

    /// <summary>The best score of the floor that the score panel showed last, against which a finished run is set.</summary>
    public static VTowerScoreInfo? StageTopScore => stageTopScore;

    [Authored]
    StageElt stageTemplate;

    [Authored]
    UIRect stageContent;

    [Authored]
    ScrollView stageScroll;

    [Authored]
    SceneObject objInfo,
        objScore,
        objShop;

    public short curStage { get; private set; }
    public bool isShop { get; private set; }
    readonly List<StageElt> listStage = [];

    static VTowerInfo Record => vTowerInfo ??= new VTowerInfo();

    protected override void OnCreated()
    {
        eContentType = EContentsType.eRurivUdere;
        base.OnCreated();
        BuildStageList();
        AccountData.Insert(EItemType.TicketTower, Record.m_sTowerRemainTicket);
        AccountData.Insert(EItemType.SteelCoin, Record.m_nTowerSteelCoin);
        CreateShop();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _RefreshStageList();
        if (curStage > 0)
            _RefreshInfo(listStage[curStage - 1].dict);
        _RefreshSeasonInfo();
    }

    void BuildStageList()
    {
        stageTemplate.SceneObject.SetActive(false);
        foreach (var row in DictTower.AllGet().Values)
        {
            var elt = Instantiate(stageTemplate, stageContent);
            elt.Name = $"Stage{row.stage}";
            elt.SceneObject.SetActive(true);
            elt.Init(this, row);
            listStage.Add(elt);
        }
    }
}
