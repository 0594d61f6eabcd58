/*
 * Checks how often the video manager retries a failed load, and how it settles a viewing once the
 * video closes. Failures are counted through the RewardedVideo event, and closing and reward are
 * played by setting the manager's flags by hand. Both tests let set amounts of time pass, so they
 * depend on the manager's delays.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The rewarded-video manager, against a service that cannot load a video.</summary>
public sealed class VideoTests : ItemTest
{
    const string AppSetting = "videoAndroidAppId";

    [Fact]
    public void FailedLoadsAreTriedAFewTimesAndTwoPressesStartOneMoreRound()
    {
        Settings.Set(AppSetting, "");
        try
        {
            var manager = new SceneObject("Modules").AddComponent<GoogleAdmobMgr>();
            int failures = 0;
            manager.GetComponent<RewardedVideo>()!.FailedToLoad += _ => failures++;
            Pass(20);
            // A round ends after three failed tries, well within the 20 seconds.
            Assert.Equal(3, failures);

            manager.ShowAD();
            manager.ShowAD();
            // Two presses start a single round between them, so the total goes from 3 to 6 and not
            // to 9.
            Pass(0.1f);
            Assert.Contains(STR.Get("UI0861"), Messages);
            Pass(20);
            Assert.Equal(6, failures);
        }
        finally
        {
            Settings.Set(AppSetting, "tarnvale-android");
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AViewingIsSettledWithTheRewardThatComesJustAfterItsClose(bool rewardFollows, bool paid)
    {
        var manager = new SceneObject("Modules").AddComponent<ModuleMgr>().admobMgr;
        var entry = UIAssets.Create("AdmobElt", root.Transform)!.GetComponent<AdmobElt>()!;
        AccountData.RemainAdmob = 3;
        Pass(1);
        entry.OnClick();
        Pass(1.5f);
        Assert.True(Page.Obj<PageRewardedVideo>());

        // The close is reported first and the reward 0.3 seconds later. In that gap the waiting
        // page must be up; afterwards it stays if a reward came and goes if none did.
        manager.isClosed = true;
        Pass(0.3f);
        Assert.True(Page.Obj<PageWaiting>());
        manager.isReward = rewardFollows;
        Pass(1.5f);
        Assert.Equal(paid, (bool)Page.Obj<PageWaiting>());
        // Both flags must be used up, or the next viewing would begin already closed or rewarded.
        Assert.False(manager.isClosed || manager.isReward);
        ModuleMgr.Instance = null!;
        errors.RemoveAll(error => error.Contains(nameof(EEventID.eGS_GOOGLE_ADMOB_REQ)));
    }
}
