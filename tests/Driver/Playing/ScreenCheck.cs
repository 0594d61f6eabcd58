using System.Text.RegularExpressions;
using Tarnvale.Client.Hud;

namespace Tarnvale.Driver;

/// <summary>Reads the screen, and finds what a player should never see on it.</summary>
static partial class ScreenCheck
{
    /// <summary>Pixels by which a control may cross the screen's edge.</summary>
    const float Slack = 1;

    public static Rect Area => new(Vector2.Zero, Screen.Size);

    public static IEnumerable<Text> ShownTexts() =>
        SceneObject.FindAllOfType<Text>().Where(text => text.IsShown && text.Value.Length > 0);

    public static bool IsShown(UIRect rect)
    {
        for (Transform? node = rect; node is not null; node = node.Parent)
            if (node.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 })
                return false;
        return rect.SceneObject.ActiveInHierarchy && rect.RootCanvas is { Enabled: true };
    }

    public static string Summary() =>
        string.Join(" | ", ShownTexts().Select(text => text.Value.ReplaceLineEndings(" ")).TakeLast(40));

    public static IEnumerable<string> Faults() =>
        [
            .. MissingStrings(),
            .. Overflows(),
            .. ShrunkLabels(),
            .. StrayControls(),
            .. HiddenTexts(),
            .. StrayBadges(),
            .. StrandedModels(),
            .. MessagesOverHero(),
            .. ControlsCutByTalks(),
            .. PartsCutByLists(),
        ];

    /// <summary>A key without a text is shown as it is.</summary>
    public static IEnumerable<string> MissingStrings() =>
        from text in ShownTexts()
        let key = StringKey().Match(text.Value)
        where key.Success && !IsOfTrafficPanel(text)
        select $"{text.SceneObject.Path} shows the key {key.Value} in place of a text.";

    /// <summary>The staff's traffic panel names the messages by their ids, over whatever the world shows.</summary>
    static bool IsOfTrafficPanel(Component part) => part.GetComponentInParent<Tarnvale.Client.App.Networking>();

    static IEnumerable<string> Overflows() =>
        from text in ShownTexts()
        where text.Overflows
        select $"{text.SceneObject.Path} overflows its box: \"{text.Value}\"";

    static IEnumerable<string> StrayControls() =>
        from control in SceneObject.FindAllOfType<Control>()
        where IsShown(control.UIRect) && control.UIRect.RootCanvas!.Space != CanvasSpace.World
        where !control.GetComponentInParent<Mask>() && !IsOnScreen(control.UIRect.ScreenRect)
        where control.GetComponentInParent<HitTester>() is not { Enabled: false }
        where control.GetComponentInParent<BattleUI>() is not { Enabled: true, complete: false }
        where !IsPoppingIn(control)
        select $"{control.SceneObject.Path} is outside the screen.";

    /// <summary>
    /// A page pops in by a scale that runs past its size before it settles, so that for a moment a header at the edge
    /// stands beyond the screen.
    /// </summary>
    static bool IsPoppingIn(Control control) => control.GetComponentInParent<UITweenScale>()?.IsTweening() is true;

    static bool IsOnScreen(Rect box) =>
        box is { X: >= -Slack, Y: >= -Slack } && box.XMax <= Screen.Width + Slack && box.YMax <= Screen.Height + Slack;

    [GeneratedRegex(@"\b(e?[A-Z][A-Z0-9]+(_[A-Z0-9]+)+|(UI|UPDATER)\d{2,})\b")]
    private static partial Regex StringKey();
}
