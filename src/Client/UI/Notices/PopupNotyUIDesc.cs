/*
 * Fills in the description and the stars, then runs the notice through the base's Open and Widen
 * with its own times and widths. Whether objStar is authored decides the form: with it the notice
 * holds for 4 seconds and opens to 400, without it for 5 seconds and to 440. For a new content
 * that has a tutorial, Show ends by having TutorialMgr check it.
 */
namespace Tarnvale.Client.UI;

/// <summary>A notice with a description under its title, and in one form an achievement's stars.</summary>
public sealed class PopupNotyUIDesc : PopupNotyUI
{
    const float MIN_WIDTH = 80;
    const float MAX_WIDTH = 400;
    const float MAX_LONGER_WIDTH = 440;
    const float LONGER_DELAY = 0.6f;
    const float LONGER_DURATION = 0.4f;

    [Authored]
    Text txtDesc;

    [Authored]
    Color descColor;

    [Authored]
    Color descColorEx;

    [Authored]
    Text? star;

    [Authored]
    SceneObject? objStar;

    public override void Show(PopupNotyInfo info)
    {
        txtDesc.Value = info.Desc;
        txtDesc.Color = info.isYellow ? descColorEx : descColor;
        // The same view serves other types after an achievement, so a count of 0 must clear and
        // hide the earlier stars.
        if (objStar && star)
        {
            // The title shares a centred row with the star, and makes room for it.
            star.Value = info.Star > 0 ? $"{info.Star}" : "";
            objStar.SetActive(info.Star > 0);
        }
        Open(info, "lightfadein", holdSeconds: objStar ? 4 : 5);
        StartRoutine(Widen(LONGER_DELAY, LONGER_DURATION, MIN_WIDTH, objStar ? MAX_WIDTH : MAX_LONGER_WIDTH));
        // A notice put back by HoldBack runs Show from the beginning, so this check is made again.
        if (TutorialOf(info.contentType) is { } tutorial)
            TutorialMgr.Check(tutorial);
    }

    /// <summary>
    /// Null means that the content has no tutorial to check.
    /// </summary>
    static TutorialType.Account? TutorialOf(EContentsType content) =>
        content switch
        {
            EContentsType.ePVP => TutorialType.Account.ContentsPVP,
            EContentsType.eSurvival => TutorialType.Account.ContentsSurvival,
            EContentsType.eGoldDun => TutorialType.Account.ContentsGold,
            EContentsType.eWeeklyDun => TutorialType.Account.ContentsWeekly,
            EContentsType.eRurivUdere => TutorialType.Account.ContentsRurivUdere,
            EContentsType.eRaid => TutorialType.Account.ContentsRaid,
            EContentsType.eWorldBoss => TutorialType.Account.ContentsWorldRaid,
            _ => null,
        };
}
