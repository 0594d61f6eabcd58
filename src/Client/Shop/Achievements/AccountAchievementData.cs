/*
 * Answers the achievement page's questions about progress, stars and claimable rewards from the
 * records and level info handed to the constructor. In a record, m_byStep is compared with
 * m_byRewardReceiptStep, the step whose reward is next in line; a gap between them means something
 * to claim. The setters change these same objects in place, and two of them then broadcast so that
 * the page redraws. Lookups join a record with its DictAchieve row by id.
 */
namespace Tarnvale.Client.Shop;

partial class PageAchievement
{
    /// <summary>The account's achievement records and level, kept while the page lives.</summary>
    public sealed class AccountAchievementData
    {
        readonly List<VAchieveInfo> _listInfo;
        readonly VAchieveLvInfo? _lvInfo;

        /// <summary>
        /// Keeps the given list itself, so later setters write into the caller's records.
        /// </summary>
        public AccountAchievementData(List<VAchieveInfo> info, VAchieveLvInfo? lvInfo)
        {
            (_listInfo, _lvInfo) = (info, lvInfo);
            // Marks what is already claimable, which SetAchieveRewardReceipt unmarks once the
            // claims catch up.
            foreach (var record in info.Where(HasClaimableStep))
                AccountData.SetAchieveComplete(record.m_nAchieveID, false);
        }

        public byte achieveStep => _lvInfo?.m_byAchieveLv ?? 0;
        public byte rewardReceiptStep => _lvInfo?.m_byRewardReceipt ?? 0;

        public VAchieveInfo? Get(int id) => _listInfo.Find(record => record.m_nAchieveID == id);

        public VAchieveLvInfo? GetMyAchieveLevelInfo() => _lvInfo;

        public int GetTotalAchievePoint() => _lvInfo?.m_nAchievePoint ?? 0;

        /// <summary>
        /// Takes the first row in table order beyond the last claimed step, or 0 when none is left:
        /// with step 2 claimed and rows 1 to 5, it gives 3.
        /// </summary>
        public byte GetEnableRewardStep() =>
            DictAchieveReward.GetAllList().Find(row => row.rewardStep > rewardReceiptStep)?.rewardStep ?? 0;

        /// <summary>
        /// Must change the record before broadcasting, because the listeners read it again. An
        /// unknown id changes nothing and raises no event.
        /// </summary>
        public void SetAchieveRewardReceipt(int id, byte byRewardReceiptStep)
        {
            if (Get(id) is not { } record)
                return;
            record.m_byRewardReceiptStep = byRewardReceiptStep;
            if (record.m_byRewardReceiptStep >= record.m_byStep)
                AccountData.RemoveAchieveComplete(id);
            BroadCaster.OnRefreshAchievementList();
            BroadCaster.OnRefreshAchievementAlarm();
        }

        /// <summary>
        /// Sets the level as given but adds exactly one point per call, so call it once for each
        /// star earned.
        /// </summary>
        public void SetAchieveLv(byte byAchieveLv)
        {
            if (_lvInfo is null)
                return;
            _lvInfo.m_byAchieveLv = byAchieveLv;
            _lvInfo.m_nAchievePoint++;
            BroadCaster.OnRefreshAchieveLevelReward();
        }

        /// <summary>
        /// Raises no broadcast, so the caller has to see to any redraw.
        /// </summary>
        public void SetAchieveRewardReceiptLevel(byte byRewardAcheiveLv) =>
            _lvInfo?.m_byRewardReceipt = byRewardAcheiveLv;

        public int GetMainCategoryStarCount(EAchieveCategoryType category) => GetMainCategoryStarCount((byte)category);

        public int GetMainCategoryStarCount(byte byCategory) =>
            DictAchieve.GetCategoryGroup(byCategory) is { } group
                ? group.sections.Values.Sum(section => Stars(section.achieves))
                : 0;

        public int GetSubCategoryStarCount(byte category, byte section) =>
            DictAchieve.GetCategoryGroup(category)?.sections.GetValueOrDefault(section) is { } group
                ? Stars(group.achieves)
                : 0;

        public bool CheckCompleteAchievement(int id) =>
            Get(id) is { } record && DictAchieve.Get(id) is { } row && IsComplete(record, row);

        /// <summary>The record nearest to its next step, if any has made a start on it.</summary>
        public VAchieveInfo? GetRecommandAchievement()
        {
            // A rate must exceed the best so far, so a record at zero is not picked and a tie
            // keeps the earlier one.
            VAchieveInfo? best = null;
            float bestRate = 0;
            foreach (var record in _listInfo)
            {
                // Skips records without a table row or without a step in hand, such as finished
                // ones.
                if (
                    DictAchieve.Get(record.m_nAchieveID)?.achieveSteps.GetValueOrDefault(record.m_byRewardReceiptStep)
                    is not { } step
                )
                    continue;
                float rate = step.goal <= 0 ? 0 : Math.Clamp((float)record.m_nValue / step.goal, 0, 1);
                if (rate > bestRate)
                    (best, bestRate) = (record, rate);
            }
            return best;
        }

        /// <summary>
        /// A receipt step of 2 or more means that at least one reward was claimed.
        /// </summary>
        public List<VAchieveInfo> GetListRecentAchievement() =>
            [
                .. _listInfo
                    .Where(record =>
                        record.m_byRewardReceiptStep >= 2 && record.m_byStep >= record.m_byRewardReceiptStep
                    )
                    .OrderByDescending(record => record.m_dtTime)
                    .Take(RecentAchievement.MostShown),
            ];

        public bool HasClaimableStepIn(IEnumerable<int> ids) =>
            ids.Any(id => DictAchieve.Get(id) is not null && Get(id) is { } record && HasClaimableStep(record));

        /// <summary>
        /// Both counters must have passed the last step: with three steps, 4 and 4 is complete,
        /// while a receipt step of 3 still has a reward open.
        /// </summary>
        public static bool IsComplete(VAchieveInfo record, DictAchieve row) =>
            row.achieveSteps.Count < record.m_byStep && row.achieveSteps.Count < record.m_byRewardReceiptStep;

        /// <summary>
        /// The receipt step is one ahead of the stars, so 3 gives two; a finished record is capped
        /// at the number of steps, and 0 gives none.
        /// </summary>
        public static int StarsOf(VAchieveInfo record, DictAchieve row) =>
            IsComplete(record, row) ? row.achieveSteps.Count : Math.Max(0, record.m_byRewardReceiptStep - 1);

        static bool HasClaimableStep(VAchieveInfo record) =>
            record.m_byRewardReceiptStep != 0 && record.m_byRewardReceiptStep < record.m_byStep;

        int Stars(IEnumerable<int> ids) =>
            ids.Sum(id => Get(id) is { } record && DictAchieve.Get(id) is { } row ? StarsOf(record, row) : 0);
    }
}
