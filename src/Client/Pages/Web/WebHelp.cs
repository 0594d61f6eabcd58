namespace Tarnvale.Client.Pages;

/// <summary>Makes a button open the web page that explains the page it stands on.</summary>
public sealed class WebHelp : Component
{
    /// <summary>"FRIENDS_H" for <see cref="EContentsType.eFriends"/>.</summary>
    public static string HelpId(EContentsType type) => $"{type}_h"[1..].ToUpperInvariant();

    protected override void OnStarted()
    {
        var eType = GetComponentInParent<Page>()?.eContentType ?? EContentsType.eNone;
        var btn = GetComponent<Button>()!;
        btn.OnClick.RemoveAllListeners();
        btn.OnClick.AddListener(() => PageWeb.StartWeb(HelpId(eType)));

        Graphic?[] shining = [GetComponent<Image>(), GetComponentInChildren<RawImage>()];
        GetComponent<ButtonHelper>()?.shiningGraphics = [.. shining.OfType<Graphic>()];
    }
}
