/*
 * Shows the mail of one tab as a list, with the chosen mail beside it. SetInfo splits the mail
 * into two lists and opens a tab through ChangeTab, which clears the page and lets BuildRows add
 * the rows one at a time. ClickPost and OnReceive send requests to the server but leave the lists
 * as they are; ReadPost, ReceivePost and ReceiveAllPost change them and refresh the page. Rows and
 * mails have to stay in step: listElt matches the beginning of Shown.
 */
namespace Tarnvale.Client.Pages;

/// <summary>The mail box, with a tab for the hero's mail and one for the account's.</summary>
public sealed partial class PagePost : Page
{
    const string TabPreference = "last_post_category";
    const long NoMail = -1;
    const float BuildGap = 0.02f;

    readonly List<PostElt> listElt = [];

    [Authored]
    PostElt objEltPrefab;

    [Authored]
    UIRect rtScroll;

    /// <summary>The hero's tab, then the account's.</summary>
    [Authored]
    Toggle[] toggleTab;

    [Authored]
    SceneObject objNormalAlarm;

    [Authored]
    SceneObject objAccountAlarm;

    List<VPostInfo> listNormal = [];
    List<VPostInfo> listAccount = [];
    bool isAccountTab;
    long selectUID = NoMail;
    Routine? rowBuilder;

    List<VPostInfo> Shown => isAccountTab ? listAccount : listNormal;

    public void SetInfo(List<VPostInfo> list)
    {
        // An m_sUintID of 0 marks the account's mail. FindAll makes new lists, so removals here
        // leave the caller's list alone, while the mail objects are shared with it.
        listNormal = list.FindAll(mail => mail.m_sUintID != 0);
        listAccount = list.FindAll(mail => mail.m_sUintID == 0);
        // True when exactly one list has mail, and then its tab opens. Three hero mails and no
        // account mail open the hero's tab even if the account's was stored; with mail in both or
        // in neither, the stored tab decides.
        bool onlyOneHasMail = listNormal.Count > 0 != listAccount.Count > 0;
        bool isAccount = onlyOneHasMail ? listAccount.Count > 0 : Preferences.GetInt(TabPreference) == 1;
        // Set to the opposite tab, or ChangeTab would take the wanted one as already open and
        // return without building its rows.
        isAccountTab = !isAccount;
        toggleTab[isAccount ? 1 : 0].IsOn = true;
        ChangeTab(isAccount);
        _RefreshExitPostAlarm();
    }

    public void ChangeTab(bool isAccount)
    {
        // Ignores a call for the toggle that has just gone off, and a repeated call for the open
        // tab.
        if (!toggleTab[isAccount ? 1 : 0].IsOn || isAccount == isAccountTab)
            return;
        Preferences.SetInt(TabPreference, isAccount ? 1 : 0);
        isAccountTab = isAccount;
        _Init();
        rowBuilder = StartRoutine(BuildRows());
        SetExist(Shown.Count > 0);
    }

    public void ClickPost(long uid)
    {
        if (uid == selectUID)
            return;
        selectUID = uid;
        foreach (var row in listElt)
            row.SetSelected(row.GetUID() == uid);
        if (Shown.Find(mail => mail.m_nPostUID == uid) is not { } chosen)
            return;
        // The mail's own flag is not touched here; ReadPost sets it.
        if (!chosen.m_bRead)
            VGameClient.Obj.OnGS_POST_READ_REQ(uid);
        _RefreshInfo(chosen);
    }

    public void OnReceive(bool isAll)
    {
        if (selectUID == NoMail)
            return;
        if (isAll)
            VGameClient.Obj.OnGS_POST_RECEIPT_ALL_REQ(isAccountTab);
        else
            VGameClient.Obj.OnGS_POST_RECEIPT_REQ(selectUID);
    }

    public void ReadPost(long uid)
    {
        listElt.Find(row => row.GetUID() == uid)?.HideNewMark();
        // Searches both lists, because the tab may have changed since the mail was opened.
        listNormal.Concat(listAccount).FirstOrDefault(mail => mail.m_nPostUID == uid)?.m_bRead = true;
        _RefreshExitPostAlarm();
    }

    /// <summary>
    /// Row and mail go together, so that BuildRows still finds its place. With rows A and B built
    /// for mails A to E, receiving A leaves row B and four mails, and the next row shows Shown[1],
    /// which is C.
    /// </summary>
    public void ReceivePost(long uid)
    {
        if (listElt.Find(listed => listed.GetUID() == uid) is { } row)
        {
            listElt.Remove(row);
            Destroy(row.SceneObject);
        }
        Shown.RemoveAll(mail => mail.m_nPostUID == uid);
        ShowWhatRemains();
    }

    public void ReceiveAllPost()
    {
        Shown.Clear();
        ShowWhatRemains();
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eMail;
        base.OnCreated();
        _Init();
        // Comes before RefreshSize, which reads the left edge worked out here.
        PlaceWideBoard();
        RefreshSize();
    }

    void _Init()
    {
        selectUID = NoMail;
        // Stopped before the rows are destroyed, or it would go on filling the cleared list.
        StopRoutine(rowBuilder);
        foreach (var row in listElt)
            Destroy(row.SceneObject);
        listElt.Clear();
        _RefreshInfo(null);
    }

    IEnumerator BuildRows()
    {
        // Mail may be received while its list is still being built, so the next one is counted anew each time.
        while (listElt.Count < Shown.Count)
        {
            var row = Instantiate(objEltPrefab, rtScroll);
            row.Name = $"Elt{listElt.Count}";
            row.SceneObject.SetActive(true);
            row.SetInfo(Shown[listElt.Count], this);
            listElt.Add(row);
            if (listElt.Count == 1)
                ClickPost(row.GetUID());
            UITweenAlpha.Start(row.SceneObject, 0, 1, TWParam.New(0.25f).Curve(TWCurve.CurveLevel2));
            yield return Wait.RealSeconds(BuildGap);
        }
    }

    void ShowWhatRemains()
    {
        if (Shown.Count == 0)
            _Init();
        else
            ClickPost(Shown[0].m_nPostUID);
        SetExist(Shown.Count > 0);
        _RefreshExitPostAlarm();
    }

    void _RefreshExitPostAlarm()
    {
        objNormalAlarm.SetActive(listNormal.Exists(mail => !mail.m_bRead));
        objAccountAlarm.SetActive(listAccount.Exists(mail => !mail.m_bRead));
        AccountData.SetAlarm(AlarmType.Mail, objNormalAlarm.ActiveSelf || objAccountAlarm.ActiveSelf);
    }
}
