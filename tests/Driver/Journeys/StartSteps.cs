namespace Tarnvale.Driver;

/// <summary>The steps from the launch to the title, with which every story begins.</summary>
public static class StartSteps
{
    const string Agree = "btnAgree";
    const string Download = "confirmBox/btnConfirm";

    extension(Player player)
    {
        /// <summary>Launches the client and brings it to the title.</summary>
        public void ReachTitle()
        {
            player.Launch();
            player.GoOnToTitle();
        }

        /// <summary>From the first scene or the updater, as after a restart: accepts whatever is asked on the way.</summary>
        public void GoOnToTitle()
        {
            player.GoOnToUpdater();
            player.AcceptDownloadUntil(() => SceneLoader.CurrentName == "Title");
        }

        public void GoOnToUpdater()
        {
            player.WaitFor(() => SceneLoader.CurrentName == "Updater" || player.Sees(Agree));
            if (player.Sees(Agree))
                player.Tap(Agree);
            player.WaitForScene("Updater");
        }

        /// <summary>Waits for something in the updater, and allows the download if it asks.</summary>
        public void AcceptDownloadUntil(Func<bool> reached)
        {
            player.WaitFor(() => reached() || player.Sees(Download));
            if (!reached())
                player.Tap(Download);
            player.WaitFor(reached);
        }
    }
}
