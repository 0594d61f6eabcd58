/*
 * Opens the settings page from the town's menu at a given tab; the tab names are public so that
 * journeys can also switch tabs once the page is open.
 */
using Tarnvale.Client.Pages;

namespace Tarnvale.Driver;

/// <summary>Ways into the settings page.</summary>
public static class SettingsSteps
{
    public const string GameTab = "Tab0";
    public const string AlertsTab = "Tab1";
    public const string AccountTab = "Tab2";
    public const string AboutTab = "Tab3";

    extension(Player player)
    {
        /// <summary>From the town, through the menu.</summary>
        public void OpenSettings(string tab)
        {
            player.Tap("BtnMenu");
            player.Tap("Menu_eSetting");
            player.Tap($"{nameof(PageSettings)}/{tab}");
        }
    }
}
