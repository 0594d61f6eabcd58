/*
 * Shows a tooltip on a control until its hint has been used up, with the count kept in Preferences
 * under a key made from the hint type. OnStarted asks for the hint, and SpendShowing decides
 * whether one is left. With a positive limit the showing itself is counted; with 0 a click is
 * counted instead, through a listener that is added only once however often the hint is created.
 */
namespace Tarnvale.Client.UI;

partial class ButtonHelper
{
    [Authored]
    public ExperienceHelperType experienceHelperType = ExperienceHelperType.None;

    /// <summary>The key of the hint's title.</summary>
    [Authored]
    public string titleCode = "";

    /// <summary>How often the hint is shown; with 0, until the control has been clicked.</summary>
    [Authored]
    public int numOfExperience;

    ToolTip? experienceHelper;
    bool experienceListenerAdded;

    string ExperienceKey => "Exp_" + experienceHelperType;

    public void CreateExperienceHelper(bool forceShow)
    {
        DestroyHint();
        // A forced hint neither checks the count nor adds to it.
        if (!forceShow && !SpendShowing())
            return;
        experienceHelper = ToolTip.Show(UIRect, STR.Get(titleCode == "" ? "UI0798" : titleCode));
        experienceHelper?.AddDesc(STR.Get("NOTICE_" + experienceHelperType.ToString().ToUpperInvariant()));
        experienceHelper?.Submit();
        if (numOfExperience != 0 || experienceListenerAdded)
            return;
        experienceListenerAdded = true;
        (selectable as Button)?.OnClick.AddListener(() => OnExperienced(destroyExperience: true));
    }

    public void OnExperienced(bool destroyExperience)
    {
        Preferences.SetInt(ExperienceKey, Preferences.GetInt(ExperienceKey) + 1);
        if (destroyExperience)
            DestroyHint();
    }

    protected override void OnStarted()
    {
        if (experienceHelperType != ExperienceHelperType.None)
            CreateExperienceHelper(forceShow: false);
    }

    bool SpendShowing()
    {
        // A limit of 0 is compared as 1, so one recorded click ends the hint; a limit of 3 lets
        // counts 0, 1 and 2 through.
        if (Preferences.GetInt(ExperienceKey) >= Math.Max(1, numOfExperience))
            return false;
        if (numOfExperience > 0)
            OnExperienced(destroyExperience: false);
        return true;
    }

    void DestroyHint()
    {
        if (experienceHelper)
            DestroyNow(experienceHelper.SceneObject);
        experienceHelper = null;
    }
}
