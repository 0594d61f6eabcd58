/*
 * Switches between the tabs of the settings page, opens the pages reached from it and changes the
 * language. OnCreated selects the first tab; OnStarted then fills in the language texts and the
 * login state. A language change passes from OnChangeLanguage to ConfirmLanguage, and takes effect
 * through a restart. The account and link sections of this class share its page and routines.
 */
namespace Tarnvale.Client.Pages;

/// <summary>The options, the language, the account and the way to the legal and support pages.</summary>
public sealed partial class PageSettings : Page
{
    const float TransferPlane = 100;

    static readonly Color TabColor = Color.FromBytes(118, 211, 221);

    [Authored]
    SceneObject[] objDetails;

    [Authored]
    Text[] txtTabs;

    [Authored]
    Text textCurrentLanguage;

    /// <summary>Entry k, counted from 1, is the language whose code is k.</summary>
    [Authored]
    SlideItem slideLanguage;

    public void OnChangeTab(int tab)
    {
        // objDetails and txtTabs are matched by index, so txtTabs needs a label for each detail
        // panel. The chosen label is opaque and the others have an alpha of 128/255, about half.
        for (int i = 0; i < objDetails.Length; i++)
        {
            objDetails[i].SetActive(i == tab);
            txtTabs[i].Color = TabColor with { A = i == tab ? 1 : 128 / 255f };
        }
    }

    public void OnShowNotice()
    {
        ClosePage();
        PageWeb.StartWeb("NOTICE");
    }

    /// <summary>
    /// Only sends the request; no page is opened here.
    /// </summary>
    public void OnDataExport() => VGameClient.Obj.OnGS_ACCOUNT_EXPORT_REQ();

    /// <summary>
    /// The code is empty because the import side takes its code from the player.
    /// </summary>
    public void OnDataImport() => PageMgr.Add<PageChangeAccount>().Set(export: false, "", TransferPlane);

    public void OnContactUs() => CommonUI.OnShowContactUs();

    public void OnUseCoupon() => PageMgr.Add<PageCoupon>();

    public void OnShowService() => CommonUI.OnShowImprint();

    public void OnShowPrivacy() => CommonUI.OnShowPrivacy();

    public void OnShowLicences() => PageMgr.Add<PageLicences>();

    public void OnChangeLanguage(int nNatCode)
    {
        // Choosing the language already in use asks nothing and restarts nothing.
        if (nNatCode != (int)Languages.curNatCode)
            StartRoutine(ConfirmLanguage(nNatCode));
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eSetting;
        base.OnCreated();
        OnChangeTab(0);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _UpdateLanguage();
        _UpdateLoginLink();
    }

    void _UpdateLanguage()
    {
        textCurrentLanguage.Value = STR.Get("UI0997", Languages.GetNativeNameInNative(Languages.curNatCode));
        // The list index counts from 0 and the language codes from 1, so the item at index 2 is
        // named after code 3. Reordering the items in the scene would not change which name each
        // position gets.
        foreach (var (index, item) in slideLanguage.items.Index())
            item.text.Value = Languages.GetNativeNameInNative((NatCode)(index + 1));
        ShowCurrentLanguage();
    }

    void ShowCurrentLanguage()
    {
        // A language that only the system can choose has no entry to take the name from.
        slideLanguage.desc.Value = Languages.GetNativeNameInNative(Languages.curNatCode);
        slideLanguage.Set((int)Languages.curNatCode);
    }

    IEnumerator ConfirmLanguage(int natCode) =>
        PageMsgBox.Ask(
            STR.Get("TEXT_NOTICE"),
            STR.Get("UI0998"),
            onYes: () =>
            {
                Languages.SetCode((NatCode)natCode);
                ThisApp.Restart();
            },
            onNo: () =>
            {
                // Nothing has been saved at this point, so curNatCode is still the old language
                // and ShowCurrentLanguage puts the slider back on it.
                foreach (var item in slideLanguage.items)
                    item.CompareAndCheck(natCode, false);
                ShowCurrentLanguage();
            }
        );
}
