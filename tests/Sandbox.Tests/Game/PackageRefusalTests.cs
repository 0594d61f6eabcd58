/*
 * One beginner joins and sends a table of purchases, spins, claims and a coupon, and AssertRefused
 * checks each against the code given beside it. The cases share that player and run in table
 * order, so a request that went through would change the account that later cases rely on.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>What a beginner without cubics is refused, each refusal changing nothing.</summary>
public sealed class PackageRefusalTests() : SandboxFixture(PreparedAccount.Beginner)
{
    [Fact]
    public void TooLittleCurrencyAndClaimsNotYetReachedAreRefused()
    {
        // Body is null for a request sent without one. The casts matter, since the argument's type
        // decides what Put writes: a package's number goes as a byte, an event mission's as a
        // short, an achievement's as an int.
        var me = Scripted("me").Join();
        (EEventID Request, Action<VEventBuff>? Body, VError Code)[] cases =
        [
            (eGS_CHARGE_CASH_DAILY_PACKAGE_FINISH_REQ, body => body.Put((byte)8), eFRET_MONEY_NOT_ENOUGH),
            (eGS_CHARGE_CASH_OPEN_PACKAGE_FINISH_REQ, body => body.Put((byte)9), eFRET_MONEY_NOT_ENOUGH),
            (eGS_CHARGE_CASH_CUBIC_FINISH_REQ, body => body.Put((byte)16), eFRET_MONEY_NOT_ENOUGH),
            (eGS_CHARGE_CASH_LEVELUP_PACKAGE_FINISH_REQ, body => body.Put((byte)7), eFRET_MONEY_NOT_ENOUGH),
            (eGS_CHARGE_CASH_CUBIC_FINISH_REQ, body => body.Put((byte)14), eFRET_FAILED),
            (eGS_CHARGE_CASH_CUBIC_START_REQ, body => body.Put((byte)15), eFRET_MONEY_NOT_ENOUGH),
            (eGS_CHARGE_CASH_CUBIC_START_REQ, body => body.Put((byte)14), eFRET_FAILED),
            (eGS_CHARGE_CASH_CUBIC_START_REQ, body => body.Put((byte)3), eFRET_FAILED),
            (eGS_DURERIV_GAME_REWARD_REQ, body => body.Put((byte)1), eFRET_MONEY_NOT_ENOUGH),
            (eGS_ROULETTE_REWARD_REQ, null, eFRET_MONEY_NOT_ENOUGH),
            (eGS_PACKAGE_DAILY_REWARD_RECEIPT_REQ, body => body.Put((byte)8), eFRET_REWARD_RECEIPT_NOT),
            (eGS_PACKAGE_LEVEL_UP_REWARD_RECEIPT_REQ, body => body.Put((byte)1), eFRET_REWARD_RECEIPT_NOT),
            (eGS_EVENT_MISSION_REWARD_RECEIPT_REQ, body => body.Put((short)1), eFRET_REWARD_RECEIPT_NOT),
            (eGS_ACHIEVE_REWARD_RECEIPT_REQ, body => body.Put(10), eFRET_REWARD_RECEIPT_NOT),
            (
                eGS_MISSION_DAILY_COUNT_REWARD_RECEIPT_REQ,
                body => body.Put((byte)1).Put((short)1),
                eFRET_REWARD_RECEIPT_NOT
            ),
            (eGS_COUPON_USE_REQ, body => body.Put("nothing"), eFRET_ITEM_NOT_EXISTS),
        ];
        // The code tells the reasons apart: starting package 15 fails for want of money, package
        // 14 with the general failure, though the player is equally poor.
        foreach (var (request, body, code) in cases)
            AssertRefused(me, request, body, code);
    }
}
