/*
 * Shares account achievement data through a static field that starts as null; the setters and
 * SetAchieveData have empty bodies and change nothing.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageAchievement : Page
{
    public class AccountAchievementData
    {
        public void SetAchieveLv(byte level) { }

        public void SetAchieveRewardReceipt(int id, byte byRewardReceiptStep) { }

        public void SetAchieveRewardReceiptLevel(byte level) { }
    }

    public static AccountAchievementData? Data;

    public void SetAchieveData(List<VAchieveInfo> list, VAchieveLvInfo lvInfo) { }
}
