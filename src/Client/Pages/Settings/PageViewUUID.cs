namespace Tarnvale.Client.Pages;

/// <summary>Shows the account's number, for a letter to the support desk.</summary>
public sealed class PageViewUUID : Page
{
    [Authored]
    Text textUUID;

    protected override void OnStarted()
    {
        base.OnStarted();
        textUUID.Value = $"{AccountData.AccountUID}";
    }
}
